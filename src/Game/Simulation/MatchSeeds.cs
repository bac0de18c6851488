namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Each match's own seed of the dice, from the run's seed and the match number alone, so a match plays the same
/// whichever thread plays it and whatever was played before. Match 1 plays the run's seed itself.
/// </summary>
internal static class MatchSeeds
{
    public static ulong For(ulong runSeed, int match) => match == 1 ? runSeed : Mix(runSeed ^ Mix((ulong)match));

    /// <summary>A strong 64-bit mix (the finalizer of SplitMix64), so neighbouring matches get unrelated seeds.</summary>
    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
