using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.Travel;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The sixteen snake and ladder rides of one side, by animation slot: each copy shows the side's token climbing
/// the drawn ladder (with a trail of sparkles) or sliding down the drawn snake (with a wobble), carried by an
/// animation walker along the same curve the board draws, in <see cref="MatchWorld.RideSeconds"/>.
/// </summary>
public static class MatchRides
{
    public const string RiderName = "Rider";

    /// <summary>Every ride is walked in this many equal segments: at 60 frames a second, three frames each.</summary>
    public const int RideSegments = 20;

    private const float TunedFrameSeconds = 1f / 60f;

    /// <param name="reactions">The board's snakes and ladders, by animation slot: each ride tells its own when it starts.</param>
    public static ObjectTemplate[] For<TWalker>(MatchSide side, IReadOnlyList<IRideReaction> reactions) where TWalker : AnimationWalker, new()
    {
        var templates = new ObjectTemplate[SnakeLadderTable.Entries.Length];
        foreach (var link in SnakeLadderTable.Entries) templates[link.Slot] = Ride<TWalker>(side, link, reactions[link.Slot]);
        return templates;
    }

    /// <summary>
    /// The curve a ride follows, from the source square to the target square: the board's own ladder or snake
    /// curve, spaced evenly into <see cref="RideSegments"/> segments.
    /// </summary>
    public static Vector2[] PathOf(BoardLink link)
    {
        var drawn = link.Kind == BoardLinkKind.Ladder ? BoardArt.LadderPath(link.Source) : BoardArt.SnakePath(link.Source);
        return Curves.Resample(drawn, RideSegments + 1);
    }

    /// <summary>
    /// The walker lands on each point and sets off for the next one a frame later, so each segment takes a whole
    /// number of frames. At this speed the longest segment's last step falls half a step short of a whole one, so
    /// at 60 frames a second every segment takes the same frames, well clear of the edge, and the pass fills a ride.
    /// </summary>
    public static float SpeedFor(IReadOnlyList<Vector2> path)
    {
        float longest = 0f;
        for (int i = 1; i < path.Count; i++) longest = MathF.Max(longest, Vector2.Distance(path[i - 1], path[i]));
        int framesPerSegment = Math.Max(1, (int)MathF.Round(MatchWorld.RideSeconds / TunedFrameSeconds) / (path.Count - 1));
        return longest / (framesPerSegment - 0.5f) / TunedFrameSeconds;
    }

    private static ObjectTemplate Ride<TWalker>(MatchSide side, BoardLink link, IRideReaction reaction) where TWalker : AnimationWalker, new()
    {
        bool ladder = link.Kind == BoardLinkKind.Ladder;
        var path = PathOf(link);
        float speed = SpeedFor(path);
        var token = side.Token;
        var sparkle = GameArt.Sparkle;
        string name = (ladder ? "Ladder" : "Snake") + side.Name + link.Source;
        return new ObjectTemplate(name, root =>
        {
            var points = new SceneObject[path.Length];
            for (int i = 0; i < path.Length; i++)
            {
                points[i] = root.CreateChild("Point" + i);
                points[i].LocalPosition = new Vector3(path[i], 0f);
            }
            var rider = root.CreateChild(RiderName);
            rider.LocalPosition = points[0].LocalPosition;
            rider.Add(new SpriteRenderer { Sprite = token, SortingOrder = MatchWorld.RideOrder });
            rider.Add(new TWalker { spawnPoints = points, currentSpeed = speed });
            if (ladder) root.Add(ClimbSparkles.Create(root, rider, sparkle, side.Colour));
            else rider.Add(new SlideWobble());
            root.Add(new RideCue { Reaction = reaction });
        });
    }
}
