using System.Diagnostics;
using System.Text.Json;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// Kills the real game in the middle of its play, again and again: <c>kill-game [--kills N] [--seed N] [--game PATH]</c>.
/// Each round starts the built executable (by default the one built beside the repository's game project) on one
/// folder of settings, match records, stored match and window placement: with a display (run the harness under xvfb-run) a
/// window with <c>--autoplay</c>, which counts wins, records every throw and keeps (and continues) the match left, on every other round; else
/// <c>simulate --settings</c>, which adds its wins at its end. It is killed (SIGKILL) at a random moment and every
/// stored file is read back: each must be one whole JSON object of integers, no damaged copy may appear, no tally
/// may fall below what the file held before, and the next game must not find the settings locked by the dead one.
/// </summary>
internal static class KillTheGame
{
    private static readonly string[] StoredFiles = ["settings.json", "settings.records.json", "settings.match.json", "window.json"];

    public static int Run(IReadOnlyList<string> args)
    {
        int kills = (int)SoakRun.Number(args, "--kills", 40);
        var random = new Random((int)SoakRun.Number(args, "--seed", 1));
        string game = GamePath(args);
        bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string folder = Directory.CreateTempSubdirectory("snakes-game-kills").FullName;
        string settings = Path.Combine(folder, "settings.json");
        var floor = new TallyFloor();
        int windows = 0, simulations = 0, checkedFiles = 0, unreadable = 0, setAside = 0, refused = 0, endedEarly = 0;
        var watch = Stopwatch.StartNew();
        try
        {
            for (int kill = 1; kill <= kills; kill++)
            {
                bool asWindow = window && kill % 2 == 1;
                if (asWindow) windows++;
                else simulations++;
                string[] arguments = asWindow
                    ? ["--autoplay", "--fixed-step", "0.02", "--no-ads", "--seed", $"{kill}", "--settings", settings, "--log", Path.Combine(folder, "log.txt")]
                    : ["simulate", "--matches", $"{random.Next(1, 40)}", "--jobs", "2", "--seed", $"{kill}", "--settings", settings];
                var (exit, errors) = RunAndKill(game, arguments, TimeSpan.FromMilliseconds(random.Next(300, asWindow ? 6000 : 1500)));
                if (errors.Contains("another game is running"))
                {
                    refused++;
                    Console.WriteLine($"kill {kill}: the game found the settings locked by the one killed before it");
                }
                else if (exit != null && exit != 0)
                {
                    endedEarly++;
                    Console.WriteLine($"kill {kill}: the game ended by itself with status {exit}: {errors.Trim()}");
                }
                foreach (string name in StoredFiles)
                {
                    string path = Path.Combine(folder, name);
                    if (Directory.EnumerateFiles(folder, name + ".corrupt*").Any())
                    {
                        setAside++;
                        Console.WriteLine($"kill {kill}: the game found {name} damaged and set it aside");
                        foreach (string aside in Directory.EnumerateFiles(folder, name + ".corrupt*")) File.Delete(aside);
                    }
                    if (!File.Exists(path)) continue;
                    checkedFiles++;
                    Dictionary<string, int> stored;
                    try
                    {
                        stored = TallyFloor.Read(path);
                    }
                    catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or FormatException)
                    {
                        unreadable++;
                        Console.WriteLine($"kill {kill}: {name} does not parse ({e.Message})");
                        continue;
                    }
                    if (name != "settings.json") continue;
                    floor.Check(kill, stored);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"kill-game: {kills} kills of {game} ({windows} windows with --autoplay, {simulations} simulate runs) in {watch.Elapsed.TotalSeconds:0.0} s");
        Console.WriteLine($"stored files checked: {checkedFiles}; tallies at the end {floor}");
        Console.WriteLine($"losses: unreadable files {unreadable}, tallies decreased {floor.Decreased}, files set aside as damaged {setAside}, starts refused by a dead game's lock {refused}; runs that ended by themselves with a failure: {endedEarly}");
        if (!window) Console.WriteLine("no display: only simulate runs were killed; run the harness under xvfb-run for window runs");
        return unreadable + floor.Decreased + setAside + refused + endedEarly == 0 ? 0 : 1;
    }

    /// <summary>Runs the game until <paramref name="after"/> has passed and kills it; the status when it ended by itself first.</summary>
    private static (int? Exit, string Errors) RunAndKill(string game, string[] arguments, TimeSpan after)
    {
        bool dll = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(dll ? "dotnet" : game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (dll) start.ArgumentList.Add(game);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        bool ended = process.WaitForExit(after);
        if (!ended) process.Kill();
        process.WaitForExit();
        return (ended ? process.ExitCode : null, errors.Result);
    }

    private static string GamePath(IReadOnlyList<string> args)
    {
        for (int i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == "--game") return Path.GetFullPath(args[i + 1]);
        }
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            foreach (string configuration in new[] { "Release", "Debug" })
            {
                string built = Path.Combine(folder.FullName, "src", "SnakesAndLadders", "bin", configuration, "net10.0", "snakes-and-ladders");
                if (File.Exists(built)) return built;
            }
        }
        throw new FileNotFoundException("The game is not built: run 'dotnet build SnakesAndLadders.slnx' or give '--game PATH'.");
    }

}
