using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime.Input;

namespace SnakesAndLadders.InputDevices;

/// <summary>
/// The mouse, keyboard and gamepad as the game sees them: the left button is the touch, every press and
/// release of the frame in order, at positions in game-area pixels; Escape, Backspace, Space, Enter, Tab, the
/// arrows, F, M, F11 and F12 are reported when they go down, and Shift while it is held; the first gamepad adds
/// its own (<see cref="GamepadKeys"/>). While the window holds the game's input back (an advertisement card is
/// up) the game sees nothing, and a press that began then is ignored until it is released.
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
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12),
    ];

    private readonly List<PointerButtonEvent> _mouse = new(16);
    private readonly List<Key> _keys = new(16);
    private readonly GamepadKeys _gamepad = new();
    private bool _ignoreUntilReleased;
    private bool _delivered;

    /// <summary>The game area this frame, in window pixels.</summary>
    public PixelRect Area { get; private set; }

    /// <summary>This frame's presses and releases of the mouse button, in window pixels.</summary>
    public IReadOnlyList<PointerButtonEvent> MouseEvents => _mouse;

    /// <summary>This frame's keys, from the keyboard and the gamepad.</summary>
    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>Whether the game's input is held back this frame.</summary>
    public bool Blocked { get; private set; }

    /// <summary>
    /// Takes the frame's input from the devices; call once a frame, after the window polled its events. The first
    /// engine step of the frame gets it; the later ones of a frame played as several get none of it again.
    /// </summary>
    public void NewFrame(PixelRect area, bool blocked)
    {
        Area = area;
        Blocked = blocked;
        MouseButtonQueue.TakeInto(_mouse);
        _keys.Clear();
        bool alt = KeyPresses.AltHeld;
        foreach (var (device, game) in KeyMap)
        {
            // Alt+Enter belongs to the window (fullscreen), not to the game.
            if (game == Key.Enter && alt) continue;
            if (KeyPresses.WentDown(device)) _keys.Add(game);
        }
        _gamepad.Poll(_keys);
        _delivered = false;
    }

    public void Read(InputState input)
    {
        if (Blocked)
        {
            _ignoreUntilReleased = Raylib.IsMouseButtonDown(MouseButton.Left);
            input.PointerHeld = false;
            return;
        }
        var mouse = Raylib.GetMousePosition();
        input.PointerPosition = InArea(mouse);
        input.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (_delivered) return;
        _delivered = true;
        for (int i = 0; i < _mouse.Count; i++)
        {
            var pointer = _mouse[i];
            if (_ignoreUntilReleased)
            {
                if (!pointer.Down) _ignoreUntilReleased = false;
                continue;
            }
            input.AddPointerEvent(pointer with { Position = InArea(pointer.Position) });
        }
        input.PointerPosition = InArea(mouse);
        for (int i = 0; i < _keys.Count; i++) input.Press(_keys[i]);
    }

    private Vector2 InArea(Vector2 window) => new(window.X - Area.X, window.Y - Area.Y);
}
