/*
 * Lays out the record line and the history table on the result window, with every text that
 * depends on results left empty. The labels are created once, gathered in one flat array and
 * handed to a HistoryBoard on the block that holds them, which is returned to the caller. The
 * button is a child of the window rather than of that block, and opens the same statistics panel
 * as the pause window's.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The result panel's lower half: the record line, the mode's last twenty results in one table, newest first, and a
/// button between home and retry that opens the statistics panel.
/// </summary>
public static class ResultHistory
{
    public const int Rows = MatchRecords.HistoryLength;
    private const float RecordY = 207f;
    private const float HeadingY = 153f;
    private const float ColumnHeadY = 103f;
    /// <summary>
    /// Rows go down from here by RowStep: row 0 stands at 47 and row 19, the last of twenty, at 47
    /// - 19 * 38 = -675.
    /// </summary>
    private const float FirstRowY = 47f;
    private const float RowStep = 38f;
    private static readonly string[] ColumnHeads = ["Winner", "Throws", "Time", "Date"];
    /// <summary>
    /// Column centres, matched by index with ColumnHeads and CellWidth; all three need an entry for
    /// each of HistoryBoard.CellsPerRow columns, or the loops in Build run past the end.
    /// </summary>
    private static readonly float[] CellX = [-290f, -90f, 80f, 280f];
    private static readonly float[] CellWidth = [220f, 170f, 170f, 260f];

    /// <summary>The table's type: at 659 x 1080 its figures stand over 14 px high.</summary>
    public const float CellSize = UiPalette.SmallestSize;

    private static readonly Color RuleColour = Color.FromHex(0xE8C99A);

    public static HistoryBoard Build(SceneObject window, StatisticsPanel statistics)
    {
        var block = UiKit.Filled(window, "History");
        var record = UiKit.Label(block, "RecordLine", "", UiPalette.SmallestSize + 1f, UiPalette.PanelInk, new Vector2(0f, RecordY), new Vector2(940f, 60f));
        var heading = UiKit.Label(block, "HistoryHeading", "", CellSize, UiPalette.PanelInkSoft, new Vector2(0f, HeadingY),
            new Vector2(920f, 56f));
        // 26 below the column heads' centre is 77, which leaves the line between the heads at 103
        // and the first row at 47.
        var rule = UiKit.Rect(block, "Rule", new Vector2(0f, ColumnHeadY - 26f), new Vector2(880f, 3f));
        rule.Add(new Image { Sprite = GameArt.WhitePixel, Color = RuleColour, RaycastTarget = false });

        var cells = new TextLabel[Rows * HistoryBoard.CellsPerRow];
        for (int c = 0; c < HistoryBoard.CellsPerRow; c++)
        {
            UiKit.Label(block, $"Head{c}", ColumnHeads[c], CellSize, UiPalette.PanelInkSoft, new Vector2(CellX[c], ColumnHeadY),
                new Vector2(CellWidth[c], 46f));
        }
        for (int row = 0; row < Rows; row++)
        {
            for (int c = 0; c < HistoryBoard.CellsPerRow; c++)
            {
                // Cells are stored row by row: with four to a row, row 2, column 1 is at index 2 *
                // 4 + 1 = 9.
                cells[row * HistoryBoard.CellsPerRow + c] = UiKit.Label(block, $"Cell{row}.{c}", "", CellSize, UiPalette.PanelInk,
                    new Vector2(CellX[c], FirstRowY - row * RowStep), new Vector2(CellWidth[c], RowStep));
            }
        }

        UiKit.PillButton(window, "StatisticsButton", "Stats", UiPalette.Royal, new Vector2(0f, MatchPanels.ResultButtonsY), MatchPanels.ResultButtonSize,
            GameArt.IconChart, MatchPanels.ResultButtonTextSize).AddListener(statistics.Open);
        return block.Add(new HistoryBoard
        {
            RecordLine = record,
            Heading = heading,
            Cells = cells,
            WinnerColours = [Hero.Gorvo.Colour, Hero.Velko.Colour, Hero.Drex.Colour],
        });
    }
}
