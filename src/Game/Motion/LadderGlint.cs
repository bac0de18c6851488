using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// A ladder on the board glints while a token climbs it: the ladder lights up in gold and a bright twinkle runs
/// up its rails ahead of the climber, then the light fades.
/// </summary>
[LooksOnly]
public sealed class LadderGlint : Behaviour, IRideReaction
{
    /// <summary>How long the glint lasts: the climb and a fade after it.</summary>
    public const float GlintSeconds = 1.3f;

    private const float RiseSeconds = 0.15f;
    private const float FadeSeconds = 0.4f;
    private const float RunSeconds = 0.5f;
    private const float TwinkleScale = 2.2f;
    private const float TwinkleSpin = 240f;

    private float _age = GlintSeconds;

    /// <summary>The ladder as light, laid over the drawn ladder.</summary>
    public required SpriteRenderer Shine { get; init; }

    /// <summary>The twinkle that runs up the rails.</summary>
    public required SpriteRenderer Twinkle { get; init; }

    public required Vector2 Foot { get; init; }
    public required Vector2 Top { get; init; }

    public bool IsGlinting => _age < GlintSeconds;

    public void RideStarted() => _age = 0f;

    protected override void OnSceneStart() => Show(0f, 0f);

    protected override void OnTick()
    {
        if (!IsGlinting) return;
        _age += Time.DeltaTime;
        if (!IsGlinting)
        {
            Show(0f, 0f);
            return;
        }
        float light = Math.Min(1f, _age / RiseSeconds) * Math.Clamp((GlintSeconds - _age) / FadeSeconds, 0f, 1f);
        float run = _age % RunSeconds / RunSeconds;
        var twinkle = Twinkle.Owner;
        twinkle.LocalPosition = new Vector3(Vector2.Lerp(Foot, Top, run), 0f);
        float size = TwinkleScale * MathF.Sin(MathF.PI * run);
        twinkle.LocalScale = new Vector3(size, size, 1f);
        twinkle.Rotation = _age * TwinkleSpin;
        Show(light * (0.75f + 0.25f * MathF.Cos(_age * 14f)), light);
    }

    private void Show(float shine, float twinkle)
    {
        Shine.Tint = Shine.Tint.WithAlpha(shine);
        Twinkle.Tint = Twinkle.Tint.WithAlpha(twinkle);
    }
}
