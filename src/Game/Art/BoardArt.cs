using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// The board picture and the curves its ladders and snakes follow, so tokens climb and slide along what is drawn.
/// The picture is <see cref="PictureSize"/> pixels square at <see cref="PixelsPerUnit"/>, centred on <see cref="BoardLayout.BoardCentre"/>.
/// </summary>
public static class BoardArt
{
    public const float PixelsPerUnit = 200f;
    public static readonly int PictureSize = (int)MathF.Round(BoardLayout.BoardSize * PixelsPerUnit);

    /// <summary>The ladders' light is soft, so it is drawn at half the board's detail.</summary>
    public const float ShinePixelsPerUnit = 100f;

    /// <summary>Wide enough for the tongue and the open jaws however the head turns; little more, since every pixel of it is drawn.</summary>
    public const int SnakeHeadPictureSize = 112;

    private const float ShineMargin = 0.3f;

    /// <summary>
    /// The snakes' bodies are drawn a little below the board's detail: so even the one winding farthest (from 87) stays
    /// under a megabyte at full size and the window keeps every pose's texture, instead of unpacking it again each time it shows.
    /// </summary>
    public const float BodyPixelsPerUnit = 150f;

    /// <summary>How many body pictures each snake has; its sway steps through them in turn.</summary>
    public const int SnakeBodyPoses = 6;

    /// <summary>How far the wave running down a snake's body moves it from its resting curve, in world units.</summary>
    private const float BodyWave = 0.03f;

    /// <summary>Room round a body's curve for its width, outline and shadow, in world units.</summary>
    private const float BodyMargin = 0.24f;
    private static readonly (int Width, int Height) NumberChipSize = (68, 54);
    private const int DenseSamples = 64;
    private const float SnakeHeadRadius = 0.13f;
    private const float LadderHalfWidth = 0.13f;

    /// <summary>How far a shallow ladder's ends move from their squares' centres, across and along: its rails stay inside the squares.</summary>
    private const float LadderEndShift = BoardLayout.SquareSize * 0.3f;

    /// <summary>A ladder rising less than this (rise over run, about 37 degrees) has its ends moved to stand steeper.</summary>
    private const float ShallowSlope = 0.75f;

    /// <summary>
    /// World points of a climb: from the source square's centre onto the ladder's foot, up the ladder in a straight
    /// line to its top, and off it to the target square's centre, evenly spaced.
    /// </summary>
    public static Vector2[] LadderPath(int source)
    {
        var link = Find(source, BoardLinkKind.Ladder);
        var (foot, top) = LadderEnds(source);
        var start = BoardLayout.SquareCentre(link.Source);
        var end = BoardLayout.SquareCentre(link.Target);
        Vector2[] route = foot == start ? [start, end] : [start, foot, top, end];
        int count = Math.Clamp((int)MathF.Round(Curves.Length(route) / 0.3f) + 1, 10, 20);
        return route.Length == 2 ? Curves.Sample(count, t => Vector2.Lerp(start, end, t)) : Curves.Resample(route, count);
    }

    /// <summary>
    /// Where the ladder from <paramref name="source"/> stands, in world units: its foot in the source square and its top
    /// in the target square, each moved from the square's centre towards the corner that makes the ladder steeper, so a
    /// ladder between squares side by side on neighbouring rows rises instead of lying almost flat.
    /// </summary>
    public static (Vector2 Foot, Vector2 Top) LadderEnds(int source)
    {
        var link = Find(source, BoardLinkKind.Ladder);
        var foot = BoardLayout.SquareCentre(link.Source);
        var top = BoardLayout.SquareCentre(link.Target);
        if (LadderStands.TryFind(source, out var stand)) return (foot + stand.Foot * BoardLayout.SquareSize, top + stand.Top * BoardLayout.SquareSize);
        var span = top - foot;
        if (MathF.Abs(span.Y) >= MathF.Abs(span.X) * ShallowSlope) return (foot, top);
        float inward = MathF.Sign(span.X) * LadderEndShift;
        var shift = new Vector2(inward, -LadderEndShift);
        return (foot + shift, top - shift);
    }

    /// <summary>World points along the snake's body from its head (the source square centre) to its tail tip (the target centre), evenly spaced.</summary>
    public static Vector2[] SnakePath(int source)
    {
        var centreline = SnakeCentreline(Find(source, BoardLinkKind.Snake));
        int count = Math.Clamp((int)MathF.Round(Curves.Length(centreline) / 0.3f) + 1, 10, 20);
        return Curves.Resample(centreline, count);
    }

