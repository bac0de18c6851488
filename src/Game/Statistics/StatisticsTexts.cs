using System.Globalization;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Records;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>How the statistics and the history put numbers into words.</summary>
public static class StatisticsTexts
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>"1 throw", "12 throws".</summary>
    public static string Throws(int throws) => throws == 1 ? "1 throw" : string.Create(Invariant, $"{throws:N0} throws");

    /// <summary>A chance as a whole percentage, "38%".</summary>
    public static string Percent(double chance) => string.Create(Invariant, $"{Math.Round(chance * 100.0):0}%");

    /// <summary>Minutes and seconds, "3:07", with hours in front past the hour, "1:02:03".</summary>
    public static string Duration(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return span.TotalHours >= 1
            ? string.Create(Invariant, $"{(int)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}")
            : string.Create(Invariant, $"{span.Minutes}:{span.Seconds:00}");
    }

    public static string Date(DateOnly date) => date.ToString("yyyy-MM-dd", Invariant);

    /// <summary>A p-value for the curious: "p = 0.42", "p = 0.0031", "p &lt; 0.0001".</summary>
    public static string PValue(double p) => p < 0.0001 ? "p " + PValueFigure(p) : "p = " + PValueFigure(p);

    /// <summary>A p-value under a "p" caption: "0.42", "0.0031", "&lt; 0.0001".</summary>
    public static string PValueFigure(double p) =>
        p < 0.0001 ? "< 0.0001"
        : p < 0.01 ? string.Create(Invariant, $"{p:0.0000}")
        : string.Create(Invariant, $"{p:0.00}");

    /// <summary>"12 wins, 9 losses", with "1 win" and "1 loss".</summary>
    public static string WinsAndLosses(int wins, int losses) =>
        string.Create(Invariant, $"{wins:N0} {(wins == 1 ? "win" : "wins")}, {losses:N0} {(losses == 1 ? "loss" : "losses")}");

    public static string HeroName(int hero) => Hero.PlayingRed(hero).Name;

    /// <summary>"Gorvo 3, Velko 1, Drex 0, Tumo 2": each hero's wins, in the order of <see cref="MatchWinner"/>.</summary>
    public static string HeroWins(IReadOnlyList<int> wins) =>
        string.Join(", ", wins.Select((count, hero) => string.Create(Invariant, $"{Name((MatchWinner)hero)} {Math.Max(0, count):N0}")));

    public static string Name(MatchWinner winner) => winner switch
    {
        MatchWinner.Velko => Hero.Velko.Name,
        MatchWinner.Drex => Hero.Drex.Name,
        MatchWinner.Tumo => Hero.Tumo.Name,
        _ => Hero.Gorvo.Name,
    };
}
