using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The statistics panel, on a canvas of its own over the pause window: a table of the faces thrown (this match
/// and all time, per side), the verdict on the dice, the waits for a 1 and the luckiest ladder, and a close button.
/// </summary>
public static class StatisticsCard
{
    public const int SortOrder = PauseOverlay.OverlaySortOrder + 10;

    private static readonly Vector2 WindowSize = new(1000f, 1660f);
    private const float TitleY = 720f;
    private const float GroupY = 610f;
    private const float NameY = 548f;
    private const float FirstRowY = 470f;
    private const float RowStep = 72f;
    private const float TotalY = 28f;
    private const float PValueY = -40f;
    private const float VerdictY = -150f;
    private const float DetailY = -225f;
    private const float WaitHeadingY = -320f;
    private const float WaitY = -385f;
    private const float LadderHeadingY = -480f;
    private const float LadderY = -560f;
    private static readonly Vector2 ClosePosition = new(0f, -720f);
    private static readonly Vector2 CloseSize = new(420f, 140f);
    private const float FaceX = -390f;
    private const float FaceSize = 62f;
    private static readonly float[] ColumnX = [-210f, -55f, 165f, 330f];
    private const float ColumnWidth = 160f;
    private const float CellSize = 42f;
    private const float SmallSize = 32f;

    private static readonly Color Fair = Color.FromHex(0x2E9E48);
    private static readonly Color Loaded = Color.FromHex(0xD8382F);
    private static readonly Color RuleColour = Color.FromHex(0xE8C99A);

    public static StatisticsPanel Build(Engine engine, MatchStatistics statistics)
    {
        var overlay = UiKit.Canvas(engine, "StatisticsCanvas", SortOrder);
        UiKit.Shade(overlay, "Veil");
        var window = UiKit.Panel(overlay, "StatisticsWindow", Vector2.Zero, WindowSize);
        UiKit.Label(window, "Title", "Dice statistics", UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, TitleY), new Vector2(900f, 130f));

        Text(window, "ThisMatch", "This match", UiPalette.BodySize, UiPalette.PanelInk, (ColumnX[0] + ColumnX[1]) / 2f, GroupY, 320f);
        Text(window, "AllTime", "All time", UiPalette.BodySize, UiPalette.PanelInk, (ColumnX[2] + ColumnX[3]) / 2f, GroupY, 320f);
        var rule = UiKit.Rect(window, "Rule", new Vector2(0f, NameY - 34f), new Vector2(860f, 4f));
        rule.Add(new Image { Sprite = GameArt.WhitePixel, Color = RuleColour, RaycastTarget = false });

        var names = new TextLabel[StatisticsPanel.Columns];
        var counts = new TextLabel[StatisticsPanel.Columns * BoardMoves.Faces];
        var totals = new TextLabel[StatisticsPanel.Columns];
        var pValues = new TextLabel[StatisticsPanel.Columns];
        for (int face = 1; face <= BoardMoves.Faces; face++)
        {
            float y = FirstRowY - (face - 1) * RowStep;
            UiKit.Picture(window, "Face" + face, GameArt.DiceFace(face), new Vector2(FaceX, y), new Vector2(FaceSize, FaceSize));
        }
        Text(window, "TotalCaption", "Total", CellSize, UiPalette.PanelInkSoft, FaceX, TotalY, 160f);
        for (int column = 0; column < StatisticsPanel.Columns; column++)
        {
            float x = ColumnX[column];
            // The red column of this match takes its hero's colour as the panel opens; all time, red is both heroes.
            var colour = column % 2 == 1 ? Hero.Drex.Colour : column == 0 ? Hero.Gorvo.Colour : UiPalette.PanelInk;
            names[column] = Text(window, "Name" + column, "", CellSize, colour, x, NameY, ColumnWidth);
            for (int face = 1; face <= BoardMoves.Faces; face++)
            {
                counts[column * BoardMoves.Faces + face - 1] = Text(window, $"Count{column}.{face}", "0", CellSize, UiPalette.PanelInk, x,
                    FirstRowY - (face - 1) * RowStep, ColumnWidth);
            }
            totals[column] = Text(window, "Total" + column, "0", CellSize, UiPalette.PanelInk, x, TotalY, ColumnWidth);
            pValues[column] = Text(window, "PValue" + column, "", SmallSize - 4f, UiPalette.PanelInkSoft, x, PValueY, ColumnWidth);
        }

        var verdict = Text(window, "Verdict", "", UiPalette.HeadingSize, Fair, 0f, VerdictY, 940f);
        var detail = Text(window, "VerdictDetail", "", SmallSize, UiPalette.PanelInkSoft, 0f, DetailY, 940f);
        Text(window, "WaitHeading", "Longest wait for a 1", UiPalette.BodySize, UiPalette.PanelInk, 0f, WaitHeadingY, 900f);
        var waits = Text(window, "Waits", "", SmallSize + 2f, UiPalette.PanelInkSoft, 0f, WaitY, 940f);
        Text(window, "LadderHeading", "Luckiest ladder", UiPalette.BodySize, UiPalette.PanelInk, 0f, LadderHeadingY, 900f);
        var ladder = Text(window, "Ladder", "", SmallSize + 2f, UiPalette.PanelInkSoft, 0f, LadderY, 900f, height: 110f);

        var panel = overlay.Add(new StatisticsPanel
        {
            Statistics = statistics,
            Overlay = overlay,
            ColumnNames = names,
            Counts = counts,
            Totals = totals,
            PValues = pValues,
            Verdict = verdict,
            VerdictDetail = detail,
            Waits = waits,
            Ladder = ladder,
            FairColour = Fair,
            LoadedColour = Loaded,
            UnsureColour = UiPalette.PanelInkSoft,
        });
        UiKit.PillButton(window, "CloseStatistics", "Close", UiPalette.Calm, ClosePosition, CloseSize, GameArt.IconClose).AddListener(panel.Close);
        overlay.SetActive(false);
        return panel;
    }

    private static TextLabel Text(SceneObject window, string name, string text, float size, Color colour, float x, float y, float width,
        float height = 70f) =>
        UiKit.Label(window, name, text, size, colour, new Vector2(x, y), new Vector2(width, height));
}