    /// <summary>Where a world point falls on the board picture, in pixels from its top-left corner.</summary>
    public static Vector2 ToPicture(Vector2 world) =>
        new((world.X - BoardLayout.Left) * PixelsPerUnit, (BoardLayout.Bottom + BoardLayout.BoardSize - world.Y) * PixelsPerUnit);

    internal static Picture Draw()
    {
        return new Picture("Board", PictureSize, PictureSize, picture =>
        {
            var painter = new Painter(picture);
            BoardTiles.Draw(painter, PixelsPerUnit * BoardLayout.SquareSize);
            foreach (var link in Ladders)
            {
                var (foot, top) = LadderEnds(link.Source);
                LadderArt.Draw(painter, ToPicture(foot), ToPicture(top), LadderHalfWidth * PixelsPerUnit);
            }
            // The snakes' bodies and heads are pictures of their own (SnakeBodyPicture, SnakeHeadPicture), so they can wiggle and bite.
            BoardTiles.DrawNumbers(painter, PixelsPerUnit * BoardLayout.SquareSize);
        });
    }

    /// <summary>Where the head of the snake from <paramref name="source"/> stands in the world, and which way it faces (degrees, counter-clockwise from +x).</summary>
    public static (Vector2 Centre, float Facing) SnakeHead(int source)
    {
        var line = SnakeCentreline(Find(source, BoardLinkKind.Snake));
        var forward = Vector2.Normalize(line[0] - line[3]);
        return (line[0] + forward * SnakeHeadRadius * 0.1f, MathF.Atan2(forward.Y, forward.X) * 180f / MathF.PI);
    }

    /// <summary>Half the width of a snake's head, in world units.</summary>
    public static float SnakeHeadHalfWidth => SnakeHeadRadius;

    /// <summary>
    /// The head of the snake from <paramref name="source"/>, facing +x at the centre of a picture of
    /// <see cref="SnakeHeadPictureSize"/> pixels, in the snake's own colours.
    /// </summary>
    internal static Picture SnakeHeadPicture(int source, SnakeHeadPose pose)
    {
        return new Picture($"SnakeHead{source}{pose}", SnakeHeadPictureSize, SnakeHeadPictureSize, picture =>
            SnakeArt.DrawHead(new Painter(picture), new Vector2(SnakeHeadPictureSize / 2f), Vector2.UnitX, SnakeHeadRadius * PixelsPerUnit,
                Scheme(Find(source, BoardLinkKind.Snake)), pose));
    }

    /// <summary>
    /// The body of the snake from <paramref name="source"/> in pose <paramref name="pose"/> (0 to
    /// <see cref="SnakeBodyPoses"/> - 1): its resting curve with a small wave travelling down it, still at the neck
    /// and at the tail tip. Every pose shares one picture box, so swapping pictures moves nothing but the body.
    /// </summary>
    internal static Picture SnakeBodyPicture(int source, int pose)
    {
        var link = Find(source, BoardLinkKind.Snake);
        var (min, max, width, height) = BodyBox(link);
        Vector2 At(Vector2 world) => new((world.X - min.X) * BodyPixelsPerUnit, (max.Y - world.Y) * BodyPixelsPerUnit);
        return new Picture($"SnakeBody{source}.{pose}", width, height, picture =>
            SnakeArt.DrawBody(new Painter(picture), [.. SnakeBodyLine(link, pose).Select(At)], SnakeHeadRadius * BodyPixelsPerUnit, Scheme(link)));
    }

    /// <summary>The direction across the snake from <paramref name="source"/>, square to the line from its head to its tail.</summary>
    public static Vector2 SnakeAcross(int source)
    {
        var link = Find(source, BoardLinkKind.Snake);
        var span = BoardLayout.SquareCentre(link.Target) - BoardLayout.SquareCentre(link.Source);
        return Vector2.Normalize(new Vector2(-span.Y, span.X));
    }

    /// <summary>Where the body pictures of the snake from <paramref name="source"/> stand in the world.</summary>
    public static Vector2 SnakeBodyCentre(int source)
    {
        var (min, max, width, height) = BodyBox(Find(source, BoardLinkKind.Snake));
        return new Vector2(min.X, max.Y) + new Vector2(width, -height) / (2f * BodyPixelsPerUnit);
    }

