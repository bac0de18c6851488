using System.Numerics;

namespace SnakesAndLadders.Runtime.Input;

/// <summary>
/// The input of one frame: the pointer (the mouse stands for the touch) with every press and release since the
/// last frame in the order they happened, and the keys that went down. A key that something has acted on is
/// claimed, so what comes later in the frame knows the press was used.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _claimed = new();
    private readonly List<PointerButtonEvent> _pointerEvents = new(16);

    /// <summary>Pointer position in game-area pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }

    /// <summary>The button went down at least once this frame.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>The button went up at least once this frame.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>This frame's presses and releases, in order: a press and its release inside one frame are both here.</summary>
    public IReadOnlyList<PointerButtonEvent> PointerEvents => _pointerEvents;

    /// <summary>A press was released this frame without pressing a button or dragging anything (set by the widgets).</summary>
    public bool ClickPressedNothing { get; set; }

    public bool ShiftHeld { get; set; }

    public bool WentDown(Key key) => _pressed.Contains(key);

    /// <summary>The key went down this frame and nothing has acted on it yet.</summary>
    public bool Unclaimed(Key key) => _pressed.Contains(key) && !_claimed.Contains(key);

    /// <summary>Marks this frame's press of <paramref name="key"/> as used.</summary>
    public void Claim(Key key) => _claimed.Add(key);

    /// <summary>The device's back key: Escape, or Backspace.</summary>
    public bool BackWentDown => WentDown(Key.Escape) || WentDown(Key.Backspace);

    public void Press(Key key) => _pressed.Add(key);

    /// <summary>Adds the next press or release of the frame; the pointer moves to where it happened.</summary>
    public void AddPointerEvent(PointerButtonEvent press)
    {
        _pointerEvents.Add(press);
        PointerPosition = press.Position;
        PointerHeld = press.Down;
        if (press.Down) PointerWentDown = true;
        else PointerWentUp = true;
    }

    /// <summary>Forgets this frame's key presses and pointer events, keeping where the pointer is and whether it is held.</summary>
    public void BeginFrame()
    {
        _pressed.Clear();
        _claimed.Clear();
        _pointerEvents.Clear();
        PointerWentDown = false;
        PointerWentUp = false;
        ClickPressedNothing = false;
    }
}
