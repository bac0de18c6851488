using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>
/// The simulation plays every match after the first on the first one's game, put back to its opening frame: after
/// a whole match, the game put back and seeded for the next one must hold, field for field, what a game freshly
/// made and opened with that seed holds. Each game is made on a thread of its own, as the simulation's players
/// are, so their class-wide references do not meet.
/// </summary>
[Collection("Game")]
public sealed class RestoredMatchSceneTests
{
    private const ulong FirstSeed = 21;
    private const ulong NextSeed = 22;
    private const int MostFrames = 200_000;

    [Theory]
    [InlineData(MatchMode.ComputerScene)]
    [InlineData(MatchMode.MultiPlayerScene)]
    public void A_match_scene_put_back_after_a_match_holds_what_a_freshly_opened_one_holds(string scene)
    {
        var restored = OnItsOwnThread(() =>
        {
            var engine = Opened(scene, FirstSeed);
            var opening = EngineSnapshot.Of(engine);
            int frames = 0;
            while (DiceRoll.diceRoll?.winPanel.ActiveSelf != true && frames++ < MostFrames) engine.Step();
            Assert.True(DiceRoll.diceRoll!.winPanel.ActiveSelf, "the first match is played to its end");
            opening.Restore();
            engine.Random.Reseed(NextSeed);
            return Roots(engine);
        });
        var fresh = OnItsOwnThread(() => Roots(Opened(scene, NextSeed)));

        Assert.Empty(ObjectGraphs.Differences(restored, fresh));
    }

    private static Engine Opened(string scene, ulong seed)
    {
        var engine = GameSession.Create(
            new EngineOptions
            {
                Clock = new FixedClock(1.0 / 60.0),
                Settings = new MemorySettingsStore(new Dictionary<string, int> { ["Volume"] = 1 }),
                Audio = new RecordingAudioOutput { Recording = false },
                Log = new DevLog(),
                Drawn = false,
            },
            new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { ReactionSeconds = 0 }));
        engine.Random.Reseed(seed);
        engine.Scenes.Load(scene);
        engine.Step();
        return engine;
    }

    /// <summary>The engine and the class-wide references of the calling thread, which reflection reads only there.</summary>
    private static List<(string Name, object? Value)> Roots(Engine engine) =>
        [("engine", engine), .. ClassWide.Fields.Select(f => ($"{f.DeclaringType!.Name}.{f.Name}", f.GetValue(null)))];

    private static T OnItsOwnThread<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("the game on its own thread failed", failure);
        return result;
    }
}
