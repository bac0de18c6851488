using System.Globalization;
using Raylib_cs;
using SnakesAndLadders.Cli;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.InputDevices;

/// <summary>The button queue installs itself only where what it replaces is Raylib's own button callback, and the clicks reach the game either way.</summary>
[Collection(PointerCollection.Name)]
public sealed class MouseButtonQueueTests
{
    [XdotoolFact]
    public void A_symbol_table_that_names_another_setter_leaves_raylib_s_input_whole()
    {
        using var window = GameWindow.Open(new WindowSize(400, 400), remembered: null, uncapped: true);
        Assert.NotNull(window);
        var corner = Raylib.GetWindowPosition();
        var events = new List<PointerButtonEvent>();

        // The cursor's setter in the button's place: it would hand back Raylib's cursor callback, not its button one.
        Assert.False(MouseButtonQueue.Listen("glfwSetCursorPosCallback"));
        Assert.False(MouseButtonQueue.Listening);
        Assert.True(PointerFollowed(corner), "Raylib no longer follows the pointer");
        Xdotool.Run("windowraise", Xdotool.Run("search", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).Last());
        Xdotool.Run("mousedown", "1");
        Assert.True(Frames(() =>
        {
            MouseButtonQueue.TakeInto(events);
            return events.Any(e => e.Down);
        }), "a press was lost");
        Xdotool.Run("mouseup", "1");
        Frames(() => !Raylib.IsMouseButtonDown(MouseButton.Left));

        // The button's own setter: the queue takes over, and a click quicker than a frame is kept whole.
        Assert.True(MouseButtonQueue.Listen());
        var kept = new List<PointerButtonEvent>();
        bool clicked = false;
        // A window of another test that opens over this one at the wrong moment takes the click: that costs a try.
        for (int attempt = 0; attempt < 5 && !clicked; attempt++)
        {
            Assert.True(PointerFollowed(corner), "Raylib no longer follows the pointer");
            MouseButtonQueue.TakeInto(events);
            kept.Clear();
            Xdotool.Run("click", "1");
            clicked = Frames(() =>
            {
                MouseButtonQueue.TakeInto(events);
                kept.AddRange(events);
                return kept.Count >= 2;
            }, frames: 50);
        }
        Assert.True(clicked, "the quick click was lost");
        Assert.Equal([true, false], kept.Select(e => e.Down));
    }

    /// <summary>
    /// Puts this window on top (other tests' windows may open over it on the shared display) and moves the pointer
    /// into it; true once Raylib's own view of the pointer follows. A window that opens over it meanwhile costs a try.
    /// </summary>
    private static bool PointerFollowed(System.Numerics.Vector2 corner)
    {
        string own = Xdotool.Run("search", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
        for (int attempt = 0; attempt < 5; attempt++)
        {
            int x = 120 + 20 * attempt;
            int y = 100 + 10 * attempt;
            Xdotool.Run("windowraise", own);
            Xdotool.Run("mousemove", ((int)corner.X + x).ToString(CultureInfo.InvariantCulture), ((int)corner.Y + y).ToString(CultureInfo.InvariantCulture));
            if (Frames(() => Math.Abs(Raylib.GetMousePosition().X - x) < 2 && Math.Abs(Raylib.GetMousePosition().Y - y) < 2, frames: 50)) return true;
        }
        return false;
    }

    /// <summary>Shows frames, which reads the window's events, until <paramref name="done"/> holds; false after a few seconds.</summary>
    private static bool Frames(Func<bool> done, int frames = 200)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            if (done()) return true;
            Thread.Sleep(10);
        }
        return false;
    }
}
