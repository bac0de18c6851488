/*
 * Snapshot of the values a clip may change. AnimationController takes it with Of before any clip
 * plays, clips compute from it, and Restore writes it back when the playing clip changes or ends.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Runtime.Animation;

/// <summary>The resting look of an animated object, restored when its animation stops.</summary>
internal readonly record struct Pose(Vector3 Position, Vector3 Scale, float Rotation, float Alpha)
{
    public static Pose Of(SceneObject target) => new(target.LocalPosition, target.LocalScale, target.Rotation, GetAlpha(target));

    public void Restore(SceneObject target)
    {
        target.LocalPosition = Position;
        target.LocalScale = Scale;
        target.Rotation = Rotation;
        SetAlpha(target, Alpha);
    }

    /// <summary>
    /// An AlphaGroup goes before a SpriteRenderer's tint; SetAlpha must keep the same order, or an
    /// alpha read from one would be written to the other. With neither, alpha counts as 1.
    /// </summary>
    private static float GetAlpha(SceneObject target) =>
        target.Get<AlphaGroup>()?.Alpha ?? target.Get<SpriteRenderer>()?.Tint.A ?? 1f;

    /// <summary>
    /// Does nothing when the object has neither component.
    /// </summary>
    public static void SetAlpha(SceneObject target, float alpha)
    {
        var group = target.Get<AlphaGroup>();
        if (group != null)
        {
            group.Alpha = alpha;
            return;
        }
        var renderer = target.Get<SpriteRenderer>();
        if (renderer != null) renderer.Tint = renderer.Tint.WithAlpha(alpha);
    }
}
