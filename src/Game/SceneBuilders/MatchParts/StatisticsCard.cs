/*
 * Builds the dice statistics window and returns the component that fills it. Build lays out the
 * captions, a grid of count, total and p labels in columns, and the verdict, wait and ladder
 * texts, keeping hold of the labels whose text changes. Those labels go to a StatisticsPanel on
 * the overlay, along with the statistics and the verdict colours, so no figure is worked out here.
 * The close button is wired once that panel exists, and the overlay is switched off last, so the
 * finished window starts hidden.
 */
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
    /// <summary>
    /// Counted from the pause overlay's order, so this canvas stays above that window if its order
    /// changes.
    /// </summary>
    public const int SortOrder = PauseOverlay.OverlaySortOrder + 10;

    private const float TitleY = 810f;
    private const float GroupY = 690f;
    private const float NameY = 625f;
    /// <summary>
    /// Face rows step down from here: the sixth sits at 545 - 5 * 70 = 195, which leaves 80 down to
    /// the total at 115. A larger step or a lower start eats into that gap.
    /// </summary>
    private const float FirstRowY = 545f;
    private const float RowStep = 70f;
    private const float TotalY = 115f;
    private const float PValueY = 55f;
    private const float VerdictY = -40f;
    private const float DetailY = -135f;
    private const float WaitHeadingY = -250f;
    private const float WaitY = -335f;
    private const float LadderHeadingY = -450f;
    private const float LadderY = -555f;
    private static readonly Vector2 ClosePosition = new(0f, MatchPanels.ResultButtonsY);
    private static readonly Vector2 CloseSize = new(420f, 150f);
    private const float FaceX = -405f;
    private const float FaceSize = 62f;
    /// <summary>
    /// This match's pair comes first, then all time's. Centres within a pair are 190 apart, the
    /// same as ColumnWidth, so neighbouring labels meet without overlapping; the wider step of 220
    /// from -55 to 165 sets the pairs apart.
    /// </summary>
    private static readonly float[] ColumnX = [-245f, -55f, 165f, 355f];
    private const float ColumnWidth = 190f;
    private const float CellSize = 42f;

    private const float SmallSize = UiPalette.SmallestSize;

    private static readonly Color Fair = Color.FromHex(0x2E9E48);
    private static readonly Color Loaded = Color.FromHex(0xD8382F);
    private static readonly Color RuleColour = Color.FromHex(0xE8C99A);

    public static StatisticsPanel Build(Engine engine, MatchStatistics statistics)
    {
        var overlay = UiKit.Canvas(engine, "StatisticsCanvas", SortOrder);
        UiKit.Shade(overlay, "Veil");
        // As large as the result panel, so opened over it nothing of it peeks out.
        var window = UiKit.Panel(overlay, "StatisticsWindow", Vector2.Zero, MatchPanels.ResultWindowSize);
        UiKit.Label(window, "Title", "Dice statistics", UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, TitleY), new Vector2(900f, 130f));

        // Each group caption is centred over its own pair of columns: (-245 - 55) / 2 = -150 here,
        // and (165 + 355) / 2 = 260 for all time.
        Text(window, "ThisMatch", "This match", UiPalette.BodySize, UiPalette.PanelInk, (ColumnX[0] + ColumnX[1]) / 2f, GroupY, 320f);
        Text(window, "AllTime", "All time", UiPalette.BodySize, UiPalette.PanelInk, (ColumnX[2] + ColumnX[3]) / 2f, GroupY, 320f);
        var rule = UiKit.Rect(window, "Rule", new Vector2(0f, NameY - 36f), new Vector2(880f, 4f));
        rule.Add(new Image { Sprite = GameArt.WhitePixel, Color = RuleColour, RaycastTarget = false });

        var names = new TextLabel[StatisticsPanel.Columns];
        // The grid is flat, one column after another: a label's index is column * Faces + face -
        // 1, so with six faces, column 2 and face 3 give 14. StatisticsPanel receives the bare
        // array and must read it in this same order.
        var counts = new TextLabel[StatisticsPanel.Columns * BoardMoves.Faces];
        var totals = new TextLabel[StatisticsPanel.Columns];
        var pValues = new TextLabel[StatisticsPanel.Columns];
        for (int face = 1; face <= BoardMoves.Faces; face++)
        {
            float y = FirstRowY - (face - 1) * RowStep;
            UiKit.Picture(window, "Face" + face, GameArt.DiceFace(face), new Vector2(FaceX, y), new Vector2(FaceSize, FaceSize));
        }
        Text(window, "TotalCaption", "Total", CellSize, UiPalette.PanelInkSoft, FaceX, TotalY, 160f);
        Text(window, "PValueCaption", "p", CellSize, UiPalette.PanelInkSoft, FaceX, PValueY, 160f);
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
            pValues[column] = Text(window, "PValue" + column, "", SmallSize, UiPalette.PanelInkSoft, x, PValueY, ColumnWidth);
        }

        // The fair colour is just the starting one while the text is empty; the panel is given the
        // fair, loaded and unsure colours to choose from.
        var verdict = Text(window, "Verdict", "", UiPalette.HeadingSize, Fair, 0f, VerdictY, 940f, height: 100f);
        var detail = Text(window, "VerdictDetail", "", SmallSize, UiPalette.PanelInkSoft, 0f, DetailY, 900f, height: 100f);
        Text(window, "WaitHeading", "Longest wait for a 1", UiPalette.BodySize + 4f, UiPalette.PanelInk, 0f, WaitHeadingY, 900f);
        // Two lines' room under its heading: the waits of both sides and the longest ever wrap onto a second line.
        var waits = Text(window, "Waits", "", SmallSize, UiPalette.PanelInkSoft, 0f, WaitY, 900f, height: 100f);
        Text(window, "LadderHeading", "Luckiest ladder", UiPalette.BodySize + 4f, UiPalette.PanelInk, 0f, LadderHeadingY, 900f);
        // Its box is 140 high around -555, so its top at -485 meets the bottom of the 70-high
        // heading around -450. More height would need a lower centre.
        var ladder = Text(window, "Ladder", "", SmallSize, UiPalette.PanelInkSoft, 0f, LadderY, 900f, height: 140f);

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

    /// <summary>
    /// The default height equals RowStep, so a table label fills its row exactly; texts that need
    /// more room pass a height of their own.
    /// </summary>
    private static TextLabel Text(SceneObject window, string name, string text, float size, Color colour, float x, float y, float width,
        float height = 70f) =>
        UiKit.Label(window, name, text, size, colour, new Vector2(x, y), new Vector2(width, height));
}
