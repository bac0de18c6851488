using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>
/// A seed replays its match in the window: frames there last however long the machine takes and the player may
/// choose any speed, yet the throws are those the headless simulation plays for the same seed.
/// </summary>
[Collection("Game")]
public sealed class WindowReplayTests
{
    private const int MostFrames = 400_000;

    [Theory]
    [InlineData(MatchMode.ComputerScene, 7UL, MatchSpeed.Normal)]
    [InlineData(MatchMode.ComputerScene, 7UL, MatchSpeed.Fast)]
    [InlineData(MatchMode.ComputerScene, 7UL, MatchSpeed.Fastest)]
    [InlineData(MatchMode.MultiPlayerScene, 12UL, MatchSpeed.Normal)]
    [InlineData(MatchMode.MultiPlayerScene, 12UL, MatchSpeed.Fastest)]
    public void A_seeded_match_on_uneven_frames_throws_what_the_simulation_throws_at_every_speed(string scene, ulong seed, int speed)
    {
        var mode = MatchMode.TryFind(scene)!;
        var simulated = new List<int>();
        MatchSimulation.Run(new SimulationOptions { Mode = mode, Seed = seed, Jobs = 1 }, played => simulated.Add(played.Face));

        var windowed = Windowed(mode, seed, speed);

        Assert.True(simulated.Count > 10, "the simulated match should take more than a few throws");
        Assert.Equal(simulated, windowed);
    }

    /// <summary>The faces of a match played as the window plays it: a clock that jitters, a person who takes their time.</summary>
    private static List<int> Windowed(MatchMode mode, ulong seed, int speed)
    {
        // The window cuts each frame into short steps, as here.
        var clock = new SlicedClock(new JitteringClock(seed));
        var engine = GameSession.Create(new EngineOptions
        {
            Clock = clock,
            Settings = new MemorySettingsStore(new Dictionary<string, int> { [SettingsKeys.Speed] = speed }),
            Audio = new RecordingAudioOutput { Recording = false },
            Seed = seed,
        }, new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = mode }));
        engine.Scenes.Load(mode.SceneName);

        var faces = new List<int>();
        for (int frame = 0; frame < MostFrames; frame++)
        {
            int steps = clock.BeginFrame();
            for (int step = 0; step < steps; step++)
            {
                engine.Step();
                var dice = DiceRoll.diceRoll;
                if (dice == null) continue;
                Assert.True(dice.playerTurnCount - faces.Count <= 1, "a step should count at most one throw");
                if (dice.playerTurnCount != faces.Count) faces.Add(dice.RandomDiceNumber);
                if (dice.winPanel.ActiveSelf) return faces;
            }
        }
        Assert.Fail("the windowed match should end");
        return faces;
    }

    /// <summary>Frames from a hundredth of a second to a tenth, in no order: a window on a busy machine.</summary>
    private sealed class JitteringClock(ulong seed) : IClock
    {
        private readonly Random _random = new((int)seed);

        public double NextFrameSeconds() => 0.01 + _random.NextDouble() * 0.09;
    }
}
