using SnakesAndLadders.Packaging.MacOS;
using SnakesAndLadders.Packaging.Windows;

namespace SnakesAndLadders.Packaging;

/// <summary>
/// <c>packaging windows-resources ICONS MANIFEST VERSION OUT.res</c> writes the icon, version and manifest
/// resources of the Windows program; <c>packaging mac-app PROGRAM ICONS VERSION OUT.app [MACH-O ...]</c> makes a
/// signed application bundle whose minimum macOS is the highest any of the Mach-O files asks for.
/// ICONS is the folder the game's <c>icons</c> command wrote.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            switch (args)
            {
                case ["windows-resources", var icons, var manifest, var version, var output]:
                    WindowsResources.Write(new IconSet(icons), File.ReadAllText(manifest), ProgramVersion.Parse(version), output);
                    return 0;
                case ["mac-app", var program, var icons, var version, var output, .. var inside]:
                    string minimum = AppBundle.Make(program, new IconSet(icons), ProgramVersion.Parse(version), output, inside);
                    Console.WriteLine($"made {output} for macOS {minimum} and later");
                    return 0;
                default:
                    Console.Error.WriteLine("usage: packaging windows-resources ICONS MANIFEST VERSION OUT.res");
                    Console.Error.WriteLine("       packaging mac-app PROGRAM ICONS VERSION OUT.app [MACH-O ...]");
                    return 2;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"packaging: {e.Message}");
            return 1;
        }
    }
}
