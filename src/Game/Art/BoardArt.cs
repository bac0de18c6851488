using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.SceneBuilders;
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

    private const int DenseSamples = 64;
    private const float SnakeHeadRadius = 0.13f;
    private const float LadderHalfWidth = 0.13f;

    /// <summary>World points from the ladder's foot (its source square centre) to its top, midway between the rails.</summary>
    public static Vector2[] LadderPath(int source)
    {
        var link = Find(source, BoardLinkKind.Ladder);
        var foot = BoardLayout.SquareCentre(link.Source);
        var top = BoardLayout.SquareCentre(link.Target);
        int count = Math.Clamp((int)MathF.Round(Vector2.Distance(foot, top) / 0.3f) + 1, 10, 20);
        return Curves.Sample(count, t => Vector2.Lerp(foot, top, t));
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
            foreach (var link in SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Ladder))
            {
                LadderArt.Draw(painter, ToPicture(BoardLayout.SquareCentre(link.Source)), ToPicture(BoardLayout.SquareCentre(link.Target)),
                    LadderHalfWidth * PixelsPerUnit);
            }
            var snakes = SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Snake)
                .Select((link, i) => (Line: SnakeCentreline(link).Select(ToPicture).ToArray(), Colours: SnakeColours.Board[i % SnakeColours.Board.Length]))
                .ToArray();
            // Every body before any head, so no snake's head disappears under another's body.
            foreach (var (line, colours) in snakes) SnakeArt.DrawBody(painter, line, SnakeHeadRadius * PixelsPerUnit, colours);
            foreach (var (line, colours) in snakes) SnakeArt.DrawHead(painter, line, SnakeHeadRadius * PixelsPerUnit, colours);
            BoardTiles.DrawNumbers(painter, PixelsPerUnit * BoardLayout.SquareSize);
        });
    }

    // A gentle sine wiggle across the straight line from head to tail: whole half-waves keep both ends on their squares.
    // Of the two mirror images, the one keeping farther from the other snakes' and ladders' ends is used, so heads stay clear.
    private static Vector2[] SnakeCentreline(BoardLink link)
    {
        var head = BoardLayout.SquareCentre(link.Source);
        var tail = BoardLayout.SquareCentre(link.Target);
        var span = tail - head;
        float length = span.Length();
        var across = new Vector2(-span.Y, span.X) / length;
        int halfWaves = Math.Max(2, (int)MathF.Round(length / 0.85f));
        float amplitude = MathF.Min(0.28f, 0.12f + length * 0.035f);
        Vector2[] Wiggle(float side) =>
            Curves.Sample(DenseSamples, t => head + span * t + across * side * amplitude * MathF.Sin(MathF.PI * halfWaves * t));
        var ends = SnakeLadderTable.Entries.Where(e => e != link)
            .SelectMany(e => new[] { BoardLayout.SquareCentre(e.Source), BoardLayout.SquareCentre(e.Target) })
            .Where(p => Vector2.Distance(p, head) > 1e-3f && Vector2.Distance(p, tail) > 1e-3f)
            .ToArray();
        float Clearance(Vector2[] line) => line.Min(p => ends.Min(e => Vector2.Distance(p, e)));
        var left = Wiggle(1f);
        var right = Wiggle(-1f);
        return Clearance(left) >= Clearance(right) ? left : right;
    }

    private static BoardLink Find(int source, BoardLinkKind kind) =>
        SnakeLadderTable.TryFindSource(source, kind, out var link)
            ? link
            : throw new ArgumentOutOfRangeException(nameof(source), source, $"No {kind.ToString().ToLowerInvariant()} starts on this square.");
}
