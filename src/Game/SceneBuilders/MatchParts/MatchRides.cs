using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Runtime;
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

    private static readonly NumberedNames PointNames = new("Point", RideSegments + 1);

    /// <summary>
    /// Each link's curve and speed, worked out once for every match and thread: they depend on the board alone.
    /// A ride's copies come and go at every snake or ladder, so the tree of a gone one is reused.
    /// </summary>
    private static readonly Lazy<(Vector2[] Path, float Speed)[]> LinkCurves = new(() =>
    [
        .. SnakeLadderTable.Entries.Select(link =>
        {
            var path = PathOf(link);
            return (path, SpeedFor(path));
        }),
    ]);

    /// <summary>
    /// The side's rides by slot. Every ladder of the side is built by one build and every snake by another, so
    /// their trees have one shape and a gone ride serves the next of its kind; one tree of each kind is made with
    /// the scene, so a ride during the match makes nothing.
    /// </summary>
    /// <param name="reactions">The board's snakes and ladders, by animation slot: each ride tells its own when it starts.</param>
    public static ObjectTemplate[] For<TWalker>(Engine engine, MatchSide side, IReadOnlyList<IRideReaction> reactions) where TWalker : AnimationWalker, new()
    {
        Action<SceneObject> ladders = root => Build<TWalker>(root, ladder: true);
        Action<SceneObject> snakes = root => Build<TWalker>(root, ladder: false);
        var templates = new ObjectTemplate[SnakeLadderTable.Entries.Length];
        var curves = LinkCurves.Value;
        ObjectTemplate? firstLadder = null;
        ObjectTemplate? firstSnake = null;
        for (int i = 0; i < curves.Length; i++)
        {
            var link = SnakeLadderTable.Entries[i];
            bool ladder = link.Kind == BoardLinkKind.Ladder;
            var ride = Ride<TWalker>(side, link, curves[i], ladder ? ladders : snakes, reactions[link.Slot]);
            templates[link.Slot] = ride;
            if (ladder) firstLadder ??= ride;
            else firstSnake ??= ride;
        }
        if (firstLadder != null) engine.MakeReady(firstLadder);
        if (firstSnake != null) engine.MakeReady(firstSnake);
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

    /// <summary>The token on its walker along the points, with the climb's sparkles on a ladder or the slide's wobble on a snake.</summary>
    private static void Build<TWalker>(SceneObject root, bool ladder) where TWalker : AnimationWalker, new()
    {
        var points = new SceneObject[RideSegments + 1];
        for (int i = 0; i < points.Length; i++) points[i] = root.CreateChild(PointNames[i]);
        var rider = root.CreateChild(RiderName);
        rider.Add(new SpriteRenderer());
        rider.Add(new TWalker { spawnPoints = points });
        if (ladder) root.Add(ClimbSparkles.Create(root, rider));
        else rider.Add(new SlideWobble());
        root.Add(new RideCue());
    }

    private static ObjectTemplate Ride<TWalker>(MatchSide side, BoardLink link, (Vector2[] Path, float Speed) curve, Action<SceneObject> build, IRideReaction reaction) where TWalker : AnimationWalker, new()
    {
        bool ladder = link.Kind == BoardLinkKind.Ladder;
        var (path, speed) = curve;
        var token = side.Token;
        var sparkle = GameArt.Sparkle;
        string name = (ladder ? "Ladder" : "Snake") + side.Name + link.Source;
        return new ObjectTemplate(
            name,
            build,
            root =>
            {
                for (int i = 0; i < path.Length; i++) root.GetChild(i).LocalPosition = new Vector3(path[i], 0f);
                var rider = root.GetChild(path.Length);
                rider.LocalPosition = root.GetChild(0).LocalPosition;
                rider.Require<SpriteRenderer>().SetUp(token, MatchWorld.RideOrder);
                var walker = rider.Require<TWalker>();
                walker.currentSpeed = speed;
                walker.moveSpeed = 0f;
                walker.CurrentPosition = 0;
                if (ladder) root.Require<ClimbSparkles>().SetUp(sparkle, side.Colour);
                else rider.Require<SlideWobble>().SetUp();
                root.Require<RideCue>().Reaction = reaction;
            });
    }
}
