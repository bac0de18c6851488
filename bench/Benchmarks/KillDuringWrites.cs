using System.Diagnostics;
using System.Text.Json;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Benchmarks;

/// <summary>
/// Kills a process in the middle of tally writes, again and again: <c>kill-writes [--kills N] [--seed N]</c>.
/// The writer (<c>tally-writer PATH</c>) counts wins into the four tallies through the game's settings store as
/// fast as it can and says each value once its save has returned; the loop kills it (SIGKILL) at a random moment
/// and then reads the file back. Every file must parse, and no tally may be below what the writer said it had
/// saved, or below what the file held before.
/// </summary>
internal static class KillDuringWrites
{

    public static int Run(IReadOnlyList<string> args)
    {
        int kills = (int)SoakRun.Number(args, "--kills", 200);
        var random = new Random((int)SoakRun.Number(args, "--seed", 1));
        string folder = Directory.CreateTempSubdirectory("snakes-kills").FullName;
        string path = Path.Combine(folder, "settings.json");
        var floor = new TallyFloor();
        int unreadable = 0, lost = 0, leftTemporary = 0;
        long saves = 0;
        var watch = Stopwatch.StartNew();
        try
        {
            for (int kill = 1; kill <= kills; kill++)
            {
                var (said, count) = Writer(path, TimeSpan.FromMilliseconds(random.Next(1, 60)));
                saves += count;
                if (File.Exists(path + ".tmp")) leftTemporary++;
                Dictionary<string, int> stored;
                try
                {
                    stored = TallyFloor.Read(path);
                }
                catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
                {
                    unreadable++;
                    Console.WriteLine($"kill {kill}: the settings file does not parse ({e.Message})");
                    continue;
                }
                foreach (var (key, acknowledged) in said)
                {
                    int value = stored.GetValueOrDefault(key);
                    if (value >= acknowledged) continue;
                    lost++;
                    Console.WriteLine($"kill {kill}: '{key}' is {value} though {acknowledged} was saved");
                }
                floor.Check(kill, stored);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"kill-writes: {kills} kills in {watch.Elapsed.TotalSeconds:0.0} s, {saves} saves acknowledged, tallies at the end {floor}");
        Console.WriteLine($"unreadable files: {unreadable}, tallies lost: {lost}, tallies decreased: {floor.Decreased}, kills that left {Path.GetFileName(path)}.tmp behind: {leftTemporary} (the next save removes it)");
        return unreadable + lost + floor.Decreased == 0 ? 0 : 1;
    }

    /// <summary>The child: counts wins into the tallies for ever, one save after another, saying each saved value.</summary>
    public static int WriteTallies(string path)
    {
        var settings = new StoredSettings(new JsonFileSettingsStore(path), new DevLog(new TextLogSink(Console.Error)));
        for (long turn = 0; ; turn++)
        {
            string key = TallyFloor.Tallies[turn % TallyFloor.Tallies.Length];
            int value = settings.GetInt(key) + 1;
            settings.SetInt(key, value);
            Console.Out.WriteLine($"{key} {value}");
            Console.Out.Flush();
        }
    }

    /// <summary>Starts a writer, lets it save for a while after its first save, kills it; returns the last value it said for each key and how many saves it said.</summary>
    private static (Dictionary<string, int> Said, int Saves) Writer(string path, TimeSpan after)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(KillDuringWrites).Assembly.Location);
        start.ArgumentList.Add("tally-writer");
        start.ArgumentList.Add(path);
        var said = new Dictionary<string, int>();
        int saves = 0;
        using var process = Process.Start(start)!;
        var first = new ManualResetEventSlim();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text) return;
            var parts = text.Split(' ');
            lock (said)
            {
                said[parts[0]] = int.Parse(parts[1]);
                saves++;
            }
            first.Set();
        };
        process.BeginOutputReadLine();
        first.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(after);
        process.Kill();
        process.WaitForExit();
        lock (said) return (new Dictionary<string, int>(said), saves);
    }

}
