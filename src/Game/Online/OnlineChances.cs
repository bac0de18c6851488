using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// Each seat's chance to win from where an online match stands, for two to four seats: the exact chances of a
/// party around one board (<see cref="PartyOdds"/>), since an online match plays by the party's rules.
/// </summary>
public static class OnlineChances
{
    public static double[] Of(OnlineMatch match)
    {
        var chances = new double[match.Seats];
        if (match.Over)
        {
            chances[match.Winner] = 1;
            return chances;
        }
        PartyOdds.SeatWins(match.Standing, match.SeatToThrow, chances);
        return chances;
    }

    /// <summary>The chance as the panel writes it: whole percents.</summary>
    public static string Percent(double chance) => $"{Math.Round(chance * 100):0}%";
}
