using System.Numerics;

namespace SnakesAndLadders.Runtime.Input;

/// <summary>Keys the game listens for.</summary>
public enum Key
{
    Escape,
    Backspace,
    Space,
    Enter,
    Left,
    Right,
    Up,
    Down,
    F11,
    F12,
}

/// <summary>The input of one frame: the pointer (the mouse stands for the touch) and the keys that went down.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = new();

    /// <summary>Pointer position in game-area pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerWentDown { get; set; }
    public bool PointerWentUp { get; set; }

    public bool WentDown(Key key) => _pressed.Contains(key);

    /// <summary>The device's back key: Escape, or Backspace.</summary>
    public bool BackWentDown => WentDown(Key.Escape) || WentDown(Key.Backspace);

    public void Press(Key key) => _pressed.Add(key);

    /// <summary>Forgets this frame's key presses and pointer edges, keeping where the pointer is and whether it is held.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        PointerWentDown = false;
        PointerWentUp = false;
    }
}

/// <summary>Fills each frame's input: the window reads the devices, tests script it.</summary>
public interface IInputSource
{
    void Read(InputState input);
}

/// <summary>Input given by a test or the simulated person, one frame at a time.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _keys = new();
    private readonly Queue<(Vector2 Position, bool Held)> _pointer = new();

    public void PressKey(Key key) => _keys.Add(key);

    /// <summary>Queues pointer states, one per coming frame.</summary>
    public void QueuePointer(Vector2 pixel, bool held) => _pointer.Enqueue((pixel, held));

    public void Read(InputState input)
    {
        foreach (var key in _keys) input.Press(key);
        _keys.Clear();
        if (_pointer.Count == 0) return;
        var (position, held) = _pointer.Dequeue();
        input.PointerPosition = position;
        input.PointerWentDown = held && !input.PointerHeld;
        input.PointerWentUp = !held && input.PointerHeld;
        input.PointerHeld = held;
    }
}
