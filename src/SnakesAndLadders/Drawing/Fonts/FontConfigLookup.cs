using System.ComponentModel;
using System.Diagnostics;

namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>
/// Asks fontconfig (<c>fc-match</c>) for the game's families, once: one question names them all in the order of
/// preference and the answer lists the machine's faces best first, so each family's first face in it is its bold
/// one, or its nearest. The program is started directly with an argument list, never through a shell, is given a
/// few seconds, and anything that goes wrong (no fontconfig, a hang, an odd answer) counts as "not found", for
/// every family. A face of another family is never taken for the family asked.
/// </summary>
public sealed class FontConfigLookup(string? program) : IFontLookup
{
    public const string ProgramName = "fc-match";
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>The sorted list of every face on a machine with many fonts stays well under this.</summary>
    private const int LongestAnswer = 4 << 20;

    private Dictionary<string, string>? _files;

    /// <summary>fontconfig as found on PATH (absolute entries only), or a lookup that finds nothing where there is none.</summary>
    public static FontConfigLookup OnPath() => new(FindOnPath(ProgramName));

    public string? Find(string family)
    {
        _files ??= AskOnce();
        return _files.GetValueOrDefault(family);
    }

    /// <summary>Each family's best usable face, from one question about all of them.</summary>
    private Dictionary<string, string> AskOnce()
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (program == null) return files;
        string families = string.Join(',', FontFinder.Families.Select(known => known.Family));
        string? answer = Ask(["--sort", $"{families}:bold", "--format", "%{family}\n%{file}\n"]);
        if (answer == null) return files;
        string[] lines = answer.Split('\n');
        for (int i = 0; i + 1 < lines.Length; i += 2)
        {
            string file = lines[i + 1].Trim();
            bool usable = Path.IsPathFullyQualified(file) && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file);
            if (!usable) continue;
            foreach (string name in lines[i].Split(','))
            {
                string trimmed = name.Trim();
                if (FontFinder.Families.Any(known => string.Equals(known.Family, trimmed, StringComparison.OrdinalIgnoreCase))) files.TryAdd(trimmed, file);
            }
        }
        return files;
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
