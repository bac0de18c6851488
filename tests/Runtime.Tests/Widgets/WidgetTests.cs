/*
 * Checks which object a press reaches and where layout puts things on the canvas. The press tests
 * go through Widgets.TopmostAt and Tap, or through scripted pointer states over several frames.
 * The layout and scroll view tests add objects after the starting frame and read the results with
 * no further step, so they rely on positions being up to date when asked for. Their expected
 * numbers rest on a canvas of 1080 by 1920 with y pointing up.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Runtime.Tests.Widgets;

public class WidgetTests
{
    private static (Engine Engine, Button Button, Image Lock, List<string> Pressed) BuildButtonUnderLock()
    {
        var pressed = new List<string>();
        Button? button = null;
        Image? cover = null;
        var engine = TestScenes.Started(e =>
        {
            var canvas = e.CreateObject("canvas");
            canvas.Add(new Canvas());
            canvas.Add(new LayoutRect()).Fill();
            var buttonObject = e.CreateObject("dice", canvas);
            buttonObject.Add(new LayoutRect { SizeDelta = new Vector2(200f, 200f) });
            buttonObject.Add(new Image());
            button = buttonObject.Add(new Button());
            button.AddListener(() => pressed.Add("dice"));
            // Created after the button and of the same size, so it lies on top; its clear colour
            // does not stop it from taking the press.
            var lockObject = e.CreateObject("lock", canvas);
            lockObject.Add(new LayoutRect { SizeDelta = new Vector2(200f, 200f) });
            cover = lockObject.Add(new Image { Color = Color.Clear });
        });
        // The scene is built while Started runs, so both locals are set by the time they are
        // returned.
        return (engine, button!, cover!, pressed);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_press_goes_to_the_topmost_enabled_image(bool lockEnabled, int expectedPresses)
    {
        var (engine, button, cover, pressed) = BuildButtonUnderLock();
        cover.Enabled = lockEnabled;

        Assert.Equal(lockEnabled ? "lock" : "dice", engine.Widgets.TopmostAt(new Vector2(540f, 960f))?.Name);
        // Tap names the button, yet the press is lost when another image lies over it.
        engine.Widgets.Tap(button.Owner);
        Assert.Equal(expectedPresses, pressed.Count);
    }

    [Fact]
    public void A_pointer_press_and_release_over_the_button_presses_it_once()
    {
        var input = new ScriptedInput();
        var pressed = 0;
        var engine = new Engine(new EngineOptions { Input = input, Clock = new FixedClock(0.1) });
        engine.Scenes.Add(new SceneDefinition("Test", e =>
        {
            var canvas = e.CreateObject("canvas");
            canvas.Add(new Canvas());
            canvas.Add(new LayoutRect()).Fill();
            var b = e.CreateObject("b", canvas);
            b.Add(new LayoutRect { SizeDelta = new Vector2(300f, 300f) });
            b.Add(new Image());
            b.Add(new Button()).AddListener(() => pressed++);
        }));
        engine.Scenes.Load(0);
        engine.Step();
        var centre = engine.Screen.ToPixels(new Vector2(540f, 960f));
        input.QueuePointer(centre, held: true);
        // Two held states in a row are one press held for two frames, so the count must stay at
        // one.
        input.QueuePointer(centre, held: true);
        input.QueuePointer(centre, held: false);
        engine.StepFrames(3);
        Assert.Equal(1, pressed);

        input.QueuePointer(centre, held: true);
        // Released away from the button, the click does not count.
        input.QueuePointer(centre + new Vector2(0f, 400f), held: false);
        engine.StepFrames(2);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Layout_places_children_by_anchor_pivot_and_parent_scale()
    {
        Engine engine = TestScenes.Started(_ => { });
        var canvas = engine.CreateObject("canvas");
        canvas.Add(new Canvas());
        canvas.Add(new LayoutRect()).Fill();
        var panel = engine.CreateObject("panel", canvas);
        var panelRect = panel.Add(new LayoutRect { AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f), SizeDelta = new Vector2(400f, 200f) });
        var child = engine.CreateObject("child", panel);
        var childRect = child.Add(new LayoutRect { SizeDelta = new Vector2(100f, 50f) });

        // The panel hangs from the top left corner: 1920 - 200 = 1720. The child sits in its
        // middle: x = (400 - 100) / 2 = 150, y = 1720 + (200 - 50) / 2 = 1795.
        Assert.Equal(new Box2(new Vector2(0f, 1720f), new Vector2(400f, 200f)), panelRect.OnCanvas);
        Assert.Equal(new Box2(new Vector2(150f, 1795f), new Vector2(100f, 50f)), childRect.OnCanvas);

        panel.LocalScale = new Vector3(2f, 2f, 1f);
        // Scaling works from the pivot, so the top edge stays at 1920 and the bottom drops to 1920
        // - 400 = 1520. The child doubles with its parent: x = (800 - 200) / 2 = 300, y = 1520 +
        // (400 - 100) / 2 = 1670.
        Assert.Equal(new Box2(new Vector2(0f, 1520f), new Vector2(800f, 400f)), panelRect.OnCanvas);
        Assert.Equal(new Box2(new Vector2(300f, 1670f), new Vector2(200f, 100f)), childRect.OnCanvas);
    }

    [Fact]
    public void Content_of_a_scroll_view_outside_its_box_cannot_be_pressed()
    {
        Engine engine = TestScenes.Started(_ => { });
        var canvas = engine.CreateObject("canvas");
        canvas.Add(new Canvas());
        canvas.Add(new LayoutRect()).Fill();
        var view = engine.CreateObject("view", canvas);
        view.Add(new LayoutRect { SizeDelta = new Vector2(300f, 300f) });
        var content = engine.CreateObject("content", view);
        view.Add(new ScrollView { Content = content.Add(new LayoutRect { SizeDelta = new Vector2(900f, 300f) }) });
        var page = engine.CreateObject("far page", content);
        page.Add(new LayoutRect { AnchoredPosition = new Vector2(200f, 0f), SizeDelta = new Vector2(300f, 300f) });
        page.Add(new Image());

        // The view spans x 390 to 690 and the page 590 to 890. The point at 850 is on the page but
        // outside the view, while 650 is within both.
        Assert.Null(engine.Widgets.TopmostAt(new Vector2(850f, 960f)));
        Assert.Equal("far page", engine.Widgets.TopmostAt(new Vector2(650f, 960f))?.Name);
    }
}
