using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// A snake on the board: its body wiggles, a small wave running down it, and its head sways gently about its neck and now and then tastes the air with its tongue;
/// when a token lands on it, it bites, jaws wide, and lunges. Each snake keeps its own pace, so they never move
/// in step.
/// </summary>
[LooksOnly]
public sealed class SnakeSway : Behaviour, IRideReaction
{
    /// <summary>How long a bite lasts.</summary>
    public const float BiteSeconds = 0.55f;

    private const float SwayDegrees = 7f;
    private const float SwaySeconds = 2.9f;
    private const float TasteEvery = 3.7f;
    private const float TasteSeconds = 0.45f;
    private const float LungeUnits = 0.09f;
    private const float BiteSwell = 0.35f;

    /// <summary>The pivot of the sway lies this many head half-widths behind the head's centre.</summary>
    private const float NeckBehind = 1.0f;

    private float _elapsed;
    private float _biteAge = BiteSeconds;

    public required SpriteRenderer Look { get; init; }
    public required Sprite Resting { get; init; }
    public required Sprite Tasting { get; init; }
    public required Sprite Biting { get; init; }

    /// <summary>
    /// The body in each of its poses, in the order a wave runs down it, one shown at a time in step with the sway so
    /// the whole snake moves. Every pose has a renderer of its own, so all are known, painted and uploaded before the
    /// match starts; moving the body only shows another, nothing is painted again.
    /// </summary>
    public SpriteRenderer[] BodyPoses { get; init; } = [];

    /// <summary>
    /// How far the body leans to one side at the height of the sway, in world units. The lean changes every frame,
    /// so the drawing never bakes a body into the board's still picture, to be baked again at each pose.
    /// </summary>
    public Vector2 BodyLean { get; init; }

    /// <summary>Where the head's centre rests, in world units.</summary>
    public required Vector2 Centre { get; init; }

    /// <summary>Which way the head faces at rest, in degrees counter-clockwise from +x.</summary>
    public required float Facing { get; init; }

    /// <summary>Half the head's width, in world units.</summary>
    public required float HalfWidth { get; init; }

    /// <summary>Where this snake's sway and tongue stand in their cycles at the start, 0 to 1.</summary>
    public float Phase { get; init; }

    public bool IsBiting => _biteAge < BiteSeconds;

    public void RideStarted() => _biteAge = 0f;

    protected override void OnSceneStart() => Pose();

    protected override void OnTick()
    {
        float dt = Time.DeltaTime;
        _elapsed += dt;
        if (_biteAge < BiteSeconds) _biteAge += dt;
        Pose();
    }

    private void Pose()
    {
        float swing = MathF.Sin(2f * MathF.PI * (_elapsed / SwaySeconds + Phase));
        float sway = SwayDegrees * swing;
        float lunge = 0f;
        float swell = 0f;
        Sprite look;
        if (IsBiting)
        {
            float bite = MathF.Sin(MathF.PI * Math.Clamp(_biteAge / BiteSeconds, 0f, 1f));
            lunge = LungeUnits * bite;
            swell = BiteSwell * bite;
            sway *= 1f - bite;
            look = Biting;
        }
        else
        {
            float cycle = (_elapsed / TasteEvery + Phase * 0.37f) % 1f;
            look = cycle * TasteEvery < TasteSeconds ? Tasting : Resting;
        }
        float angle = Facing + sway;
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        var forward = new Vector2(cos, sin);
        var (restSin, restCos) = MathF.SinCos(Facing * MathF.PI / 180f);
        var neck = Centre - new Vector2(restCos, restSin) * HalfWidth * NeckBehind;
        var position = neck + forward * (HalfWidth * NeckBehind + lunge);
        Owner.LocalPosition = new Vector3(position, 0f);
        Owner.Rotation = angle;
        Owner.LocalScale = new Vector3(1f + swell, 1f + swell, 1f);
        Look.Sprite = look;
        if (BodyPoses.Length == 0) return;
        float wave = (_elapsed / SwaySeconds + Phase) % 1f;
        int shown = Math.Min((int)(wave * BodyPoses.Length), BodyPoses.Length - 1);
        for (int i = 0; i < BodyPoses.Length; i++) BodyPoses[i].Enabled = i == shown;
        BodyPoses[shown].Owner.LocalPosition = new Vector3(BodyLean * swing, 0f);
    }
}
