using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Simulation;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>
/// A simulation plays its matches one after another on one game, each starting from the first match's opening
/// put back; every match must come out exactly as it does on a game made for it alone.
/// </summary>
[Collection("Game")]
public sealed class ReplayedMatchTests
{
    [Theory]
    [InlineData(true, 0, 1.0 / 60.0)]
    [InlineData(false, 1, 0.1)]
    public void Each_match_on_a_replayed_game_plays_as_on_a_fresh_one(bool computer, int hero, double step)
    {
        var options = new SimulationOptions { Mode = computer ? MatchMode.Computer : MatchMode.MultiPlayer, Hero = hero, Seed = 21, Step = step };
        var settings = new Dictionary<string, int> { ["Volume"] = 1 };
        var replayed = new SimulatedMatch(options, settings);
        var inTurn = Enumerable.Range(1, 5).Select(match => replayed.Play(match, throws: [], keepSettings: true)).ToList();

        foreach (var outcome in inTurn.Skip(1))
        {
            var alone = new SimulatedMatch(options, settings).Play(outcome.Record.Match, throws: [], keepSettings: true);
            Assert.Equal(alone.Record, outcome.Record);
            Assert.Equal(alone.Throws, outcome.Throws);
            Assert.Equal(alone.SimulatedSeconds, outcome.SimulatedSeconds);
            Assert.Equal(alone.Settings, outcome.Settings);
        }
        Assert.True(inTurn.Select(o => o.Record.Throws).Distinct().Count() > 2, "the matches throw different dice");
    }
}
