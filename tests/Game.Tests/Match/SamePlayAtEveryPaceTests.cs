/*
 * Plays one seeded match four times, at three speeds and once with skipping, and compares the
 * runs. Play builds a separate engine for each run, lets SimulatedPerson throw and steps until the
 * win panel shows. The logs must be equal line for line, while the frame counts must differ, which
 * proves that the speed and the skip really took effect.
 */
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>
/// The speed setting and the skip change when things are seen, never what happens: a whole match from the same
/// seed writes the same log, line for line, at Normal, Fast and Fastest, and with every walk and ride skipped.
/// </summary>
[Collection("Game")]
public sealed class SamePlayAtEveryPaceTests
{
    /// <summary>
    /// Bounds a match that never ends. At 60 frames a second this is about 3,333 seconds, or 55
    /// minutes of game time.
    /// </summary>
    private const int MaxFrames = 200_000;

    /// <summary>
    /// Skips counts the clicks queued while a token was travelling.
    /// </summary>
    private sealed record Played(IReadOnlyList<string> Log, int Frames, int Skips);

    [Theory]
    [InlineData(MatchMode.ComputerScene, 21UL)]
    [InlineData(MatchMode.MultiPlayerScene, 8UL)]
    public void The_same_seed_plays_the_same_match_at_every_speed_and_with_skipping(string scene, ulong seed)
    {
        var normal = Play(scene, seed, MatchSpeed.Normal, skip: false);
        var fast = Play(scene, seed, MatchSpeed.Fast, skip: false);
        var fastest = Play(scene, seed, MatchSpeed.Fastest, skip: false);
        var skipped = Play(scene, seed, MatchSpeed.Normal, skip: true);

        // Makes sure that the logs compared reach a win, so the runs can't agree merely by
        // stopping short.
        Assert.Contains(normal.Log, line => line.StartsWith("Win"));
        Assert.Equal(normal.Log, fast.Log);
        Assert.Equal(normal.Log, fastest.Log);
        Assert.Equal(normal.Log, skipped.Log);

        // With 10,000 frames at Normal, Fast must take 4,000 to 7,000 and Fastest 2,000 to 5,000.
        Assert.InRange(fast.Frames, normal.Frames * 0.4, normal.Frames * 0.7);
        Assert.InRange(fastest.Frames, normal.Frames * 0.2, normal.Frames * 0.5);
        // Without this, a run in which no click was ever made would pass the log comparison just
        // by being a normal run.
        Assert.True(skipped.Skips > 10, $"only {skipped.Skips} walks were skipped");
        Assert.True(skipped.Frames < normal.Frames * 0.8, $"skipping took {skipped.Frames} frames against {normal.Frames}");
    }

    /// <summary>A whole match, the simulated person at the dice; with <paramref name="skip"/>, a click on the board whenever a token travels.</summary>
    private static Played Play(string scene, ulong seed, int speed, bool skip)
    {
        var log = new MemoryLogSink();
        var input = new ScriptedInput();
        // The fixed clock and the seed make a run repeatable, so the speed setting and the clicks
        // are the only differences between runs of one scene.
        var engine = GameSession.Create(
            new EngineOptions
            {
                Clock = new FixedClock(1.0 / 60.0),
                Settings = new MemorySettingsStore(new Dictionary<string, int> { [SettingsKeys.Speed] = speed }),
                Audio = new RecordingAudioOutput { Recording = false },
                Input = input,
                Seed = seed,
                Log = new DevLog(log),
            },
            new GameConfig { NoAds = true });
        // The scene must carry the name of a mode, since TryFind's result is used without a null
        // check.
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = MatchMode.TryFind(scene)! }));
        engine.Scenes.Load(scene);
        engine.Step();
        var board = engine.Screen.ToPixels(engine.Screen.CanvasSize / 2f);

        int frames = 0;
        int skips = 0;
        // While no dice exist yet, the null check counts the match as not over and the loop goes
        // on stepping.
        for (; frames < MaxFrames && !(DiceRoll.diceRoll?.winPanel.ActiveSelf ?? false); frames++)
        {
            if (skip && TokenTravel.Underway)
            {
                // Queued before the step, so that this same frame can take the click.
                input.QueueClick(board);
                skips++;
            }
            engine.Step();
        }
        Assert.True(frames < MaxFrames, "the match should end");
        return new Played(log.Lines.ToList(), frames, skips);
    }
}
