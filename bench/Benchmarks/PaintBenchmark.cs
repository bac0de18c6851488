using System.Diagnostics;
using SnakesAndLadders.Game;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// The CPU a window spends painting the art of every scene before the first match: every picture the scenes show
/// (as the preloader finds them), painted at the full 1920-pixel size and at the scales a window paints at, on
/// this thread. The full size is what the game painted before it painted for the window; the shrinking it then
/// did comes on top of that and is not counted.
/// </summary>
internal static class PaintBenchmark
{
    private static readonly float[] Scales = [1f, 10f / 16f, 9f / 16f, 5f / 16f];

    public static void Run()
    {
        var pictures = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        var preloader = GamePreloader.For(GameScenes.Splash, picture =>
        {
            lock (pictures) pictures.Add(picture);
        });
        preloader.Start();
        foreach (var scene in GameScenes.Names) preloader.WaitFor(scene);
        Console.WriteLine($"painting: {pictures.Count} pictures shown by {GameScenes.Names.Count} scenes");
        foreach (var picture in pictures) picture.PaintAt(1f);
        foreach (float scale in Scales)
        {
            var best = TimeSpan.MaxValue;
            long bytes = 0;
            for (int run = 0; run < 3; run++)
            {
                bytes = 0;
                var cpu = Process.GetCurrentProcess().TotalProcessorTime;
                foreach (var picture in pictures) bytes += picture.PaintAt(scale).Pixels.Length;
                var spent = Process.GetCurrentProcess().TotalProcessorTime - cpu;
                if (spent < best) best = spent;
            }
            Console.WriteLine($"painting at {scale:0.####} of full size: {best.TotalMilliseconds:N0} ms CPU (best of 3), {bytes / 1048576.0:N1} MiB of pixels");
        }
    }
}
