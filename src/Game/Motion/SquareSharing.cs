using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// Moves a resting token's picture aside, and draws it a little smaller, when other tokens rest on its square, so
/// every token shows whole (<see cref="SquareCrowd"/>); it eases there and back rather than jumping. It sits on the
/// object between the token and its hopping picture: the token and its collider stay exactly where they walk.
/// </summary>
[LooksOnly]
public sealed class SquareSharing : Behaviour
{
    /// <summary>Seconds in which the picture covers most (63%) of the way to its spot.</summary>
    public const float EaseSeconds = 0.07f;

    /// <summary>Every token of the match in seat order, this one among them.</summary>
    public required IReadOnlyList<PathFollower> Tokens { get; init; }

    /// <summary>This token's follower.</summary>
    public required PathFollower Follower { get; init; }

    /// <summary>Each token's picture, in the order of <see cref="Tokens"/>: a hidden one (riding) rests nowhere.</summary>
    public required IReadOnlyList<SpriteRenderer> Looks { get; init; }

    /// <summary>How wide a token's picture is, in world units.</summary>
    public required float TokenWidth { get; init; }

    protected override void OnSceneStart()
    {
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalScale = Vector3.One;
    }

    protected override void OnTick() => Ease(Owner, Target(), Time.DeltaTime);

    /// <summary>
    /// Moves <paramref name="picture"/> a frame of <paramref name="deltaTime"/> seconds toward <paramref name="spot"/>, its
    /// offset from the token's point and its drawn size: every token that shares a square eases there this way.
    /// </summary>
    public static void Ease(SceneObject picture, TokenSpot spot, float deltaTime)
    {
        float k = 1f - MathF.Exp(-deltaTime / EaseSeconds);
        var target = new Vector3(spot.Offset, 0f);
        var position = Vector3.Lerp(picture.LocalPosition, target, k);
        float size = picture.LocalScale.X + (spot.Scale - picture.LocalScale.X) * k;
        // Close enough is there, so a resting group stops changing.
        if (Vector3.DistanceSquared(position, target) < 1e-8f) position = target;
        if (MathF.Abs(size - spot.Scale) < 1e-4f) size = spot.Scale;
        picture.LocalPosition = position;
        picture.LocalScale = new Vector3(size, size, 1f);
    }

    /// <summary>The spot of this token among the resting tokens of its square, from the token's own position.</summary>
    private TokenSpot Target()
    {
        int self = -1;
        for (int i = 0; i < Tokens.Count; i++)
        {
            if (ReferenceEquals(Tokens[i], Follower)) self = i;
        }
        if (self < 0 || !Resting(self)) return new TokenSpot(Vector2.Zero, 1f);
        int square = Follower.CurrentIndex;
        int count = 0;
        int place = 0;
        var middle = Vector2.Zero;
        for (int i = 0; i < Tokens.Count; i++)
        {
            if (!Resting(i) || Tokens[i].CurrentIndex != square) continue;
            if (i < self) place++;
            count++;
            var at = Tokens[i].Owner.Position;
            middle += new Vector2(at.X, at.Y);
        }
        if (count < 2) return new TokenSpot(Vector2.Zero, 1f);
        middle /= count;
        var spot = SquareCrowd.Spot(place, count, TokenWidth);
        var own = Follower.Owner.Position;
        return new TokenSpot(middle + spot.Offset - new Vector2(own.X, own.Y), spot.Scale);
    }

    private bool Resting(int i)
    {
        var token = Tokens[i];
        return token.Owner.ActiveInHierarchy && !token.Travelling && Looks[i].Material.Color.A > 0.5f && token.CurrentIndex > 0;
    }
}
