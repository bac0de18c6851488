using System.Numerics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>A token sliding down a snake sways from side to side and squashes a little; the walker owns its position.</summary>
public sealed class SlideWobble : Behaviour
{
    private const float SwayDegrees = 18f;
    private const float SwaysPerSecond = 3.5f;
    private const float Squash = 0.08f;

    private float _elapsed;

    /// <summary>As a new wobble: it starts from upright.</summary>
    public void SetUp() => _elapsed = 0f;

    protected override void OnTick()
    {
        _elapsed += Time.DeltaTime;
        float phase = _elapsed * MathF.PI * 2f * SwaysPerSecond;
        Owner.Rotation = MathF.Sin(phase) * SwayDegrees;
        float squash = MathF.Cos(phase * 2f) * Squash;
        Owner.LocalScale = new Vector3(1f + squash, 1f - squash, 1f);
    }
}