    /// <summary>
    /// The squares whose numbers a snake's body passes over in some pose, other than the snakes' heads (whose
    /// numbers are laid over the heads): their number pictures are laid over the bodies, so every number stays readable.
    /// </summary>
    public static IReadOnlyList<int> SquaresUnderSnakeBodies()
    {
        var heads = Snakes.Select(s => s.Source).ToHashSet();
        var (chipWidth, chipHeight) = NumberChipSize;
        var reach = new Vector2(chipWidth, chipHeight) / (2f * PixelsPerUnit) + new Vector2(SnakeHeadRadius);
        var bodies = Snakes.SelectMany(link => Enumerable.Range(0, SnakeBodyPoses).SelectMany(pose => SnakeBodyLine(link, pose))).ToArray();
        return [.. Enumerable.Range(1, 100).Where(square => !heads.Contains(square) && bodies.Any(p =>
        {
            var off = Vector2.Abs(p - NumberChipCentre(square));
            return off.X < reach.X && off.Y < reach.Y;
        }))];
    }

    /// <summary>The corner of square <paramref name="square"/> that holds its number, as a picture to lay over what covers it.</summary>
    internal static Picture NumberChipPicture(int square)
    {
        var (width, height) = NumberChipSize;
        return new Picture($"Number{square}", width, height, picture =>
            BoardTiles.DrawNumber(new Painter(picture), Vector2.Zero, PixelsPerUnit * BoardLayout.SquareSize, square));
    }

    /// <summary>Where the number picture of <paramref name="square"/> stands in the world, exactly over the board's own number.</summary>
    public static Vector2 NumberChipCentre(int square)
    {
        var (row, column) = BoardLayout.Cell(square);
        var (width, height) = NumberChipSize;
        var topLeft = new Vector2(BoardLayout.Left + column * BoardLayout.SquareSize, BoardLayout.Bottom + (row + 1) * BoardLayout.SquareSize);
        return topLeft + new Vector2(width, -height) / (2f * PixelsPerUnit);
    }

    /// <summary>The ladder from <paramref name="source"/> drawn as light alone, at <see cref="ShinePixelsPerUnit"/>.</summary>
    internal static Picture LadderShinePicture(int source)
    {
        var (foot, top, min, max, width, height) = ShineBox(source);
        Vector2 At(Vector2 world) => new((world.X - min.X) * ShinePixelsPerUnit, (max.Y - world.Y) * ShinePixelsPerUnit);
        return new Picture($"LadderShine{source}", width, height, picture =>
            LadderArt.DrawShine(new Painter(picture), At(foot), At(top), LadderHalfWidth * ShinePixelsPerUnit));
    }

    /// <summary>Where the light picture of the ladder from <paramref name="source"/> stands in the world, exactly over the drawn ladder.</summary>
    public static Vector2 LadderShineCentre(int source)
    {
        var (_, _, min, max, width, height) = ShineBox(source);
        // The picture's top-left corner stands at (min.X, max.Y); its sides are rounded up to whole pixels.
        return new Vector2(min.X, max.Y) + new Vector2(width, -height) / (2f * ShinePixelsPerUnit);
    }

    private static (Vector2 Foot, Vector2 Top, Vector2 Min, Vector2 Max, int Width, int Height) ShineBox(int source)
    {
        var (foot, top) = LadderEnds(source);
        var min = Vector2.Min(foot, top) - new Vector2(ShineMargin);
        var max = Vector2.Max(foot, top) + new Vector2(ShineMargin);
        var size = (max - min) * ShinePixelsPerUnit;
        return (foot, top, min, max, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    private static IEnumerable<BoardLink> Snakes => SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Snake);

    private static IEnumerable<BoardLink> Ladders => SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Ladder);

    /// <summary>Each snake's colours, by its place among the snakes, so neighbours never look alike.</summary>
    private static SnakeColours Scheme(BoardLink snake) =>
        SnakeColours.Board[Snakes.TakeWhile(e => e != snake).Count() % SnakeColours.Board.Length];

