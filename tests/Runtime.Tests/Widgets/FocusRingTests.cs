/*
 * Checks how keyboard focus moves between buttons, which buttons it passes over and what happens
 * when the focused one is locked or hidden. Each test builds its own RingStage, whose constructor
 * lays out the scene and asserts that the ring already shows. The tests then send keys through
 * PressAndRing, which plays the key and reports where the ring is drawn, and read Pressed to see
 * which buttons fired. Changes made directly to the scene, such as enabling Lock, are followed by
 * a frame or a key press before the focus is looked at again.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Runtime.Tests.Widgets;

/// <summary>
/// Three buttons in a row, left to right "left", "main" (the main action) and "right", and a fourth, "below",
/// under the main one; a lock can be laid over the main button and the right one can be hidden.
/// </summary>
public class FocusRingTests
{
    private sealed class RingStage : Stage
    {
        public RingStage()
        {
            With(new SceneDefinition("Test", e =>
            {
                var canvas = e.CreateObject("canvas");
                canvas.Add(new Canvas());
                canvas.Add(new LayoutRect()).Fill();
                // The order of these calls is the order Tab follows: left, main, right, below. The
                // positions matter only to the arrows, so moving a line here changes the Tab tests
                // and moving a button changes the arrow test.
                Left = Make(e, canvas, "left", new Vector2(-300f, 0f));
                Main = Make(e, canvas, "main", Vector2.Zero);
                Main.MainAction = true;
                Right = Make(e, canvas, "right", new Vector2(300f, 0f));
                Below = Make(e, canvas, "below", new Vector2(0f, -400f));
                // Made after the buttons and with no position of its own, the cover has the main
                // button's place and its 200 by 200 size. The image is clear and starts disabled,
                // so a test locks the button by enabling it.
                var cover = e.CreateObject("lock", canvas);
                cover.Add(new LayoutRect { SizeDelta = new Vector2(200f, 200f) });
                Lock = cover.Add(new Image { Color = Color.Clear, Enabled = false });
            })).Load(0);
            // The window looks at the focus every frame to draw it; that is when it settles on the main action.
            Assert.True(Focus.Showing);
        }

        public FocusRing Focus => Engine.Widgets.Focus;
        public List<string> Pressed { get; } = new();
        public Button Left { get; private set; } = null!;
        public Button Main { get; private set; } = null!;
        public Button Right { get; private set; } = null!;
        public Button Below { get; private set; } = null!;
        public Image Lock { get; private set; } = null!;

        /// <summary>Presses a key for a frame; returns the name of the button the ring is then drawn around, or "".</summary>
        public string PressAndRing(Key key, bool shift = false)
        {
            Press(key, shift);
            // A focus can be held without being shown, so Showing is asked first; "" then means
            // that no ring is drawn, not that nothing has the focus.
            return Focus.Showing ? Focus.Focused?.Owner.Name ?? "" : "";
        }

        private Button Make(Engine engine, SceneObject canvas, string name, Vector2 at)
        {
            var widget = engine.CreateObject(name, canvas);
            widget.Add(new LayoutRect { AnchoredPosition = at, SizeDelta = new Vector2(200f, 200f) });
            widget.Add(new Image());
            var button = widget.Add(new Button());
            // The list keeps order and repeats, so comparing it with ["right"] also proves that
            // the button fired just once.
            button.AddListener(() => Pressed.Add(name));
            return button;
        }
    }

    [Fact]
    public void The_focus_starts_on_the_main_action_and_tab_goes_round_in_scene_order()
    {
        var stage = new RingStage();
        Assert.True(stage.Focus.Showing);
        Assert.Same(stage.Main, stage.Focus.Focused);

        // From main the scene order gives right and below, then wraps to left and comes back to
        // main: four steps for four buttons.
        Assert.Equal(["right", "below", "left", "main"], [stage.PressAndRing(Key.Tab), stage.PressAndRing(Key.Tab), stage.PressAndRing(Key.Tab), stage.PressAndRing(Key.Tab)]);
        // Back on main, shift goes the other way: left is the first button, so the next step wraps
        // to below, the last.
        Assert.Equal(["left", "below"], [stage.PressAndRing(Key.Tab, shift: true), stage.PressAndRing(Key.Tab, shift: true)]);
        // Moving the focus must not press what it passes.
        Assert.Empty(stage.Pressed);
    }

    [Theory]
    [InlineData(Key.Left, "left")]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.Down, "below")]
    [InlineData(Key.Up, "main")]
    public void An_arrow_goes_to_the_nearest_button_that_way_or_stays(Key arrow, string expected)
    {
        var stage = new RingStage();
        Assert.Equal(expected, stage.PressAndRing(arrow));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_press_the_focused_button_once_and_claim_the_key(Key key)
    {
        var stage = new RingStage();
        stage.PressAndRing(Key.Right);
        stage.PressAndRing(key);
        Assert.Equal(["right"], stage.Pressed);
        // A key that pressed a button counts as used, so other code that asks for unclaimed keys
        // does not act on it too.
        Assert.False(stage.Engine.Input.Unclaimed(key));
    }

    [Fact]
    public void Locked_and_hidden_buttons_are_skipped()
    {
        var stage = new RingStage();
        stage.Lock.Enabled = true;
        stage.Right.Owner.SetActive(false);
        // With main and right out, only left and below remain. Tab from main passes over right to
        // below, wraps to left, then passes over main and right to reach below again.
        Assert.Equal(["below", "left", "below"], [stage.PressAndRing(Key.Tab), stage.PressAndRing(Key.Tab), stage.PressAndRing(Key.Tab)]);
        Assert.False(stage.Focus.CanPress(stage.Main));
        // The focus is on below by now, and left is the only other button that can be pressed.
        Assert.Equal("left", stage.PressAndRing(Key.Left));
    }

    [Fact]
    public void A_locked_main_action_keeps_the_focus_unseen_until_it_can_be_pressed_again()
    {
        var stage = new RingStage();
        Assert.Same(stage.Main, stage.Focus.Focused);
        stage.Lock.Enabled = true;
        // The ring is settled in a frame, so the lock needs one step before Showing can change.
        stage.Engine.Step();
        Assert.False(stage.Focus.Showing);
        Assert.Same(stage.Main, stage.Focus.Focused);
        stage.PressAndRing(Key.Enter);
        Assert.Empty(stage.Pressed);
        // With nothing pressed, Enter stays free for other code to use.
        Assert.True(stage.Engine.Input.Unclaimed(Key.Enter));

        stage.Lock.Enabled = false;
        stage.Engine.Step();
        Assert.True(stage.Focus.Showing);
        Assert.Same(stage.Main, stage.Focus.Focused);
    }

    [Fact]
    public void When_the_focused_button_goes_the_focus_returns_to_the_main_action()
    {
        var stage = new RingStage();
        stage.PressAndRing(Key.Right);
        // Hiding the owner takes the button out of the scene while it holds the focus; the next
        // frame has to find another.
        stage.Right.Owner.SetActive(false);
        stage.Engine.Step();
        Assert.True(stage.Focus.Showing);
        Assert.Same(stage.Main, stage.Focus.Focused);
    }

    [Fact]
    public void A_tap_puts_the_focus_on_the_button_it_pressed()
    {
        var stage = new RingStage();
        Assert.True(stage.Engine.Widgets.Tap(stage.Below.Owner));
        stage.Engine.Step();
        // Below is neither the main action nor the starting focus, so only the tap can have
        // brought the focus here.
        Assert.Same(stage.Below, stage.Focus.Focused);
    }
}
