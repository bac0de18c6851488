using SnakesAndLadders.Runtime.Animation;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>The clips of the match's widgets, made once and shared by every match scene.</summary>
public static class MatchMotion
{
    /// <summary>
    /// The rolling dice is tossed up, comes down and bounces once while its faces tumble ("isToss"); its spin is
    /// the tumbling dice's own, so this clip leaves the rotation alone.
    /// </summary>
    public static readonly AnimationClip Toss = new AnimationClip("toss", 0.5f, loop: false)
        .Scale(K(0f, 1f), K(0.12f, 1.2f), K(0.3f, 1.05f), K(0.5f, 1f))
        .OffsetY(K(0f, 0f), K(0.16f, 70f), K(0.32f, 0f), K(0.41f, 16f), K(0.5f, 0f));

    /// <summary>The dice button lands on the thrown face: a squash and a settle.</summary>
    public static readonly AnimationClip DiceLanding = new AnimationClip("diceLanding", 0.28f, loop: false)
        .Scale(K(0f, 0.88f), K(0.1f, 1.1f), K(0.2f, 0.97f), K(0.28f, 1f));

    /// <summary>The new throw pops into its badge.</summary>
    public static readonly AnimationClip ThrowPop = new AnimationClip("throwPop", 0.3f, loop: false)
        .Scale(K(0f, 1.35f), K(0.15f, 0.95f), K(0.3f, 1f));

    /// <summary>"Rolling…" blinks softly while the dice tumble.</summary>
    public static readonly AnimationClip RollingBlink = new AnimationClip("rollingBlink", 0.4f, loop: true)
        .Alpha(K(0f, 1f), K(0.2f, 0.45f), K(0.4f, 1f));

    /// <summary>The dice button pops to say "press me" when play begins ("isButton").</summary>
    public static readonly AnimationClip ButtonPulse = new AnimationClip("buttonPulse", 1.2f, loop: false)
        .Scale(K(0f, 1f), K(0.2f, 1.25f), K(0.4f, 0.95f), K(0.6f, 1.15f), K(0.8f, 0.98f), K(1.2f, 1f));

    /// <summary>A side's badge swells gently while it is that side's turn ("isTurn", "isTurnVelko").</summary>
    public static readonly AnimationClip TurnPulse = new AnimationClip("turnPulse", 1f, loop: true)
        .Scale(K(0f, 1f), K(0.5f, 1.06f), K(1f, 1f));

    /// <summary>The glow behind the badge of the side to throw breathes.</summary>
    public static readonly AnimationClip Glow = new AnimationClip("glow", 1.6f, loop: true)
        .Scale(K(0f, 0.92f), K(0.8f, 1.06f), K(1.6f, 0.92f))
        .Alpha(K(0f, 0.65f), K(0.8f, 1f), K(1.6f, 0.65f));

    /// <summary>The turn arrow, lying on its side, bounces toward the dice.</summary>
    public static readonly AnimationClip ArrowBounce = new AnimationClip("arrowBounce", 0.7f, loop: true)
        .OffsetX(K(0f, 0f), K(0.35f, -26f), K(0.7f, 0f));

    /// <summary>A panel's heading pops in and keeps breathing.</summary>
    public static readonly AnimationClip HeadingBeat = new AnimationClip("headingBeat", 1.1f, loop: true)
        .Scale(K(0f, 1f), K(0.55f, 1.08f), K(1.1f, 1f));

    private static Keyframe K(float time, float value) => new(time, value);
}
