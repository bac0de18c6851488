using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.InputDevices;

/// <summary>
/// The mouse and keyboard as the game sees them: the left button is the touch, at a position in game-area
/// pixels; Escape, Backspace, Space, Enter, the arrows, F11 and F12 are reported when they go down. While the
/// window holds the game's input back (an advertisement card is up) the game sees nothing, and a press that
/// began then is ignored until it is released.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyboardKey Device, Key Game)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12),
    ];

    private bool _ignoreUntilReleased;

    /// <summary>The game area this frame, in window pixels.</summary>
    public PixelRect Area { get; set; }

    /// <summary>Holds the game's input back for this frame.</summary>
    public bool Blocked { get; set; }

    /// <summary>False for the later steps of a frame split into several, so a key press counts once.</summary>
    public bool KeysThisStep { get; set; } = true;

    public void Read(InputState input)
    {
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Blocked)
        {
            _ignoreUntilReleased = held;
            Release(input);
            return;
        }
        if (_ignoreUntilReleased)
        {
            _ignoreUntilReleased = held;
            held = false;
        }

        var mouse = Raylib.GetMousePosition();
        input.PointerPosition = new Vector2(mouse.X - Area.X, mouse.Y - Area.Y);
        input.PointerWentDown = held && !input.PointerHeld;
        input.PointerWentUp = !held && input.PointerHeld;
        input.PointerHeld = held;

        if (!KeysThisStep) return;
        bool alt = KeyPresses.AltHeld;
        foreach (var (device, game) in KeyMap)
        {
            // Alt+Enter belongs to the window (fullscreen), not to the game.
            if (game == Key.Enter && alt) continue;
            if (KeyPresses.WentDown(device)) input.Press(game);
        }
    }

    /// <summary>A press the game saw begin is ended, so no button stays half pressed behind the card.</summary>
    private static void Release(InputState input)
    {
        input.PointerWentUp = false;
        input.PointerWentDown = false;
        input.PointerHeld = false;
    }
}
