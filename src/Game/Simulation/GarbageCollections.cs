namespace SnakesAndLadders.Game.Simulation;

/// <summary>
/// Garbage collections during a run, each counted once, by the oldest generation it collected: a gen 1
/// collection also collects gen 0 but counts only under <see cref="Gen1"/>.
/// </summary>
public readonly record struct GarbageCollections(int Gen0, int Gen1, int Gen2)
{
    /// <summary>The process's counts now; subtract two of them to get a stretch of time's collections.</summary>
    public static GarbageCollections Now()
    {
        int upToGen2 = GC.CollectionCount(2);
        int upToGen1 = GC.CollectionCount(1);
        int upToGen0 = GC.CollectionCount(0);
        return new GarbageCollections(upToGen0 - upToGen1, upToGen1 - upToGen2, upToGen2);
    }

    public static GarbageCollections operator -(GarbageCollections after, GarbageCollections before) =>
        new(after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2);
}
