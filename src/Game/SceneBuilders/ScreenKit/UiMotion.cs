using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.SceneBuilders.ScreenKit;

/// <summary>Gentle idle motions that keep the menu screens alive; the clips are made once and shared.</summary>
public static class UiMotion
{
    private const string Idle = "idle";

    /// <summary>A slow swell and settle, for the button the player should press.</summary>
    public static readonly AnimationClip Breathe = new AnimationClip("breathe", 2.2f, loop: true)
        .Scale(new Keyframe(0f, 1f), new Keyframe(1.1f, 1.05f), new Keyframe(2.2f, 1f));

    /// <summary>A soft bob up and down, for emblems and portraits.</summary>
    public static readonly AnimationClip Bob = new AnimationClip("float", 3.2f, loop: true)
        .OffsetY(new Keyframe(0f, 0f), new Keyframe(1.6f, 14f), new Keyframe(3.2f, 0f));

    /// <summary>Plays <paramref name="clip"/> on <paramref name="target"/> for as long as the scene runs.</summary>
    public static void Loop(SceneObject target, AnimationClip clip)
    {
        var controller = target.Add(new AnimationController().WhileTrue(Idle, clip));
        controller.SetBool(Idle, true);
    }

    /// <summary>Starts the motion <see cref="Loop"/> put on <paramref name="target"/> over again, as on a new copy.</summary>
    public static void Restart(SceneObject target)
    {
        var controller = target.Require<AnimationController>();
        controller.Rewind();
        controller.SetBool(Idle, true);
    }
}
