using System.ComponentModel;
using System.Diagnostics;

namespace SnakesAndLadders.Drawing;

/// <summary>
/// Asks fontconfig (<c>fc-match</c>) for a family. The program is started directly with an argument list, never
/// through a shell, is given a few seconds, and anything that goes wrong (no fontconfig, a hang, an odd answer)
/// counts as "not found". fontconfig answers every question with its nearest face, so an answer of another
/// family is not taken.
/// </summary>
public sealed class FontConfigLookup(string? program) : IFontLookup
{
    public const string ProgramName = "fc-match";
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private const int LongestAnswer = 4096;

    /// <summary>fontconfig as found on PATH (absolute entries only), or a lookup that finds nothing where there is none.</summary>
    public static FontConfigLookup OnPath() => new(FindOnPath(ProgramName));

    public string? Find(string family)
    {
        if (program == null) return null;
        string? answer = Ask([$"{family}:bold", "--format", "%{family}\n%{file}\n"]);
        if (answer == null) return null;
        string[] lines = answer.Split('\n');
        if (lines.Length < 2) return null;
        bool sameFamily = lines[0].Split(',').Any(name => string.Equals(name.Trim(), family, StringComparison.OrdinalIgnoreCase));
        string file = lines[1].Trim();
        bool usable = sameFamily && Path.IsPathFullyQualified(file) && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file);
        return usable ? file : null;
    }

    private string? Ask(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program!)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            // fontconfig's complaints are drained so that a full pipe cannot stall it; they are not the game's.
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            if (process.ExitCode != 0 || !output.Wait(Patience)) return null;
            return output.Result.Length > LongestAnswer ? null : output.Result;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? FindOnPath(string name)
    {
        string file = OperatingSystem.IsWindows() ? name + ".exe" : name;
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // A relative entry would make the answer depend on the folder the game was started from.
            if (!Path.IsPathFullyQualified(folder)) continue;
            string candidate = Path.Combine(folder, file);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
