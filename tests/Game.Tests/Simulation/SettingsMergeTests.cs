using System.Text.Json;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>
/// simulate --settings adds its wins to the file without losing any: sums stop at the integer range, and wins
/// are added to what the file holds when the run ends, after the game that holds the file lets it go.
/// </summary>
[Collection("Game")]
public sealed class SettingsMergeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-merge").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    private int Stored(string key) =>
        JsonDocument.Parse(File.ReadAllText(SettingsPath)).RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : 0;

    private SimulationResult Run(int matches, Action<MatchRecord>? onMatch = null, TimeSpan? lockWait = null, DevLog? log = null) =>
        MatchSimulation.Run(
            new SimulationOptions
            {
                Matches = matches,
                Seed = 11,
                Jobs = 2,
                SettingsPath = SettingsPath,
                SettingsLockWait = lockWait ?? TimeSpan.FromSeconds(10),
                Log = log,
            },
            onMatch: onMatch);

    /// <summary>Lost data: a tally that would pass the largest integer wrapped to a negative number, read as none.</summary>
    [Theory]
    [InlineData(2147483646, 10, "the largest integer")]
    [InlineData(-12, 2, "a negative tally counts as none")]
    public void Tallies_are_summed_within_the_integer_range(int stored, int matches, string why) => SumsWithinTheRange(stored, matches, why);

    /// <summary>The same sums at the ends of the range and in the middle, where the game itself already keeps a tally within it.</summary>
    [Theory]
    [InlineData(int.MaxValue, 3, "the largest integer")]
    [InlineData(int.MinValue, 4, "the smallest integer counts as none")]
    [InlineData(40, 3, "an ordinary tally")]
    public void Tallies_at_the_ends_of_the_range_and_between_are_summed_the_same(int stored, int matches, string why) => SumsWithinTheRange(stored, matches, why);

    private void SumsWithinTheRange(int stored, int matches, string why)
    {
        File.WriteAllText(SettingsPath, $"{{\"score\": {stored}, \"score1\": {stored}}}");

        var result = Run(matches);

        long red = Math.Max(0L, stored) + result.RedWins, blue = Math.Max(0L, stored) + result.BlueWins;
        Assert.True(result.RedWins > 0 && result.BlueWins >= 0, why);
        Assert.Equal((int)Math.Min(red, int.MaxValue), Stored("score"));
        Assert.Equal(result.BlueWins == 0 ? stored : (int)Math.Min(blue, int.MaxValue), Stored("score1"));
    }

    /// <summary>Lost data: what another game wrote to the file during the run was written over by the run's own values.</summary>
    [Fact]
    public void Wins_are_added_to_what_the_file_holds_when_the_run_ends()
    {
        File.WriteAllText(SettingsPath, "{\"score\": 5, \"multi\": 2}");

        var result = Run(4, onMatch: match =>
        {
            // Another game counts wins of its own in the file while the run plays.
            if (match.Match == 1) File.WriteAllText(SettingsPath, "{\"score\": 105, \"multi\": 9, \"Volume\": 1}");
        });

        Assert.Equal(105 + result.RedWins, Stored("score"));
        Assert.Equal(9, Stored("multi"));
        Assert.Equal(1, Stored("Volume"));
    }

    /// <summary>Lost data: the run wrote while a window held the file, and the window's next save wrote over the run's wins.</summary>
    [Fact]
    public async Task The_run_waits_for_the_game_holding_the_file_and_then_adds_its_wins()
    {
        File.WriteAllText(SettingsPath, "{\"score\": 5}");
        var window = new FileStream(SettingsPath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        SimulationResult result;
        try
        {
            var running = Task.Run(() => Run(2), TestContext.Current.CancellationToken);
            await Task.Delay(TimeSpan.FromSeconds(2), TestContext.Current.CancellationToken);
            Assert.Equal("{\"score\": 5}", File.ReadAllText(SettingsPath));
            // The window's last save before it closes.
            File.WriteAllText(SettingsPath, "{\"score\": 50}");
            window.Dispose();
            result = await running;
        }
        finally
        {
            window.Dispose();
        }

        Assert.Equal(50 + result.RedWins, Stored("score"));
    }

    /// <summary>Messages: a run that cannot have the file says so and writes nothing.</summary>
    [Fact]
    public void A_run_that_cannot_have_the_file_says_so_and_leaves_it_as_it_is()
    {
        File.WriteAllText(SettingsPath, "{\"score\": 5}");
        var sink = new MemoryLogSink();
        using (new FileStream(SettingsPath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            Run(1, lockWait: TimeSpan.FromMilliseconds(300), log: new DevLog(sink));
        }

        Assert.Equal("{\"score\": 5}", File.ReadAllText(SettingsPath));
        Assert.Equal([$"Settings file {SettingsPath} stayed in use by another game for 0.3 s; the wins of this run are not added to it."], sink.Warnings);
    }
}
