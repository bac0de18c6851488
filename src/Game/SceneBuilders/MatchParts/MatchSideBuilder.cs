using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// Builds a side the same way for all three: its path of 101 points, its token with collider and follower and
/// its hopping picture, its landing marker with stop zone, and the follower's sixteen snake and ladder rides.
/// </summary>
public static class MatchSideBuilder
{
    private static readonly NumberedNames PointNames = new("Point", MatchWorld.PathPoints);

    /// <summary>The token's child that carries its picture.</summary>
    public const string TokenLookName = "Look";

    /// <summary>The token's child between it and its picture, which moves the picture aside on a shared square.</summary>
    public const string TokenSpotName = "Spot";

    /// <param name="reactions">The board's snakes and ladders, by animation slot, told when a ride of theirs starts.</param>
    public static (SideObjects Objects, TFollower Follower) Build<TFollower, TZone, TWalker>(Engine engine, MatchSide side,
        IReadOnlyList<IRideReaction> reactions)
        where TFollower : PathFollower, new()
        where TZone : StopZone, new()
        where TWalker : AnimationWalker, new()
    {
        var path = engine.CreateObject(side.PathName);
        var points = new SceneObject[MatchWorld.PathPoints];
        for (int k = 0; k < points.Length; k++)
        {
            points[k] = path.CreateChild(PointNames[k]);
            points[k].LocalPosition = new Vector3(side.Point(k), 0f);
        }

        var token = engine.CreateObject(side.TokenName);
        token.Tag = side.Tag;
        token.LocalPosition = points[0].LocalPosition;
        token.Add(new CircleCollider { Radius = MatchWorld.TokenReach });
        var follower = token.Add(new TFollower
        {
            spawnPoints = points,
            currentSpeed = MatchWorld.WalkSpeed,
            colorHide = Color.Clear,
            colorShow = Color.White,
            playersLadder = MatchRides.For<TWalker>(engine, side, reactions),
        });
        // The picture is a grandchild, so it can stand aside on a shared square and hop while the token and its
        // collider walk the path itself.
        var look = token.CreateChild(TokenSpotName).CreateChild(TokenLookName);
        var lookRenderer = look.Add(new SpriteRenderer { Sprite = side.Token, SortingOrder = MatchWorld.TokenOrder });
        look.Add(new TokenHop { Follower = follower });

        var marker = MatchMarker.Build<TZone>(engine, side, follower, lookRenderer);
        return (new SideObjects(path, points, token, marker), follower);
    }
}
