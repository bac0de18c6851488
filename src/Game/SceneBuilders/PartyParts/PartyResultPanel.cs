/*
 * Lays out the party's result window and later connects it to the match, in two steps. Build
 * creates the labels, the history table and the two buttons, and returns the pieces that change as
 * PartyResultParts. Join takes those parts once the match exists and adds the components that
 * count statistics and fill in the result. Home and Again are bound to the Paused object already
 * in Build, so they do not depend on Join.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.PartyParts;

/// <summary>
/// The party's result panel: the winner's name, the standings of the rest by square, each hero's party wins and
/// the last twenty parties, every seat's statistics of this party, and the ways home and to a new party.
/// </summary>
public static class PartyResultPanel
{
    private static readonly Vector2 WindowSize = new(1000f, 1760f);
    private const float TitleY = 760f;
    private const float StandingsCaptionY = 640f;
    private const float FirstStandingY = 570f;
    private const float StandingStep = 64f;
    private const float RecordY = 320f;
    private const float HeadingY = 255f;
    private const float ColumnHeadY = 200f;
    private const float FirstRowY = 153f;
    private const float StatisticsCaptionY = -360f;
    private const float FirstStatisticsY = -420f;
    private const float StatisticsStep = 52f;
    private const float RowStep = 44f;
    private const float HalfX = 245f;
    /// <summary>
    /// The history is split into two halves side by side, ten rows each for twenty parties. The
    /// length must be even, because the division would drop an odd last row and leave its cells
    /// unfilled.
    /// </summary>
    private const int RowsPerColumn = MatchRecords.HistoryLength / 2;
    /// <summary>
    /// The three arrays are read with the same column index up to HistoryBoard.CellsPerRow, so a
    /// new column needs an entry in each of them.
    /// </summary>
    private static readonly string[] ColumnHeads = ["Winner", "Throws", "Time", "Date"];
    /// <summary>
    /// Centres measured from the middle of a half. With the widths below, a row reaches from -237
    /// to 241, so around -245 and 245 the left half ends at -4 and the right one begins at 8.
    /// </summary>
    private static readonly float[] CellX = [-172f, -62f, 28f, 156f];
    private static readonly float[] CellWidth = [130f, 90f, 90f, 170f];
    private const float CellSize = 28f;
    private const float ButtonsY = -750f;
    private const float ButtonX = 230f;
    private static readonly Vector2 ButtonSize = new(360f, 150f);
    private static readonly Color Gold = Color.FromHex(0xFFD66B);

    /// <summary>
    /// Leaves the headline, standings, record, history and statistics blank; their text comes from
    /// the components that are given these labels.
    /// </summary>
    public static PartyResultParts Build(SceneObject canvas, Paused paused)
    {
        var panel = UiKit.Filled(canvas, "PartyResult");
        UiKit.Shade(panel, "Veil");
        var window = UiKit.Panel(panel, "Window", Vector2.Zero, WindowSize);
        var title = UiKit.Label(window, "Headline", "", UiPalette.TitleSize, Gold, new Vector2(0f, TitleY), new Vector2(900f, 150f), outline: true);
        UiKit.Label(window, "StandingsCaption", "Standings", UiPalette.BodySize, UiPalette.PanelInkSoft, new Vector2(0f, StandingsCaptionY),
            new Vector2(860f, 70f));
        // One line fewer than the seats, because the winner is named in the headline. The object
        // names therefore start at Standing2, and the lines stand at 570, 506 and 442.
        var standings = new TextLabel[PartyTable.MaxSeats - 1];
        for (int line = 0; line < standings.Length; line++)
        {
            standings[line] = UiKit.Label(window, $"Standing{line + 2}", "", UiPalette.BodySize, UiPalette.PanelInk,
                new Vector2(0f, FirstStandingY - line * StandingStep), new Vector2(860f, StandingStep));
        }

        var record = UiKit.Label(window, "RecordLine", "", UiPalette.BodySize - 8f, UiPalette.PanelInk, new Vector2(0f, RecordY), new Vector2(960f, 70f));
        var heading = UiKit.Label(window, "HistoryHeading", "", UiPalette.BodySize - 8f, UiPalette.PanelInkSoft, new Vector2(0f, HeadingY),
            new Vector2(920f, 60f));
        var cells = new TextLabel[MatchRecords.HistoryLength * HistoryBoard.CellsPerRow];
        for (int half = 0; half < 2; half++)
        {
            float centre = half == 0 ? -HalfX : HalfX;
            for (int c = 0; c < HistoryBoard.CellsPerRow; c++)
            {
                UiKit.Label(window, $"Head{half}.{c}", ColumnHeads[c], CellSize - 4f, UiPalette.PanelInkSoft, new Vector2(centre + CellX[c], ColumnHeadY),
                    new Vector2(CellWidth[c], 50f));
            }
            for (int r = 0; r < RowsPerColumn; r++)
            {
                // Numbers the rows down the left half and then down the right: with ten per half,
                // r = 2 in the right half is row 12.
                int row = half * RowsPerColumn + r;
                for (int c = 0; c < HistoryBoard.CellsPerRow; c++)
                {
                    // The cells form one flat array, row after row: row 12, column 2 with four
                    // cells per row is index 50. HistoryBoard is given this array, so the order
                    // has to stay as it is.
                    cells[row * HistoryBoard.CellsPerRow + c] = UiKit.Label(window, $"Cell{row}.{c}", "", CellSize, UiPalette.PanelInk,
                        new Vector2(centre + CellX[c], FirstRowY - r * RowStep), new Vector2(CellWidth[c], RowStep));
                }
            }
        }
        // Added to the window, inside the panel, and returned in the parts so that PartyResult can
        // reach it.
        var history = window.Add(new HistoryBoard
        {
            RecordLine = record,
            Heading = heading,
            Cells = cells,
            WinnerColours = [.. PartyLineup.Heroes.Select(GameArt.HeroColour)],
        });

        UiKit.Label(window, "StatisticsCaption", "This party", UiPalette.BodySize - 6f, UiPalette.PanelInkSoft, new Vector2(0f, StatisticsCaptionY),
            new Vector2(860f, 60f));
        // A line for every possible seat, from -420 down to -576 in steps of 52, which leaves room
        // above the buttons at -750.
        var statistics = new TextLabel[PartyTable.MaxSeats];
        for (int line = 0; line < statistics.Length; line++)
        {
            statistics[line] = UiKit.Label(window, $"Statistics{line + 1}", "", CellSize, UiPalette.PanelInk, new Vector2(0f, FirstStatisticsY - line * StatisticsStep),
                new Vector2(940f, StatisticsStep));
        }

        UiKit.PillButton(window, "HomeButton", "Home", UiPalette.Calm, new Vector2(-ButtonX, ButtonsY), ButtonSize, GameArt.IconHome)
            .AddListener(paused.Home);
        var retry = UiKit.PillButton(window, "RetryButton", "Again", UiPalette.Accent, new Vector2(ButtonX, ButtonsY), ButtonSize, GameArt.IconRetry);
        // Only this button is marked as the main action, so Again is the default choice and Home
        // is not.
        retry.MainAction = true;
        retry.AddListener(paused.Retry);
        return new PartyResultParts { Panel = panel, Title = title, Standings = standings, History = history, StatisticsLines = statistics };
    }

    /// <summary>
    /// Call it once for each match, since every call adds another pair of components to the match's
    /// owner. The parts must come from Build.
    /// </summary>
    public static void Join(PartyResultParts parts, PartyMatch match)
    {
        // On the controller, which is always shown: the panel is hidden until the result, and they count from the first throw.
        var statistics = match.Owner.Add(new PartyStatistics { Match = match });
        // Added after the statistics because it takes that very object, and so reports the counts
        // gathered during this match.
        match.Owner.Add(new PartyResult
        {
            Match = match,
            Title = parts.Title,
            Standings = parts.Standings,
            History = parts.History,
            Statistics = statistics,
            StatisticsLines = parts.StatisticsLines,
        });
    }
}
