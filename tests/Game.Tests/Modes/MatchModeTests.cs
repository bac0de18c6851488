using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Tests.Modes;

[Collection("Game")]
public sealed class MatchModeTests
{
    public static TheoryData<string> Scenes => [.. MatchMode.All.Select(mode => mode.SceneName)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_mode_has_its_scene_in_the_build_list_and_is_found_by_that_name(string scene)
    {
        var mode = MatchMode.TryFind(scene);
        var engine = GameSession.Create(new EngineOptions());

        Assert.NotNull(mode);
        Assert.Equal(scene, mode.SceneName);
        Assert.Single(engine.Scenes.BuildList, definition => definition.Name == scene);
        Assert.Contains(scene, GameScenes.Names);
        engine.Scenes.Load(scene);
        engine.Step();
        Assert.Same(mode, MatchMode.Of(engine.Scenes));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_mode_names_a_player_and_a_tally_for_each_side(string scene)
    {
        var mode = MatchMode.TryFind(scene)!;

        Assert.Equal(Sides.Count, mode.Seats.Count);
        Assert.Equal(Sides.Count, mode.TallyKeys.Count);
        Assert.All(mode.Seats, seat => Assert.True(Enum.IsDefined(seat)));
        Assert.All(mode.TallyKeys, key => Assert.False(string.IsNullOrWhiteSpace(key)));
        Assert.False(string.IsNullOrWhiteSpace(mode.RecordLabel));
        Assert.False(string.IsNullOrWhiteSpace(mode.HistoryHeading));
    }

    [Fact]
    public void No_two_modes_share_a_scene_a_tally_a_history_or_a_command_name()
    {
        var modes = MatchMode.All;

        Assert.Distinct(modes.Select(mode => mode.SceneName));
        Assert.Distinct(modes.Select(mode => mode.CommandName), StringComparer.OrdinalIgnoreCase);
        Assert.Distinct(modes.Select(mode => mode.ButtonName));
        Assert.Distinct(modes.SelectMany(mode => mode.TallyKeys));
        Assert.Distinct(modes.Select(mode => mode.History.Count));
        Assert.Distinct(modes.SelectMany(mode => mode.History.Winner));
    }

    [Theory]
    [InlineData("")]
    [InlineData(GameScenes.Splash)]
    [InlineData(GameScenes.Home)]
    [InlineData(GameScenes.Mode)]
    [InlineData("computer")]
    [InlineData("Practice")]
    public void A_scene_that_is_no_match_has_no_mode(string scene)
    {
        Assert.Null(MatchMode.TryFind(scene));
    }

    /// <summary>A mode whose turn never passes to one of its seats would leave its match stuck here.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_mode_plays_whole_matches_to_a_winner(string scene)
    {
        var result = MatchSimulation.Run(new SimulationOptions { Mode = MatchMode.TryFind(scene)!, Matches = 2, Seed = 3, Jobs = 1 });

        Assert.Null(result.StuckMatch);
        Assert.Equal(2, result.RedWins + result.BlueWins);
    }
}
