using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// Each seat's chance to win from where an online match stands, for two to four seats. The sides never meet, so
/// each one's throws to square 100 are independent: a seat wins on its k-th throw from now when it finishes
/// with that throw and each seat throwing before it has not finished in k throws, each after it not in k - 1.
/// </summary>
public static class OnlineChances
{
    public static double[] Of(OnlineMatch match)
    {
        var board = OddsChain.Board;
        int seats = match.Seats;
        var chances = new double[seats];
        if (match.Over)
        {
            chances[match.Winner] = 1;
            return chances;
        }
        int horizon = board.Horizon;
        // finished[s][k]: the chance seat s has finished within k of its own throws.
        var finished = new double[seats][];
        var onThrow = new double[seats][];
        for (int s = 0; s < seats; s++)
        {
            finished[s] = new double[horizon + 1];
            onThrow[s] = new double[horizon + 1];
            for (int k = 1; k <= horizon; k++)
            {
                onThrow[s][k] = board.FinishesOnThrow(match.SquareOf(s), k);
                finished[s][k] = finished[s][k - 1] + onThrow[s][k];
            }
        }
        for (int s = 0; s < seats; s++)
        {
            int order = Order(s, match);
            double total = 0;
            for (int k = 1; k <= horizon; k++)
            {
                double chance = onThrow[s][k];
                for (int other = 0; other < seats && chance > 0; other++)
                {
                    if (other == s) continue;
                    chance *= 1 - finished[other][Order(other, match) < order ? k : k - 1];
                }
                total += chance;
            }
            chances[s] = total;
        }
        return chances;
    }

    /// <summary>Where a seat throws in the round that starts now: 0 for the seat to throw.</summary>
    private static int Order(int seat, OnlineMatch match) => (seat - match.SeatToThrow + match.Seats) % match.Seats;

    /// <summary>The chance as the panel writes it: whole percents.</summary>
    public static string Percent(double chance) => $"{Math.Round(chance * 100):0}%";
}