    // A snake with bends winds smoothly through them round the ladders in its way. Any other is a gentle sine wiggle
    // across the straight line from head to tail: whole half-waves keep both ends on their squares. Of its mirror images and wave counts, the one crossing the fewest ladders is used, so the middle of the board reads
    // clearly; among equals, the one keeping farthest from the other snakes' and ladders' ends, so heads stay clear.
    private static Vector2[] SnakeCentreline(BoardLink link)
    {
        var head = BoardLayout.SquareCentre(link.Source);
        var tail = BoardLayout.SquareCentre(link.Target);
        if (SnakeBends.TryFind(link.Source, out var bends))
            return Curves.Resample(Curves.Through([head, .. bends, tail], DenseSamples), DenseSamples);
        var span = tail - head;
        float length = span.Length();
        var across = new Vector2(-span.Y, span.X) / length;
        int halfWaves = Math.Max(2, (int)MathF.Round(length / 0.85f));
        float amplitude = MathF.Min(0.28f, 0.12f + length * 0.035f);
        Vector2[] Wiggle(float side, int waves) =>
            Curves.Sample(DenseSamples, t => head + span * t + across * side * amplitude * MathF.Sin(MathF.PI * waves * t));
        var ends = SnakeLadderTable.Entries.Where(e => e != link)
            .SelectMany(e => new[] { BoardLayout.SquareCentre(e.Source), BoardLayout.SquareCentre(e.Target) })
            .Where(p => Vector2.Distance(p, head) > 1e-3f && Vector2.Distance(p, tail) > 1e-3f)
            .ToArray();
        float Clearance(Vector2[] line) => line.Min(p => ends.Min(e => Vector2.Distance(p, e)));
        Vector2[][] candidates = [Wiggle(1f, halfWaves), Wiggle(-1f, halfWaves), Wiggle(1f, halfWaves + 1), Wiggle(-1f, halfWaves + 1)];
        return candidates.OrderBy(LadderCrossings).ThenByDescending(Clearance).First();
    }

    /// <summary>
    /// The centreline of the body of the snake from <paramref name="source"/> in pose <paramref name="pose"/>, in world
    /// units from head to tail tip, as its body picture is drawn.
    /// </summary>
    internal static Vector2[] SnakeBodyLine(int source, int pose) => SnakeBodyLine(Find(source, BoardLinkKind.Snake), pose);

    /// <summary>Half the width of a snake's body <paramref name="along"/> the way from its head (0) to its tail tip (1), in world units.</summary>
    internal static float SnakeBodyHalfWidth(float along) => SnakeArt.BodyHalfWidth(SnakeHeadRadius, along);

    /// <summary>How far a drawn ladder reaches from the line between its foot and top, across it and past its ends, in world units.</summary>
    internal static (float Across, float Beyond) LadderReach => LadderArt.Reach(LadderHalfWidth);

    private static Vector2[] SnakeBodyLine(BoardLink link, int pose)
    {
        var line = SnakeCentreline(link);
        var span = line[^1] - line[0];
        var across = Vector2.Normalize(new Vector2(-span.Y, span.X));
        float phase = MathF.Tau * pose / SnakeBodyPoses;
        var posed = new Vector2[line.Length];
        for (int i = 0; i < line.Length; i++)
        {
            float t = i / (line.Length - 1f);
            posed[i] = line[i] + across * BodyWave * MathF.Sin(MathF.PI * t) * MathF.Sin(phase - 3f * MathF.PI * t);
        }
        return posed;
    }

    private static (Vector2 Min, Vector2 Max, int Width, int Height) BodyBox(BoardLink link)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int pose = 0; pose < SnakeBodyPoses; pose++)
        {
            foreach (var p in SnakeBodyLine(link, pose))
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        min -= new Vector2(BodyMargin);
        max += new Vector2(BodyMargin);
        var size = (max - min) * BodyPixelsPerUnit;
        return (min, max, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    /// <summary>How many times a line crosses the board's ladders.</summary>
    internal static int LadderCrossings(IReadOnlyList<Vector2> line)
    {
        int crossings = 0;
        foreach (var ladder in Ladders)
        {
            var (foot, top) = LadderEnds(ladder.Source);
            for (int i = 1; i < line.Count; i++)
            {
                if (Crosses(line[i - 1], line[i], foot, top)) crossings++;
            }
        }
        return crossings;
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 from, Vector2 to, Vector2 p) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        return Side(a, b, c) * Side(a, b, d) < 0f && Side(c, d, a) * Side(c, d, b) < 0f;
    }

    private static BoardLink Find(int source, BoardLinkKind kind) =>
        SnakeLadderTable.TryFindSource(source, kind, out var link)
            ? link
            : throw new ArgumentOutOfRangeException(nameof(source), source, $"No {kind.ToString().ToLowerInvariant()} starts on this square.");
}
