using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// What a party's win leaves behind: the winning hero's party tally counts one more, the party goes into the
/// party's history (the last twenty), and the result panel names the winner and the standings of the rest by
/// square, with the tallies and the history under them and every seat's statistics of the party.
/// </summary>
public sealed class PartyResult : Behaviour
{
    private static readonly string[] Places = ["1st", "2nd", "3rd", "4th"];

    public required PartyMatch Match { get; init; }
    public required TextLabel Title { get; init; }

    /// <summary>One line for each place after the winner's.</summary>
    public required TextLabel[] Standings { get; init; }

    public required HistoryBoard History { get; init; }

    public required PartyStatistics Statistics { get; init; }

    /// <summary>One line of statistics for each seat.</summary>
    public required TextLabel[] StatisticsLines { get; init; }

    protected override void OnSceneStart() => Match.SeatWon += Won;

    /// <summary>The standings line of a seat: its place, its hero and its square.</summary>
    public static string Line(int place, int seat, int square) =>
        square == 0 ? $"{Places[place]}  {PartyLineup.HeroName(seat)}, still off the board" : $"{Places[place]}  {PartyLineup.HeroName(seat)}, on square {square}";

    private void Won(int seat)
    {
        var hero = PartyLineup.Hero(seat);
        string key = SettingsKeys.PartyWins[(int)hero];
        int tally = WinTallies.Read(Engine, key);
        Settings.SetInt(key, tally == int.MaxValue ? tally : tally + 1);

        var records = new MatchRecords(Engine.Records);
        int seconds = (int)Math.Round(Time.Elapsed - Match.FirstThrowAt);
        records.AddResult(MatchMode.Party.History, new HistoryEntry((MatchWinner)(int)hero, Match.Table.Throws, seconds, Engine.Calendar.Today));
        records.Save();

        Title.Text = $"{PartyLineup.HeroName(seat)} wins!";
        var standings = Match.Table.Standings();
        for (int line = 0; line < Standings.Length; line++)
        {
            int place = line + 1;
            Standings[line].Text = place < standings.Length ? Line(place, standings[place], Match.Table.Square(standings[place])) : "";
        }
        for (int line = 0; line < StatisticsLines.Length; line++)
        {
            StatisticsLines[line].Text = line < Match.Table.Seats ? Statistics.Line(line) : "";
        }
        History.Fill();
    }
}
