/*
 * Poses an object from keyed tracks at a given time. The chained setters each replace one track
 * and return the clip; Apply then samples the tracks and writes the result over a rest pose.
 * Playback state stays with the caller, which supplies both the pose and the time.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Animation;

/// <summary>
/// A small code-defined animation: tracks of scale, alpha, offset and rotation, each a list of keys eased
/// smoothly between. Scale multiplies the object's resting scale, offset and rotation add to its resting pose.
/// </summary>
public sealed class AnimationClip
{
    private Keyframe[]? _scale;
    private Keyframe[]? _alpha;
    private Keyframe[]? _offsetX;
    private Keyframe[]? _offsetY;
    private Keyframe[]? _rotation;

    public AnimationClip(string name, float duration, bool loop)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }

    public AnimationClip Scale(params Keyframe[] keys) { _scale = keys; return this; }
    public AnimationClip Alpha(params Keyframe[] keys) { _alpha = keys; return this; }
    public AnimationClip OffsetX(params Keyframe[] keys) { _offsetX = keys; return this; }
    public AnimationClip OffsetY(params Keyframe[] keys) { _offsetY = keys; return this; }
    public AnimationClip Rotation(params Keyframe[] keys) { _rotation = keys; return this; }

    internal void Apply(SceneObject target, in Pose rest, float time)
    {
        // At time 2.5 a looping clip of duration 2 samples at 0.5; a zero Duration must skip the
        // remainder, which would give NaN.
        float t = Loop && Duration > 0f ? time % Duration : Math.Min(time, Duration);
        float scale = Sample(_scale, t, 1f);
        // Built from the rest pose, not the current one, so repeated calls don't accumulate.
        target.LocalScale = rest.Scale * new Vector3(scale, scale, 1f);
        target.LocalPosition = rest.Position + new Vector3(Sample(_offsetX, t, 0f), Sample(_offsetY, t, 0f), 0f);
        target.Rotation = rest.Rotation + Sample(_rotation, t, 0f);
        // Without an alpha track the target's alpha is left untouched.
        if (_alpha != null) Pose.SetAlpha(target, rest.Alpha * Sample(_alpha, t, 1f));
    }

    private static float Sample(Keyframe[]? keys, float t, float fallback)
    {
        if (keys == null || keys.Length == 0) return fallback;
        if (t <= keys[0].Time) return keys[0].Value;
        // Keys must be in ascending time: the first one at or after t ends the segment.
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            float u = span <= 0f ? 1f : (t - a.Time) / span;
            // Smoothstep flattens the speed at both keys: 0.25 becomes 0.15625, while 0.5 stays
            // 0.5.
            u = u * u * (3f - 2f * u);
            return a.Value + (b.Value - a.Value) * u;
        }
        return keys[^1].Value;
    }
}
