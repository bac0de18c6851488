using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Simulation;

[Collection("Game")]
public sealed class MatchSimulationTests
{
    [Theory]
    [InlineData(true, 1.0 / 60.0)]
    [InlineData(false, 1.0 / 60.0)]
    [InlineData(true, 0.1)]
    [InlineData(false, 1.0 / 3.0)]
    public void Whole_matches_end_with_a_winner_on_square_100_even_when_frames_are_slow(bool computer, double step)
    {
        var throws = new List<ThrowRecord>();
        var result = MatchSimulation.Run(new SimulationOptions { Computer = computer, Matches = 4, Seed = 21, Step = step }, throws.Add);

        Assert.Null(result.StuckMatch);
        Assert.Equal(4, result.RedWins + result.BlueWins);
        foreach (var match in result.Matches)
        {
            var last = throws.Last(t => t.Match == match.Match);
            Assert.Equal(match.Winner, last.Side);
            Assert.Equal(100, last.To);
        }
    }

    [Fact]
    public void A_simulation_keeps_its_tallies_in_its_own_settings_file()
    {
        string folder = Directory.CreateTempSubdirectory("simulation-settings").FullName;
        try
        {
            string path = Path.Combine(folder, "settings.json");
            var result = MatchSimulation.Run(new SimulationOptions { Computer = false, Matches = 3, Seed = 2, SettingsPath = path });
            var stored = new StoredSettings(new JsonFileSettingsStore(path), new DevLog());
            Assert.Equal(result.RedWins, stored.GetInt("multi"));
            Assert.Equal(result.BlueWins, stored.GetInt("multi1"));
            Assert.Equal(0, stored.GetInt("score") + stored.GetInt("score1"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The simulation's settings warnings reach its log (the command prints them on standard error).</summary>
    [Theory]
    [InlineData("{ \"score\": ", "was damaged; moved it to")]
    [InlineData("read-only", "is read-only; it is left as it is")]
    public void Settings_problems_reach_the_simulation_s_log(string content, string warning)
    {
        string folder = Directory.CreateTempSubdirectory("simulation-settings").FullName;
        try
        {
            string path = Path.Combine(folder, "settings.json");
            if (content == "read-only")
            {
                File.WriteAllText(path, "{ \"score\": 4 }");
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead);
            }
            else
            {
                File.WriteAllText(path, content);
            }
            var log = new MemoryLogSink();

            var result = MatchSimulation.Run(new SimulationOptions { Matches = 1, Seed = 4, SettingsPath = path, Log = new DevLog(log) });

            Assert.Null(result.StuckMatch);
            Assert.Contains(warning, Assert.Single(log.Warnings));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
