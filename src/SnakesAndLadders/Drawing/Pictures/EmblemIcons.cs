using Raylib_cs;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// The game's desktop icon: the square splash emblem scaled to each size a freedesktop icon theme asks for, laid
/// out as the hicolor theme's folders (<c>16x16/apps/snakes-and-ladders.png</c> and so on), and at the smallest
/// sizes, where a scale-down blurs, the emblem redrawn crisp. Made without a window.
/// </summary>
public static class EmblemIcons
{
    public const string Name = "snakes-and-ladders";

    public static readonly IReadOnlyList<int> Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes drawn crisp rather than scaled down: a panel's or a menu's icon.</summary>
    public static readonly IReadOnlyList<int> CrispSizes = [16, 22, 24];

    public static string PathFor(string folder, int size) => Path.Combine(folder, $"{size}x{size}", "apps", Name + ".png");

    /// <returns>The files written, smallest first.</returns>
    /// <exception cref="IOException">A file could not be written, or something other than a file stands where one goes.</exception>
    public static IReadOnlyList<string> Write(Picture emblem, string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var written = new List<string>();
        foreach (int size in Sizes)
        {
            string path = PathFor(folder, size);
            IconFile.Save(CrispSizes.Contains(size) ? GameArt.SmallEmblem(size) : emblem, size, path);
            written.Add(path);
        }
        return written;
    }
}
