/*
 * Tests the chi-square tail on known values, then the dice judgement built on face counts. The
 * judgement is fed both simulated throws, one fair set and one loaded, and small hand-made counts
 * whose p-values can be worked out on paper. Counts are ordered by face, with face 1 at index 0.
 */
using SnakesAndLadders.Game.Odds;

namespace SnakesAndLadders.Game.Tests.Odds;

public sealed class FairDiceTestTests
{
    [Theory]
    [InlineData(11.0705, 5, 0.05)]
    [InlineData(15.0863, 5, 0.01)]
    [InlineData(9.2364, 5, 0.10)]
    [InlineData(1.6103, 5, 0.90)]
    [InlineData(3.8415, 1, 0.05)]
    [InlineData(2.0, 2, 0.36787944)]
    [InlineData(0.0, 5, 1.0)]
    public void The_upper_tail_matches_the_tables(double statistic, int degreesOfFreedom, double p)
    {
        Assert.Equal(p, ChiSquare.UpperTail(statistic, degreesOfFreedom), 4);
    }

    [Fact]
    public void A_fair_dice_looks_fair_and_a_loaded_one_looks_loaded()
    {
        var fair = Throw(6000, new Random(3), sixChance: 1.0 / 6);
        // At 0.22 about 1320 sixes are expected against 1000 for a fair dice, and 936 of each
        // other face: a statistic near 123, far beyond chance.
        var loaded = Throw(6000, new Random(3), sixChance: 0.22);

        var fairJudgement = FairDiceTest.Judge(fair);
        var loadedJudgement = FairDiceTest.Judge(loaded);

        Assert.Equal(DiceVerdict.LookFair, fairJudgement.Verdict);
        Assert.Equal("These dice look fair", fairJudgement.Words);
        Assert.Equal(6000, fairJudgement.Throws);
        Assert.InRange(fairJudgement.PValue, FairDiceTest.Significance, 1.0);
        Assert.Equal(DiceVerdict.LookLoaded, loadedJudgement.Verdict);
        Assert.Equal("These dice look loaded", loadedJudgement.Words);
        Assert.True(loadedJudgement.PValue < 1e-6, $"p = {loadedJudgement.PValue}");
    }

    /// <summary>
    /// The second row has 60 throws, so 10 are expected per face: (100 + 100) / 10 = 20 on 5
    /// degrees of freedom gives 0.00125. Too few throws still get a p-value, and no throws at all
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 5, 5, 5, 5 }, DiceVerdict.LookFair, 1.0)]
    [InlineData(new[] { 20, 10, 10, 10, 10, 0 }, DiceVerdict.LookLoaded, 0.00125)]
    [InlineData(new[] { 10, 10, 10, 10, 10, 0 }, DiceVerdict.LookFair, 0.0752)]
    [InlineData(new[] { 1, 0, 2, 0, 0, 3 }, DiceVerdict.TooFewThrows, 0.1562)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, DiceVerdict.TooFewThrows, 1.0)]
    public void Counted_faces_get_their_verdict_and_p_value(int[] counts, DiceVerdict verdict, double p)
    {
        var judgement = FairDiceTest.Judge(counts);
        Assert.Equal(verdict, judgement.Verdict);
        Assert.Equal(p, judgement.PValue, 3);
    }

    private static int[] Throw(int throws, Random random, double sixChance)
    {
        var counts = new int[6];
        for (int i = 0; i < throws; i++)
        {
            // The upper bound of Next is excluded, so the other faces are 1 to 5 and share the
            // rest evenly: with 1/6 for a six, each gets (5/6) / 5 = 1/6.
            int face = random.NextDouble() < sixChance ? 6 : random.Next(1, 6);
            counts[face - 1]++;
        }
        return counts;
    }
}
