using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// Keeps a side's landing marker out of sight until its token has arrived on it, so the destination of a throw
/// is not given away while the token walks, and fades it in around the resting token. It fades out under the
/// token while the dice roll for that side, so it is gone before the throw moves it on, and a marker that moves
/// away from its token is hidden at once. Only the marker's pictures fade: the marker, its direction children and
/// their stop zones stay exactly as the moves place them.
/// </summary>
[LooksOnly]
public sealed class MarkerReveal : Behaviour
{
    /// <summary>How close the resting token must stand to the marker's point.</summary>
    public const float ArrivedReach = 0.15f;

    private const float FadeSeconds = 0.25f;

    private float _shown;
    private Vector3 _shownAt;

    public required PathFollower Follower { get; init; }

    /// <summary>The token's own picture: a hidden token (during a ride) has not arrived.</summary>
    public required SpriteRenderer TokenLook { get; init; }

    /// <summary>Every picture of the marker: glow, ring and the four direction pointers.</summary>
    public required IReadOnlyList<SpriteRenderer> Looks { get; init; }

    /// <summary>How much of the marker shows, 0 to 1.</summary>
    internal float Shown => _shown;

    protected override void OnSceneStart() => Apply();

    protected override void OnTick()
    {
        var token = Follower.Owner;
        var dice = DiceRoll.diceRoll;
        bool rollingForThisSide = dice != null && dice.diceRollOff && ReferenceEquals(dice.MarkerOfNextThrow, Owner);
        bool arrived = !rollingForThisSide && Follower.moveSpeed == 0f && token.ActiveInHierarchy && TokenLook.Material.Color.A > 0.5f
            && Vector3.DistanceSquared(token.Position, Owner.Position) < ArrivedReach * ArrivedReach;
        float step = Time.DeltaTime / FadeSeconds;
        if (Owner.Position != _shownAt && !arrived) _shown = 0f;
        _shown = arrived ? MathF.Min(1f, _shown + step) : MathF.Max(0f, _shown - step * 2f);
        _shownAt = Owner.Position;
        Apply();
    }

    private void Apply()
    {
        float alpha = _shown * _shown * (3f - 2f * _shown);
        for (int i = 0; i < Looks.Count; i++) Looks[i].Tint = Looks[i].Tint.WithAlpha(alpha);
    }
}
