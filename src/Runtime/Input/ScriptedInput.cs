using System.Numerics;

namespace SnakesAndLadders.Runtime.Input;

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
