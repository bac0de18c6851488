using Raylib_cs;
using SnakesAndLadders.Game.Art;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// The emblem redrawn crisp at the sizes a Windows taskbar and title bar or a macOS list shows (16 and 24 px),
/// where the scaled-down emblem blurs: <c>small/snakes-and-ladders-16.png</c> and so on beside the theme's
/// folders, out of the way of a theme that copies those. Made without a window.
/// </summary>
public static class SmallEmblemIcons
{
    public static readonly IReadOnlyList<int> Sizes = [16, 24];

    public static string PathFor(string folder, int size) => Path.Combine(folder, "small", $"{EmblemIcons.Name}-{size}.png");

    /// <returns>The files written, smallest first.</returns>
    /// <exception cref="IOException">A file could not be written, or something other than a file stands where one goes.</exception>
    public static IReadOnlyList<string> Write(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var written = new List<string>();
        foreach (int size in Sizes)
        {
            string path = PathFor(folder, size);
            IconFile.Save(GameArt.SmallEmblem(size), size, path);
            written.Add(path);
        }
        return written;
    }
}
