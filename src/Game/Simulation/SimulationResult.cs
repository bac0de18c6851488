namespace SnakesAndLadders.Game.Simulation;

public sealed record SimulationResult(
    IReadOnlyList<MatchRecord> Matches,
    long Frames,
    double SimulatedSeconds,
    double WallSeconds,
    int Collections,
    long BytesAllocated,
    ulong Seed,
    int? StuckMatch)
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
    public double BytesPerFrame => Frames == 0 ? 0 : (double)BytesAllocated / Frames;
}
