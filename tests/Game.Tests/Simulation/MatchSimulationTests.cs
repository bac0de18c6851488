/*
 * Runs small batches of matches through MatchSimulation.Run and holds its result against what the
 * throw and match listeners were given and what the settings file contains afterwards. Seeds are
 * fixed, and several tests repeat the same run with one job and with several, since the number of
 * jobs must not change the outcome. Tests that need a settings file make a temporary folder and
 * delete it in a finally block, so a failed assertion leaves nothing behind.
 */
using SnakesAndLadders.Game.Modes;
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
        var result = MatchSimulation.Run(new SimulationOptions { Mode = computer ? MatchMode.Computer : MatchMode.MultiPlayer, Matches = 4, Seed = 21, Step = step }, throws.Add);

        Assert.Null(result.StuckMatch);
        Assert.Equal(4, result.RedWins + result.BlueWins);
        foreach (var match in result.Matches)
        {
            // The final throw recorded for a match must be the winning one: thrown by the winner
            // and landing on 100.
            var last = throws.Last(t => t.Match == match.Match);
            Assert.Equal(match.Winner, last.Side);
            Assert.Equal(100, last.To);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_tallies_of_all_matches_are_added_to_the_settings_file_and_the_last_hero_is_kept(int jobs)
    {
        string folder = Directory.CreateTempSubdirectory("simulation-settings").FullName;
        try
        {
            string path = Path.Combine(folder, "settings.json");
            File.WriteAllText(path, """{ "multi": 5, "multi1": 2, "score": 7, "PreferedModel": 0 }""");
            var result = MatchSimulation.Run(new SimulationOptions { Mode = MatchMode.MultiPlayer, Matches = 3, Hero = 1, Seed = 2, SettingsPath = path, Jobs = jobs });
            var stored = new StoredSettings(new JsonFileSettingsStore(path), new DevLog());
            // Wins are added to the stored tallies, red to multi and blue to multi1: with two red
            // wins and one blue the file goes from 5 and 2 to 7 and 3.
            Assert.Equal(5 + result.RedWins, stored.GetInt("multi"));
            Assert.Equal(2 + result.BlueWins, stored.GetInt("multi1"));
            // The score keys belong to the other mode, so a multiplayer run leaves 7 alone and
            // does not create score1, which reads as 0.
            Assert.Equal(7, stored.GetInt("score"));
            Assert.Equal(0, stored.GetInt("score1"));
            // The hero is replaced, not summed: the file held 0 and the run was played with hero
            // 1.
            Assert.Equal(1, stored.GetInt("PreferedModel"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_stuck_match_ends_the_run_and_no_later_match_counts_whatever_the_jobs(int jobs)
    {
        var finished = new List<MatchRecord>();
        // Three throws are too few to finish match 1 with this seed, so it ends as stuck. With
        // four jobs, later matches may already be under way by then, yet they must reach neither
        // the result nor the listener.
        var result = MatchSimulation.Run(new SimulationOptions { Matches = 6, Seed = 4, MaxThrowsPerMatch = 3, Jobs = jobs }, onMatch: finished.Add);

        Assert.Equal(1, result.StuckMatch);
        var only = Assert.Single(result.Matches);
        Assert.Equal("stuck", only.Winner);
        Assert.Equal([1], finished.Select(m => m.Match));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_listener_that_fails_ends_the_run_with_its_error_while_players_wait_for_room(int jobs)
    {
        int heard = 0;
        var failure = Assert.Throws<InvalidOperationException>(() => MatchSimulation.Run(
            new SimulationOptions { Matches = 200, Seed = 3, Jobs = jobs },
            onMatch: m =>
            {
                // The pause makes the listener slower than the players, so finished matches pile
                // up behind it. With 200 matches asked for, plenty are still unplayed when the
                // third call throws, and Run must stop them and pass the error on instead of
                // hanging.
                Thread.Sleep(20);
                if (++heard == 3) throw new InvalidOperationException($"listener gave up at match {m.Match}");
            }));

        // The message carries the match number, so this also shows that the third call was for
        // match 3, in order even with four jobs.
        Assert.Equal("listener gave up at match 3", failure.Message);
    }

    [Fact]
    public void Matches_are_handed_over_in_match_order_with_their_own_seeds()
    {
        // These are plain lists without a lock, so the test relies on Run calling its listeners
        // one at a time even with five jobs.
        var throws = new List<ThrowRecord>();
        var matches = new List<MatchRecord>();
        var result = MatchSimulation.Run(new SimulationOptions { Matches = 12, Seed = 8, Jobs = 5 }, throws.Add, matches.Add);
        // The same seed with one match and one job: match 1 must come out equal, so its dice
        // cannot depend on how many matches or jobs the run has.
        var alone = MatchSimulation.Run(new SimulationOptions { Matches = 1, Seed = 8, Jobs = 1 });

        Assert.Equal(Enumerable.Range(1, 12), matches.Select(m => m.Match));
        Assert.Equal(Enumerable.Range(1, 12), throws.Select(t => t.Match).Distinct());
        Assert.Equal(alone.Matches[0], result.Matches[0]);
        // Some of the 12 pairs may coincide by chance, so more than 6 different ones are enough;
        // one seed shared by all matches would give just 1.
        Assert.True(result.Matches.Select(m => (m.Throws, m.Frames)).Distinct().Count() > 6, "neighbouring matches play different dice");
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
            // Here the content is a marker for the case, not text for the file: the file gets
            // valid JSON and then loses its write permission.
            if (content == "read-only")
            {
                File.WriteAllText(path, "{ \"score\": 4 }");
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead);
            }
            else
            {
                // This text breaks off after the colon, so it cannot be parsed as JSON.
                File.WriteAllText(path, content);
            }
            var log = new MemoryLogSink();

            var result = MatchSimulation.Run(new SimulationOptions { Matches = 1, Seed = 4, SettingsPath = path, Log = new DevLog(log) });

            Assert.Null(result.StuckMatch);
            // Single also demands that this is the only warning, so a problem reported twice fails
            // the test.
            Assert.Contains(warning, Assert.Single(log.Warnings));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
