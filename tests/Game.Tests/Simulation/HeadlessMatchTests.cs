/*
 * Plays the same mode and seed twice through Play, once with Drawn set and once without, then
 * compares the two Outcome records. Play builds a whole game session, lets a simulated person with
 * no reaction time do the playing, and steps until the win panel shows. Both runs go through the
 * class-wide DiceRoll.diceRoll, so Play copies its figures into the Outcome before the next run
 * starts.
 */
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>
/// A match that nothing draws leaves out the behaviours that only change looks; it must play exactly as a drawn
/// one: the same log, line for line, the same number of frames and the same end.
/// </summary>
[Collection("Game")]
public sealed class HeadlessMatchTests
{
    private const int FrameBound = 400_000;

    [Theory]
    [InlineData(MatchMode.ComputerScene, 1UL)]
    [InlineData(MatchMode.ComputerScene, 7UL)]
    [InlineData(MatchMode.MultiPlayerScene, 3UL)]
    [InlineData(MatchMode.MultiPlayerScene, 12UL)]
    public void A_match_plays_the_same_whether_or_not_anything_draws_it(string mode, ulong seed)
    {
        var drawn = Play(mode, seed, drawn: true);
        var headless = Play(mode, seed, drawn: false);

        Assert.Equal(drawn.Lines, headless.Lines);
        Assert.Equal(drawn.Frames, headless.Frames);
        Assert.Equal((drawn.Red, drawn.Blue), (headless.Red, headless.Blue));
        Assert.True(drawn.SwayMoved, "a drawn match sways its snakes");
        Assert.False(headless.SwayMoved, "a headless match leaves the snakes at rest");
    }

    private static Outcome Play(string mode, ulong seed, bool drawn)
    {
        var sink = new MemoryLogSink();
        var engine = GameSession.Create(
            new EngineOptions { Audio = new RecordingAudioOutput { Recording = false }, Seed = seed, Log = new DevLog(sink), Drawn = drawn },
            new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = MatchMode.TryFind(mode)!, ReactionSeconds = 0 }));
        engine.Scenes.Load(mode);
        engine.Step();
        // Roots without a SnakeSway give null and are passed over. A headless scene must still
        // hold the component, only at rest, or First throws.
        var snake = engine.Roots.Select(root => root.FindInChildren<SnakeSway>()).First(found => found != null)!;
        float restingAngle = snake.Owner.Rotation;
        bool swayed = false;
        // Starts at 1 for the Step already taken above; the condition below adds one each time it
        // is asked, in the same way for both runs.
        int frames = 1;
        Assert.True(engine.StepUntil(() =>
        {
            frames++;
            // The result is accumulated because a swaying snake may be back at its resting angle
            // on the last check.
            swayed |= snake.Owner.Rotation != restingAngle;
            return DiceRoll.diceRoll is { winPanel.ActiveSelf: true };
        }, FrameBound));
        var dice = DiceRoll.diceRoll!;
        return new Outcome([.. sink.Lines], frames, dice.p, dice.q, swayed);
    }

    private sealed record Outcome(List<string> Lines, int Frames, int Red, int Blue, bool SwayMoved);
}
