namespace SnakesAndLadders.Game.Odds;

/// <summary>How many throws, of both sides, a match still lasts: the chance of each number, with its mean and spread.</summary>
public sealed class LengthDistribution
{
    private readonly double[] _chances;

    public LengthDistribution(double[] chances)
    {
        _chances = chances;
        double total = 0.0;
        double mean = 0.0;
        double square = 0.0;
        for (int throws = 0; throws < chances.Length; throws++)
        {
            double chance = chances[throws];
            total += chance;
            mean += throws * chance;
            square += (double)throws * throws * chance;
        }
        Total = total;
        Mean = mean;
        StandardDeviation = Math.Sqrt(Math.Max(0.0, square - mean * mean));
    }

    /// <summary>The chance that the match lasts exactly <paramref name="throws"/> more throws.</summary>
    internal double Chance(int throws) => throws >= 0 && throws < _chances.Length ? _chances[throws] : 0.0;

    /// <summary>The longest length the distribution covers; longer ones together have less than the chain's tolerance.</summary>
    internal int Longest => _chances.Length - 1;

    /// <summary>All the chances together: 1 up to rounding.</summary>
    internal double Total { get; }

    public double Mean { get; }

    public double StandardDeviation { get; }
}
