using System.Numerics;
using SnakesAndLadders.Game.Travel;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// Builds a side the same way for all three: its path of 101 points, its token with collider and follower,
/// its landing marker with stop zone, and the follower's sixteen snake and ladder rides.
/// </summary>
public static class MatchSideBuilder
{
    private static readonly NumberedNames PointNames = new("Point", MatchWorld.PathPoints);

    public static (SideObjects Objects, TFollower Follower) Build<TFollower, TZone, TWalker>(Engine engine, MatchSide side)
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
        token.Add(new SpriteRenderer { Sprite = side.Token, SortingOrder = MatchWorld.TokenOrder });
        token.Add(new CircleCollider { Radius = MatchWorld.TokenReach });
        var follower = token.Add(new TFollower
        {
            spawnPoints = points,
            currentSpeed = MatchWorld.WalkSpeed,
            colorHide = Color.Clear,
            colorShow = Color.White,
            playersLadder = MatchRides.For<TWalker>(engine, side),
        });

        var marker = MatchMarker.Build<TZone>(engine, side);
        return (new SideObjects(path, points, token, marker), follower);
    }
}
