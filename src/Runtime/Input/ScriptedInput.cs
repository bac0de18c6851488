using System.Numerics;

namespace SnakesAndLadders.Runtime.Input;

/// <summary>Input given by a test or the simulated person, one frame at a time.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _keys = new();
    private readonly Queue<(Vector2 Position, bool Held, bool Click)> _pointer = new();

    public void PressKey(Key key) => _keys.Add(key);

    /// <summary>Holds Shift (or lets it go) from the next frame on.</summary>
    public bool ShiftHeld { get; set; }

    /// <summary>Queues pointer states, one per coming frame; a change of the button is that frame's press or release.</summary>
    public void QueuePointer(Vector2 pixel, bool held) => _pointer.Enqueue((pixel, held, false));

    /// <summary>Queues a frame in which the button goes down and up again at <paramref name="pixel"/>, as a quick tap does.</summary>
    public void QueueClick(Vector2 pixel) => _pointer.Enqueue((pixel, false, true));

    public void Read(InputState input)
    {
        foreach (var key in _keys) input.Press(key);
        _keys.Clear();
        input.ShiftHeld = ShiftHeld;
        if (_pointer.Count == 0) return;
        var (position, held, click) = _pointer.Dequeue();
        if (click)
        {
            input.AddPointerEvent(new PointerButtonEvent(true, position));
            input.AddPointerEvent(new PointerButtonEvent(false, position));
        }
        else if (held != input.PointerHeld)
        {
            input.AddPointerEvent(new PointerButtonEvent(held, position));
        }
        else
        {
            input.PointerPosition = position;
        }
    }
}
