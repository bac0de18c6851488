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
/// The result panel's lower half: the record line, the mode's last twenty results in two columns of ten, newest
/// first, and a button between home and retry that opens the statistics panel.
/// </summary>
public static class ResultHistory
{
    public const int Rows = MatchRecords.HistoryLength;
    private const int RowsPerColumn = Rows / 2;
    private const float RecordY = -30f;
    private const float HeadingY = -100f;
    private const float ColumnHeadY = -152f;
    private const float FirstRowY = -198f;
    private const float RowStep = 44f;
    private const float HalfX = 245f;
    private static readonly string[] ColumnHeads = ["Winner", "Throws", "Time", "Date"];
    private static readonly float[] CellX = [-172f, -62f, 28f, 156f];
    private static readonly float[] CellWidth = [130f, 90f, 90f, 170f];
    private const float CellSize = 28f;

    private static readonly Color RuleColour = Color.FromHex(0xE8C99A);

    public static HistoryBoard Build(SceneObject window, StatisticsPanel statistics)
    {
        var block = UiKit.Filled(window, "History");
        var record = UiKit.Label(block, "RecordLine", "", UiPalette.BodySize - 4f, UiPalette.PanelInk, new Vector2(0f, RecordY), new Vector2(960f, 70f));
        var heading = UiKit.Label(block, "HistoryHeading", "", UiPalette.BodySize - 8f, UiPalette.PanelInkSoft, new Vector2(0f, HeadingY),
            new Vector2(920f, 60f));
        var rule = UiKit.Rect(block, "Rule", new Vector2(0f, ColumnHeadY - 24f), new Vector2(900f, 3f));
        rule.Add(new Image { Sprite = GameArt.WhitePixel, Color = RuleColour, RaycastTarget = false });

        var cells = new TextLabel[Rows * HistoryBoard.CellsPerRow];
        for (int half = 0; half < 2; half++)
        {
            float centre = half == 0 ? -HalfX : HalfX;
            for (int c = 0; c < HistoryBoard.CellsPerRow; c++)
            {
                UiKit.Label(block, $"Head{half}.{c}", ColumnHeads[c], CellSize - 4f, UiPalette.PanelInkSoft, new Vector2(centre + CellX[c], ColumnHeadY),
                    new Vector2(CellWidth[c], 50f));
            }
            for (int r = 0; r < RowsPerColumn; r++)
            {
                int row = half * RowsPerColumn + r;
                for (int c = 0; c < HistoryBoard.CellsPerRow; c++)
                {
                    cells[row * HistoryBoard.CellsPerRow + c] = UiKit.Label(block, $"Cell{row}.{c}", "", CellSize, UiPalette.PanelInk,
                        new Vector2(centre + CellX[c], FirstRowY - r * RowStep), new Vector2(CellWidth[c], RowStep));
                }
            }
        }

        UiKit.PillButton(window, "StatisticsButton", "Stats", UiPalette.Royal, new Vector2(0f, MatchPanels.ResultButtonsY), MatchPanels.ResultButtonSize)
            .AddListener(statistics.Open);
        return block.Add(new HistoryBoard
        {
            RecordLine = record,
            Heading = heading,
            Cells = cells,
            WinnerColours = [Hero.Gorvo.Colour, Hero.Velko.Colour, Hero.Drex.Colour],
        });
    }
}
