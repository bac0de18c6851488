using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Widgets;
namespace SnakesAndLadders.Runtime.Animation;

/// <summary>
/// Named boolean parameters and triggers that choose which clip plays on the controller's object.
/// A boolean plays its clip while it is true; a trigger stays pending until its clip starts, then plays it once.
/// A playing trigger clip goes before any boolean's clip; with nothing to play the object rests in its own pose.
/// </summary>
public sealed class AnimationController : Behaviour
{
    /// <summary>Boolean clips by the slot of their parameter in <see cref="_values"/>, so a tick reads no dictionary.</summary>
    private readonly List<(int Slot, AnimationClip Clip)> _whileTrue = new();
    private readonly List<(string Name, AnimationClip Clip)> _onTrigger = new();
    private readonly Dictionary<string, int> _slots = new();
    private readonly List<bool> _values = new();
    private readonly HashSet<string> _pendingTriggers = new(2);

    /// <summary>How many parameters are true: with none, nothing pending and nothing playing, a tick has nothing to do.</summary>
    private int _trueCount;
    private AnimationClip? _playing;
    private float _clipTime;
    private Pose _rest;
    private bool _restKnown;

    public AnimationController WhileTrue(string parameter, AnimationClip clip)
    {
        _whileTrue.Add((SlotOf(parameter), clip));
        return this;
    }

    public AnimationController OnTrigger(string trigger, AnimationClip clip)
    {
        _onTrigger.Add((trigger, clip));
        return this;
    }

    public void SetBool(string parameter, bool value)
    {
        int slot = SlotOf(parameter);
        if (_values[slot] == value) return;
        _values[slot] = value;
        _trueCount += value ? 1 : -1;
    }

    public bool GetBool(string parameter) => _slots.TryGetValue(parameter, out int slot) && _values[slot];

    public void SetTrigger(string trigger) => _pendingTriggers.Add(trigger);

    public bool IsTriggerPending(string trigger) => _pendingTriggers.Contains(trigger);

    /// <summary>Back to how it stood when made, its clips kept: nothing playing, every parameter false, no trigger pending, no rest pose taken.</summary>
    public void Rewind()
    {
        for (int i = 0; i < _values.Count; i++) _values[i] = false;
        _trueCount = 0;
        _pendingTriggers.Clear();
        _playing = null;
        _clipTime = 0f;
        _rest = default;
        _restKnown = false;
    }

    protected internal override void OnSceneStart()
    {
        Remember();
        if (!Engine.Drawn && MovesOnlyLooks(Owner)) StopTicking();
    }

    protected internal override void OnTick()
    {
        Remember();
        if (_playing == null && _trueCount == 0 && _pendingTriggers.Count == 0) return;
        _clipTime += Time.DeltaTime;
        if (_playing != null && !_playing.Loop && _clipTime >= _playing.Duration) Switch(null);

        for (int i = 0; i < _onTrigger.Count && _pendingTriggers.Count > 0; i++)
        {
            var (name, clip) = _onTrigger[i];
            if (_pendingTriggers.Remove(name))
            {
                Switch(clip);
                _clipTime = 0f;
                break;
            }
        }
        if (_playing == null || _playing.Loop) Switch(ChooseBooleanClip());
        if (_playing != null) _playing.Apply(Owner, _rest, _clipTime);
    }

    /// <summary>
    /// Whether nothing the clips move can be pressed or touched: no collider, button, scroll view or picture that
    /// takes presses anywhere in the tree. Such a controller's clips change only looks.
    /// </summary>
    private static bool MovesOnlyLooks(SceneObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider or Button or ScrollView || components[i] is Image { RaycastTarget: true }) return false;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (!MovesOnlyLooks(node.GetChild(i))) return false;
        }
        return true;
    }

    private AnimationClip? ChooseBooleanClip()
    {
        for (int i = 0; i < _whileTrue.Count; i++)
        {
            var (slot, clip) = _whileTrue[i];
            if (_values[slot]) return clip;
        }
        return null;
    }

    private int SlotOf(string parameter)
    {
        if (_slots.TryGetValue(parameter, out int slot)) return slot;
        _slots.Add(parameter, _values.Count);
        _values.Add(false);
        return _values.Count - 1;
    }

    private void Switch(AnimationClip? clip)
    {
        if (clip == _playing) return;
        if (_playing != null) _rest.Restore(Owner);
        _playing = clip;
        _clipTime = 0f;
    }

    private void Remember()
    {
        if (_restKnown) return;
        _rest = Pose.Of(Owner);
        _restKnown = true;
    }
}
