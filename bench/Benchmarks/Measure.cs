/*
 * Runs an action uncounted to warm it up, then repeats it between two readings of the clock, the
 * thread's allocated bytes and the collection count, and prints the differences per second and per
 * frame.
 */
using System.Diagnostics;

namespace SnakesAndLadders.Benchmarks;

/// <summary>Times a loop and counts what it allocated on this thread.</summary>
internal static class Measure
{
    public static void Frames(string name, int frames, Action frame)
    {
        // At most 600 warm-up calls; a run of 100 frames warms up with 100.
        for (int i = 0; i < Math.Min(frames, 600); i++) frame();
        int collections = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        collections = GC.CollectionCount(0) - collections;
        Console.WriteLine($"{name}: {frames / watch.Elapsed.TotalSeconds:N0} frames/s, {(double)allocated / frames:N1} bytes allocated/frame, {collections} gen0 collections over {frames} frames");
    }
}
