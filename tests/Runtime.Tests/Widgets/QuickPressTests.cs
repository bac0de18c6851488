/*
 * Checks that quick pointer presses are neither lost nor counted twice when they fall inside one
 * frame or pile up over several. SwitchStage holds a single button that counts its presses, and
 * works out one pixel point on it and one beside it. Most tests queue clicks on the stage's input
 * and step the engine; where several clicks must land in the same frame, OneFrameOfEvents takes
 * the place of that input and hands them over together.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Runtime.Tests.Widgets;

/// <summary>Presses and releases are taken in the order they happened, however many fall between two frames.</summary>
public class QuickPressTests
{
    /// <summary>One button, "switch", in the middle of the game area, counting its presses.</summary>
    private sealed class SwitchStage : Stage
    {
        public SwitchStage(IInputSource? source = null) : base(new StageOptions { Input = source })
        {
            With(new SceneDefinition("Test", e =>
            {
                var canvas = e.CreateObject("canvas");
                canvas.Add(new Canvas());
                canvas.Add(new LayoutRect()).Fill();
                var button = e.CreateObject("switch", canvas);
                button.Add(new LayoutRect { SizeDelta = new Vector2(300f, 300f) });
                button.Add(new Image());
                button.Add(new Button()).AddListener(() => Presses++);
            })).Load(0);
            // Input is given in pixels, so the game-area points are converted once the stage is
            // loaded. The button is 300 wide around (540, 960), reaching from 390 to 690 across,
            // which leaves (100, 100) well outside it.
            OnButton = Engine.Screen.ToPixels(new Vector2(540f, 960f));
            OffButton = Engine.Screen.ToPixels(new Vector2(100f, 100f));
        }

        public int Presses { get; private set; }
        public Vector2 OnButton { get; }
        public Vector2 OffButton { get; }
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_press_the_button_once()
    {
        var stage = new SwitchStage();
        stage.Input.QueueClick(stage.OnButton);
        stage.Engine.Step();
        Assert.Equal(1, stage.Presses);
        // The release was in the same frame as the press, so the pointer must not be left held
        // after it.
        Assert.False(stage.Engine.Input.PointerHeld);
        Assert.False(stage.Engine.Input.ClickPressedNothing);

        // Further frames without input show that the press is not counted again.
        stage.Engine.StepFrames(3);
        Assert.Equal(1, stage.Presses);
    }

    [Fact]
    public void Six_quick_clicks_in_six_frames_are_six_presses()
    {
        var stage = new SwitchStage();
        // All six clicks are queued before the first step, so none may be merged with the one
        // before it.
        for (int click = 0; click < 6; click++) stage.Input.QueueClick(stage.OnButton);
        stage.Engine.StepFrames(6);
        Assert.Equal(6, stage.Presses);
    }

    [Fact]
    public void Two_clicks_between_two_frames_are_two_presses()
    {
        var source = new OneFrameOfEvents();
        var stage = new SwitchStage(source);
        // Down, up, down, up before a single step: code that looked only at the pointer's last
        // state would see it released and count nothing.
        source.Events = [new(true, stage.OnButton), new(false, stage.OnButton), new(true, stage.OnButton), new(false, stage.OnButton)];
        stage.Engine.Step();
        Assert.Equal(2, stage.Presses);
    }

    [Fact]
    public void A_click_that_goes_down_on_the_button_and_up_beside_it_presses_nothing_and_says_so()
    {
        var stage = new SwitchStage();
        stage.Input.QueuePointer(stage.OnButton, held: true);
        stage.Input.QueuePointer(stage.OffButton, held: false);
        stage.Engine.Step();
        // Only the press has been read so far; whether the click pressed nothing is not known
        // until its release.
        Assert.False(stage.Engine.Input.ClickPressedNothing);
        stage.Engine.Step();
        Assert.Equal(0, stage.Presses);
        Assert.True(stage.Engine.Input.ClickPressedNothing);

        stage.Input.QueueClick(stage.OffButton);
        stage.Engine.Step();
        Assert.True(stage.Engine.Input.ClickPressedNothing);
        stage.Engine.Step();
        // The flag lasts for one frame, so a frame without a click clears it.
        Assert.False(stage.Engine.Input.ClickPressedNothing);
    }

    /// <summary>Delivers the given presses and releases in the next frame, all at once.</summary>
    private sealed class OneFrameOfEvents : IInputSource
    {
        public PointerButtonEvent[] Events { get; set; } = [];

        public void Read(InputState input)
        {
            foreach (var pointer in Events) input.AddPointerEvent(pointer);
            // Emptied after reading, or each later frame would play the same clicks again.
            Events = [];
        }
    }
}
