namespace SnakesAndLadders.Game.Match;

/// <summary>The eight ladders and eight snakes of the board, shared by the moves, the arrival effects and the artwork.</summary>
public static class SnakeLadderTable
{
    public static readonly BoardLink[] Entries =
    [
        new(BoardLinkKind.Ladder, 4, 14, 0, " jump 14 Block "),
        new(BoardLinkKind.Ladder, 9, 31, 1, " jump 31 Block "),
        new(BoardLinkKind.Ladder, 20, 38, 2, " jump 38 Block "),
        new(BoardLinkKind.Ladder, 28, 84, 3, " jump 84 Block "),
        new(BoardLinkKind.Ladder, 40, 59, 4, " jump 59 Block "),
        new(BoardLinkKind.Ladder, 51, 67, 5, " jump 67 Block "),
        new(BoardLinkKind.Ladder, 63, 81, 6, " jump 81 Block "),
        new(BoardLinkKind.Ladder, 72, 91, 7, " jump 91 Block "),
        new(BoardLinkKind.Snake, 17, 7, 8, " 17 block snakeBite "),
        new(BoardLinkKind.Snake, 54, 34, 9, " 54 block snakeBite "),
        new(BoardLinkKind.Snake, 64, 60, 10, " 64 block snakeBite "),
        new(BoardLinkKind.Snake, 62, 19, 11, " 62 block snakeBite "),
        new(BoardLinkKind.Snake, 87, 24, 12, " 87 block snakeBite "),
        new(BoardLinkKind.Snake, 93, 74, 13, " 93 block snakeBite "),
        new(BoardLinkKind.Snake, 95, 73, 14, " 95 block snakeBite "),
        new(BoardLinkKind.Snake, 99, 78, 15, " 99 block snakeBite "),
    ];

    /// <summary>The entry whose source square is <paramref name="square"/>, of any kind.</summary>
    public static bool TryFindSource(int square, out BoardLink link)
    {
        foreach (var entry in Entries)
        {
            if (entry.Source == square)
            {
                link = entry;
                return true;
            }
        }
        link = default;
        return false;
    }

    /// <summary>The entry of the given kind whose source square is <paramref name="square"/>.</summary>
    public static bool TryFindSource(int square, BoardLinkKind kind, out BoardLink link) =>
        TryFindSource(square, out link) && link.Kind == kind;
}
