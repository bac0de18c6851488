using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Game.Art;

namespace SnakesAndLadders.Cli;

/// <summary>
/// Writes the desktop icons into a folder, the theme's sizes and the crisp small ones, and prints their paths;
/// exits 1 when they cannot be written, or listed.
/// </summary>
public static class IconsCommand
{
    public static int Run(string folder)
    {
        IReadOnlyList<string> written;
        try
        {
            written = [.. EmblemIcons.Write(GameArt.FreshSplashEmblem(), folder), .. SmallEmblemIcons.Write(folder)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Terminal.Error($"cannot write the icons into {folder}: {e.Message}");
            return 1;
        }
        // The icons are written; a closed standard output only loses their list.
        foreach (string path in written)
        {
            if (!Terminal.Out(path)) return Terminal.OutputFailed;
        }
        return 0;
    }
}
