using System.Numerics;

namespace SnakesAndLadders.Runtime.Input;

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
