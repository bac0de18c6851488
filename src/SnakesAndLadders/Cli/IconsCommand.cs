using SnakesAndLadders.Drawing;
using SnakesAndLadders.Game.Art;

namespace SnakesAndLadders.Cli;

/// <summary>Writes the desktop icons into a folder and prints their paths; exits 1 when they cannot be written.</summary>
public static class IconsCommand
{
    public static int Run(string folder)
    {
        try
        {
            foreach (string path in EmblemIcons.Write(GameArt.FreshSplashEmblem(), folder)) Console.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{Usage.ProgramName}: cannot write the icons into {folder}: {e.Message}");
            return 1;
        }
    }
}
