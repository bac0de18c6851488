using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Match;

namespace SnakesAndLadders.Game.Tests.Art;

/// <summary>The snakes' bodies, in every pose they show, keep clear of the drawn ladders and mostly of each other.</summary>
public class SnakeRoutingTests
{
    /// <summary>How far the sway leans a whole body, and a little more, in world units.</summary>
    private const float LeanRoom = 0.02f;

    private static IEnumerable<BoardLink> Snakes => SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Snake);

    private static IEnumerable<BoardLink> Ladders => SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Ladder);

    /// <summary>
    /// Each snake with the ladders its body lies over. The snake from 54 has its head and tail on either side of the
    /// ladder from 28 (which passes between them), and every way round that ladder's ends is three times its length,
    /// so it alone still lies across a ladder.
    /// </summary>
    public static TheoryData<int, int[]> LaddersUnderSnakes => new()
    {
        { 17, [] }, { 54, [28] }, { 64, [] }, { 62, [] }, { 87, [] }, { 93, [] }, { 95, [] }, { 99, [] },
    };

    [Theory]
    [MemberData(nameof(LaddersUnderSnakes))]
    public void A_snake_body_keeps_clear_of_every_ladder_in_every_pose(int source, int[] crossed)
    {
        var (across, beyond) = BoardArt.LadderReach;
        var touched = new SortedSet<int>();
        foreach (var ladder in Ladders)
        {
            var (foot, top) = BoardArt.LadderEnds(ladder.Source);
            var axis = Vector2.Normalize(top - foot);
            var (from, to) = (foot - axis * beyond, top + axis * beyond);
            for (int pose = 0; pose < BoardArt.SnakeBodyPoses; pose++)
            {
                var line = BoardArt.SnakeBodyLine(source, pose);
                for (int i = 1; i < line.Length; i++)
                {
                    float room = across + BoardArt.SnakeBodyHalfWidth((i - 1) / (line.Length - 1f)) + LeanRoom;
                    if (SegmentDistance(line[i - 1], line[i], from, to) < room) touched.Add(ladder.Source);
                }
            }
        }

        Assert.Equal(crossed, touched);
    }

    [Fact]
    public void Snake_bodies_touch_each_other_only_where_their_squares_leave_no_way_round()
    {
        // 62's head lies between the foot of the ladder from 63 and the top of the ladder to 59, the one gap the snake
        // from 64 must wind through to reach 60; 93 to 74 and 95 to 73 lie in a cross, each one's ends either side of the other.
        var expected = new[] { (62, 64), (93, 95) };
        var snakes = Snakes.Select(s => s.Source).Order().ToArray();
        var crossing = new List<(int, int)>();
        foreach (int a in snakes)
        {
            foreach (int b in snakes.Where(b => b > a))
            {
                bool crosses = Enumerable.Range(0, BoardArt.SnakeBodyPoses).Any(pose =>
                {
                    var one = BoardArt.SnakeBodyLine(a, pose);
                    var other = BoardArt.SnakeBodyLine(b, pose);
                    return Enumerable.Range(1, one.Length - 1).Any(i => Enumerable.Range(1, other.Length - 1).Any(j =>
                        SegmentDistance(one[i - 1], one[i], other[j - 1], other[j])
                            < BoardArt.SnakeBodyHalfWidth((i - 1) / (one.Length - 1f)) + BoardArt.SnakeBodyHalfWidth((j - 1) / (other.Length - 1f)) + 2f * LeanRoom));
                });
                if (crosses) crossing.Add((a, b));
            }
        }

        Assert.Equal(expected, crossing);
    }

    public static TheoryData<int> SnakeHeads => [.. Snakes.Select(s => s.Source)];

    [Theory]
    [MemberData(nameof(SnakeHeads))]
    public void A_snake_body_bends_gently_without_kinks_in_every_pose(int source)
    {
        for (int pose = 0; pose < BoardArt.SnakeBodyPoses; pose++)
        {
            var line = BoardArt.SnakeBodyLine(source, pose);
            for (int i = 1; i < line.Length - 1; i++)
            {
                var before = line[i] - line[i - 1];
                var after = line[i + 1] - line[i];
                float turn = MathF.Abs(MathF.Atan2(before.X * after.Y - before.Y * after.X, Vector2.Dot(before, after)));
                float radius = (before.Length() + after.Length()) / 2f / MathF.Max(turn, 1e-6f);
                // A bend whose radius is wider than the body there reads as a curve, not a fold.
                float width = 2f * BoardArt.SnakeBodyHalfWidth(i / (line.Length - 1f));
                Assert.True(radius > width, $"the snake from {source} folds at point {i} of pose {pose}: a bend of {radius:0.000} for a body {width:0.000} wide");
            }
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 q, Vector2 a, Vector2 b)
    {
        static float Side(Vector2 from, Vector2 to, Vector2 x) => (to.X - from.X) * (x.Y - from.Y) - (to.Y - from.Y) * (x.X - from.X);
        if (Side(p, q, a) * Side(p, q, b) < 0f && Side(a, b, p) * Side(a, b, q) < 0f) return 0f;
        return MathF.Min(MathF.Min(PointDistance(p, a, b), PointDistance(q, a, b)), MathF.Min(PointDistance(a, p, q), PointDistance(b, p, q)));
    }

    private static float PointDistance(Vector2 x, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(x - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(x, a + ab * t);
    }
}
