namespace SnakesAndLadders.Game.Simulation;

/// <summary>What a run of whole matches gave, and what it cost: every figure after <c>SimulatedSeconds</c> is a measurement.</summary>
public sealed record SimulationResult(
    IReadOnlyList<MatchRecord> Matches,
    long Frames,
    double SimulatedSeconds,
    ulong Seed,
    int? StuckMatch,
    int Jobs,
    double WallSeconds,
    double CpuSeconds,
    GarbageCollections Collections,
    long BytesAllocated)
{
    public int RedWins => Matches.Count(m => m.Winner == "red");
    public int BlueWins => Matches.Count(m => m.Winner == "blue");
    public double MeanThrows => Matches.Count == 0 ? 0 : Matches.Average(m => m.Throws);

    public double MedianThrows
    {
        get
        {
            if (Matches.Count == 0) return 0;
            var sorted = Matches.Select(m => m.Throws).Order().ToArray();
            int middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
        }
    }

    public double FramesPerWallSecond => WallSeconds <= 0 ? 0 : Frames / WallSeconds;

    /// <summary>Frames per second of processor time, every thread of the process counted.</summary>
    public double FramesPerCpuSecond => CpuSeconds <= 0 ? 0 : Frames / CpuSeconds;

    public double BytesPerFrame => Frames == 0 ? 0 : (double)BytesAllocated / Frames;
}
