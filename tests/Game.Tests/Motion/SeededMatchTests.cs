/*
 * Plays one whole match from a fixed seed and compares its faces, frame count and log lines with a
 * recording. A SimulatedPerson with no reaction time presses for the person, and a fixed clock of
 * 1/60 second makes the frame count repeatable. The loop steps the engine, notes each new throw
 * and stops when the win panel shows.
 */
using System.Text;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Motion;

/// <summary>
/// The dice picture tumbles on a random stream of its own, and everything else that moves is only pictures: a
/// seeded match throws the faces, takes the frames and writes the developer log recorded before any of it moved.
/// </summary>
[Collection("Game")]
public sealed class SeededMatchTests
{
    /// <summary>
    /// Each row ties a scene, hero and seed to its recording, so the values belong together. At 60
    /// frames a second, 4167 frames are about 69 seconds of play.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.ComputerScene, 0, 5UL, "computer-gorvo-seed5.log", "5643643612124412462142563151335153515366655364163", 4167)]
    [InlineData(MatchMode.MultiPlayerScene, 1, 9UL, "multiplayer-velko-seed9.log", "663323431614434236532236253263521356365654351654652", 2644)]
    public void A_seeded_match_throws_the_recorded_faces_and_writes_the_recorded_log_while_its_dice_tumble(string scene, int hero, ulong seed,
        string recording, string recordedFaces, int recordedFrames)
    {
        var log = new MemoryLogSink();
        var engine = GameSession.Create(new EngineOptions
        {
            Clock = new FixedClock(1.0 / 60.0),
            Settings = new MemorySettingsStore(),
            Audio = new RecordingAudioOutput { Recording = false },
            Seed = seed,
            Log = new DevLog(log),
        }, new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Hero = hero, Mode = MatchMode.TryFind(scene)!, ReactionSeconds = 0 }));
        engine.Scenes.Load(scene);

        var faces = new StringBuilder();
        var tumbled = new HashSet<int>();
        int throws = 0;
        int frames = 0;
        // The cap turns a match that never ends into a failed comparison instead of a hang.
        while (frames < 200_000)
        {
            engine.Step();
            frames++;
            var dice = DiceRoll.diceRoll;
            // Frames before the dice exist are still counted, because frames++ comes first.
            if (dice == null) continue;
            var tumble = TossAnim.toss?.Owner.Get<DiceTumble>();
            if (tumble != null && dice.tossImage.Enabled) tumbled.Add(tumble.ShownFace);
            // The turn count changes once a throw is made, so comparing it with the last one seen
            // appends each face once, not once a frame.
            if (dice.playerTurnCount != throws)
            {
                throws = dice.playerTurnCount;
                faces.Append(dice.RandomDiceNumber);
            }
            if (dice.winPanel.ActiveSelf) break;
        }

        Assert.Equal(6, tumbled.Count);
        Assert.Equal(recordedFaces, faces.ToString());
        Assert.Equal(recordedFrames, frames);
        // The recording is read from beside the test assembly, so it must be copied there by the
        // build. Lines are compared in order, and one more or one fewer fails.
        var recorded = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Motion", "Recorded", recording));
        Assert.Equal(recorded, log.Lines);
    }
}
