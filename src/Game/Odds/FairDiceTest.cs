namespace SnakesAndLadders.Game.Odds;

/// <summary>
/// Pearson's chi-square test of how often each face came up against a fair dice's one in six. The test needs
/// about five expected throws of each face to be sound, and calls the dice loaded only when fair dice would
/// throw faces this uneven less than once in a hundred sets.
/// </summary>
public static class FairDiceTest
{
    public const int Faces = BoardMoves.Faces;
    public const int FewestThrows = 5 * Faces;
    public const double Significance = 0.01;

    /// <summary>Judges the throws counted by face: <paramref name="counts"/>[0] ones up to [5] sixes.</summary>
    public static DiceJudgement Judge(ReadOnlySpan<int> counts)
    {
        if (counts.Length != Faces) throw new ArgumentException("One count for each of the six faces.", nameof(counts));
        int throws = 0;
        foreach (int count in counts) throws += count;
        if (throws == 0) return new DiceJudgement(0, 0.0, 1.0, DiceVerdict.TooFewThrows);

        double expected = throws / (double)Faces;
        double statistic = 0.0;
        foreach (int count in counts) statistic += (count - expected) * (count - expected) / expected;
        double p = ChiSquare.UpperTail(statistic, Faces - 1);
        var verdict = throws < FewestThrows ? DiceVerdict.TooFewThrows
            : p < Significance ? DiceVerdict.LookLoaded
            : DiceVerdict.LookFair;
        return new DiceJudgement(throws, statistic, p, verdict);
    }
}
