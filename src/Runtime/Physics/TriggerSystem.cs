using SnakesAndLadders.Runtime.Objects;
namespace SnakesAndLadders.Runtime.Physics;

/// <summary>
/// Compares each frame's overlaps involving a trigger with the previous frame's and reports enters and exits
/// to the behaviours on both objects and on the bodies they belong to. A collider that is deactivated or destroyed
/// ends its overlaps.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly List<Collider> _colliders = new();

    /// <summary>This frame's live colliders, in the order of <see cref="_colliders"/>, each measured once.</summary>
    private readonly List<Collider> _live = new(Room);
    private HashSet<long> _previous = new(Room);
    private HashSet<long> _current = new(Room);
    private readonly List<(Collider A, Collider B, bool Enter)> _events = new(Room);

    /// <summary>Room made at once for a frame's colliders, overlaps and events, so no frame of a match grows them.</summary>
    private const int Room = 16;
    private readonly Dictionary<int, Collider> _byId = new();
    private int _nextId = 1;

    /// <summary>The collider whose pairs are being forgotten, and the test made once that finds them.</summary>
    private int _removing;
    private readonly Predicate<long> _involvesRemoving;

    public TriggerSystem() => _involvesRemoving = key => (int)(key >> 32) == _removing || (int)(key & 0xFFFFFFFF) == _removing;

    public void Add(Collider collider)
    {
        collider.Id = _nextId++;
        _colliders.Add(collider);
        _byId[collider.Id] = collider;
    }

    public void Step()
    {
        _current.Clear();
        _live.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!IsLive(collider)) continue;
            collider.Measure();
            _live.Add(collider);
        }
        for (int i = 0; i < _live.Count; i++)
        {
            var a = _live[i];
            for (int j = i + 1; j < _live.Count; j++)
            {
                var b = _live[j];
                if (!(a.IsTrigger || b.IsTrigger)) continue;
                if (a.Owner == b.Owner || !a.Overlaps(b)) continue;
                long key = Key(a.Id, b.Id);
                _current.Add(key);
                if (!_previous.Contains(key)) _events.Add((a, b, true));
            }
        }
        foreach (long key in _previous)
        {
            if (_current.Contains(key)) continue;
            if (_byId.TryGetValue((int)(key >> 32), out var a) && _byId.TryGetValue((int)(key & 0xFFFFFFFF), out var b))
            {
                _events.Add((a, b, false));
            }
        }
        (_previous, _current) = (_current, _previous);

        for (int i = 0; i < _events.Count; i++)
        {
            var (a, b, enter) = _events[i];
            DeliverToBody(a, b, enter);
            DeliverToBody(b, a, enter);
        }
        _events.Clear();
    }

    /// <summary>Forgets colliders whose objects have left the scene.</summary>
    public void RemoveDead()
    {
        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            var collider = _colliders[i];
            if (collider.Owner.IsAlive) continue;
            _colliders.RemoveAt(i);
            _byId.Remove(collider.Id);
            _removing = collider.Id;
            _previous.RemoveWhere(_involvesRemoving);
        }
    }

    private static bool IsLive(Collider collider) => collider.Enabled && collider.Owner.ActiveInHierarchy;

    private static long Key(int a, int b) => ((long)a << 32) | (uint)b;

    private static void DeliverToBody(Collider own, Collider other, bool enter)
    {
        Deliver(own.Owner, other, enter);
        if (own.Body != null && own.Body != own.Owner) Deliver(own.Body, other, enter);
    }

    private static void Deliver(SceneObject target, Collider other, bool enter)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.Started) continue;
            if (enter) behaviour.OnTriggerEnter(other);
            else behaviour.OnTriggerExit(other);
        }
    }
}
