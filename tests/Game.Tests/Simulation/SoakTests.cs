/*
 * Runs a short soak through the game's scenes, then puts the simulated person into three awkward
 * situations: an open exit dialog, a paused match and a panel left over a running match. Those
 * three tests build the situation by hand, add the person only afterwards, and step until the
 * expected change happens or a bound is reached.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Game.Tests.Match;
using SnakesAndLadders.Game.Tests.Screens;
using SnakesAndLadders.GameTestKit;

namespace SnakesAndLadders.Game.Tests.Simulation;

[Collection("Game")]
public sealed class SoakTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each seed writes to a folder of its own,
    /// which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("soak-tests").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A short round of the soak in bench/: random input in every scene, then a person finishes a match; nothing breaks.</summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    public void Random_input_in_every_scene_breaks_nothing_and_a_match_can_still_be_finished(ulong seed)
    {
        // 1,000 events at 1,000 a round make a single round, hence exactly one finished match
        // below.
        var result = Soak.Run(new SoakOptions { Events = 1_000, EventsPerRound = 1_000, Seed = seed, Folder = _folder });

        Assert.True(result.Clean, string.Join(Environment.NewLine, result.Problems));
        Assert.Equal(1, result.MatchesFinished);
        Assert.Empty(result.WarningTexts);
        foreach (string scene in new[] { GameScenes.Splash, GameScenes.Home, GameScenes.Mode, MatchMode.ComputerScene, MatchMode.MultiPlayerScene })
        {
            // A scene that was never entered has no entry and reads as 0, so the test fails with
            // the scene's name instead of a missing key.
            Assert.True(result.FramesByScene.GetValueOrDefault(scene) > 0, $"no frame was played in {scene}");
        }
        Assert.True(result.SettingsSaves > 0);
        // Strictly more, because a count equal to the saves could be reached by reading back the
        // settings file alone.
        Assert.True(result.StoredFilesChecked > result.SettingsSaves, "the match records and the window placement were read back too");
    }

    [Fact]
    public void The_person_answers_an_open_exit_dialog_no_and_goes_on_to_the_mode_screen()
    {
        var run = ScreensRun.Create().Open(GameScenes.Home);
        GameManager.gameManager!.ExitButton();
        run.Engine.AddService(new SimulatedPerson(new PersonPlan { ReactionSeconds = 0 }));

        Assert.True(run.Engine.StepUntil(() => run.Engine.Scenes.LoadedSceneName == GameScenes.Mode, 60));
        // Tells the answer no from yes, which would have asked the game to quit.
        Assert.False(run.Engine.Scenes.QuitRequested);
    }

    [Fact]
    public void The_person_resumes_a_paused_match()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Input.PressKey(Runtime.Input.Key.Escape);
        game.Step();
        // Confirms that the pause took hold; otherwise the wait for a time scale of 1 could
        // succeed without the person doing anything.
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        game.Engine.AddService(new SimulatedPerson(new PersonPlan { ReactionSeconds = 0 }));

        // The person has to find and press resume while game time stands still.
        Assert.True(game.Engine.StepUntil(() => game.Engine.Time.TimeScale == 1f, 10));
        Assert.True(game.Engine.StepUntil(() => game.Dice.playerTurnCount > 0, 600), "the person should throw once the match runs again");
    }

    /// <summary>
    /// The statistics panel opened from the pause window stays up when the match is resumed beneath it, over the
    /// help pages; the person closes it first, as nothing under it can be pressed.
    /// </summary>
    [Fact]
    public void The_person_closes_a_statistics_panel_left_over_a_running_match_and_plays_on()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Dice.helpPanel.SetActive(true);
        var statistics = game.Engine.Roots.First(root => root.Name == "StatisticsCanvas").Require<Game.Statistics.StatisticsPanel>();
        statistics.Open();
        game.Step();
        // The match is running here, unlike in the pause test, so only the panels keep the person
        // from throwing.
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        game.Engine.AddService(new SimulatedPerson(new PersonPlan { ReactionSeconds = 0 }));

        // Waiting in two stages shows which obstacle stopped the person: the statistics panel on
        // top, or the help beneath it.
        Assert.True(game.Engine.StepUntil(() => !statistics.IsOpen, 60), "the person should close the statistics panel");
        Assert.True(game.Engine.StepUntil(() => game.Dice.playerTurnCount > 0, 600), "the person should then close the help and throw");
    }
}
