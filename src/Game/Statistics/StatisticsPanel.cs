using System.Globalization;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>
/// The statistics panel, opened from the pause window and the result panel: the faces each side has thrown this
/// match and all time, the chi-square verdict on all the throws ever made with its p-value, each side's wait
/// for a 1, and the luckiest ladder of the match. It is filled as it opens; nothing changes while it is open,
/// since the match is paused or over.
/// </summary>
public sealed class StatisticsPanel : Behaviour
{
    public const int Columns = 4;

    public required MatchStatistics Statistics { get; init; }

    /// <summary>The panel's own canvas, shown while the panel is open.</summary>
    public required SceneObject Overlay { get; init; }

    /// <summary>Column captions: this match red, this match blue, all time red, all time blue. The first is written
    /// in the colour of the hero playing red as the panel opens.</summary>
    public required TextLabel[] ColumnNames { get; init; }

    /// <summary>Counts by column, then face: cell [column * 6 + face - 1].</summary>
    public required TextLabel[] Counts { get; init; }

    public required TextLabel[] Totals { get; init; }
    public required TextLabel[] PValues { get; init; }
    public required TextLabel Verdict { get; init; }
    public required TextLabel VerdictDetail { get; init; }
    public required TextLabel Waits { get; init; }
    public required TextLabel Ladder { get; init; }
    public required Color FairColour { get; init; }
    public required Color LoadedColour { get; init; }
    public required Color UnsureColour { get; init; }

    internal bool IsOpen => Overlay.ActiveSelf;

    public void Open()
    {
        Fill();
        Overlay.SetActive(true);
    }

    public void Close() => Overlay.SetActive(false);

    private void Fill()
    {
        var records = Statistics.Records;
        var red = Hero.PlayingRed(CharacterSelections.HeroIndex);
        string hero = red.Name;
        ColumnNames[0].Text = hero;
        ColumnNames[0].Color = red.Colour;
        ColumnNames[1].Text = "Drex";
        ColumnNames[2].Text = "Heroes";
        ColumnNames[3].Text = "Drex";

        Span<int> counts = stackalloc int[BoardMoves.Faces];
        Span<int> allTime = stackalloc int[BoardMoves.Faces];
        for (int column = 0; column < Columns; column++)
        {
            int side = column % 2 == 0 ? Sides.Red : Sides.Blue;
            bool thisMatch = column < 2;
            for (int face = 1; face <= BoardMoves.Faces; face++)
            {
                counts[face - 1] = thisMatch ? Statistics.Faces(side, face) : records.Faces(side, face);
                if (!thisMatch) allTime[face - 1] += counts[face - 1];
                Counts[column * BoardMoves.Faces + face - 1].Text = counts[face - 1].ToString("N0", CultureInfo.InvariantCulture);
            }
            var judgement = FairDiceTest.Judge(counts);
            Totals[column].Text = judgement.Throws.ToString("N0", CultureInfo.InvariantCulture);
            PValues[column].Text = judgement.Throws == 0 ? "" : StatisticsTexts.PValueFigure(judgement.PValue);
        }

        var verdict = FairDiceTest.Judge(allTime);
        Verdict.Text = verdict.Words;
        Verdict.Color = verdict.Verdict switch
        {
            DiceVerdict.LookFair => FairColour,
            DiceVerdict.LookLoaded => LoadedColour,
            _ => UnsureColour,
        };
        VerdictDetail.Text = verdict.Throws == 0
            ? "No throws yet"
            : $"{StatisticsTexts.PValue(verdict.PValue)} over {StatisticsTexts.Throws(verdict.Throws)} of both sides, all time";

        Waits.Text = $"{Wait(hero, Sides.Red)} · {Wait("Drex", Sides.Blue)} · longest ever {StatisticsTexts.Throws(Math.Max(records.LongestWaitForOne(Sides.Red), records.LongestWaitForOne(Sides.Blue)))}";
        Ladder.Text = Statistics.Luckiest is { } luck
            ? $"{(luck.Side == Sides.Red ? hero : "Drex")} climbed from {luck.Foot} to {luck.Top}: chance to win {StatisticsTexts.Percent(luck.ChanceBefore)} before the throw, {StatisticsTexts.Percent(luck.ChanceAfter)} at the top"
            : "No ladder climbed yet this match";
    }

    private string Wait(string name, int side) =>
        Statistics.HasEntered(side) ? $"{name} {StatisticsTexts.Throws(Statistics.WaitForOne(side))}"
        : Statistics.WaitForOne(side) == 0 ? $"{name} has not thrown yet"
        : $"{name} still waiting after {StatisticsTexts.Throws(Statistics.WaitForOne(side))}";
}
