/*
 * Checks that EngineSnapshot can put a running game back so that it plays on exactly as before.
 * Started builds a small seeded scene and runs its first frame, a snapshot is taken there, and
 * Play runs eight more frames and sums up the outcome as one string. Equal strings then mean equal
 * log, draws, position, objects and clock. Wanderer exists to change each of these while it plays.
 */
using System.Numerics;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Tasks;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Simulation;

public sealed class EngineSnapshotTests
{
    /// <summary>Walks, draws dice, keeps a history, writes the log, spawns a copy and destroys a neighbour as it goes.</summary>
    private sealed class Wanderer : Behaviour
    {
        /// <summary>
        /// The list is changed in place, so a restore has to bring back its contents and not just
        /// the reference to it.
        /// </summary>
        public readonly List<int> Draws = new();
        public SceneObject Neighbour = null!;
        public ObjectTemplate Spark = null!;
        private int _ticks;

        protected override void OnSceneStart() => StartTask(Later());

        protected override void OnTick()
        {
            _ticks++;
            int draw = Engine.Random.Range(1, 7);
            Draws.Add(draw);
            Owner.LocalPosition += new Vector3(draw, 0f, 0f);
            Log.Line($"tick {_ticks} drew {draw}");
            // Tick 1 falls before the snapshot, so the spawn at tick 3 and the destruction at tick
            // 4 both have to be undone by a restore.
            if (_ticks == 3) Spawn(Spark);
            if (_ticks == 4) Destroy(Neighbour);
        }

        private IEnumerator<Wait> Later()
        {
            // Frames last 0.1 seconds, so this wait is still pending when the snapshot is taken,
            // and the restored task must resume from the middle.
            yield return Wait.For(0.25f);
            Log.Line("a quarter second in");
        }
    }

    private static (Engine Engine, MemoryLogSink Log, Wanderer Wanderer) Started()
    {
        var log = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.1), Seed = 5, Log = new DevLog(log) });
        Wanderer? wanderer = null;
        engine.Scenes.Add(new SceneDefinition("Test", e =>
        {
            var neighbour = e.CreateObject("neighbour");
            wanderer = e.CreateObject("wanderer").Add(new Wanderer { Neighbour = neighbour, Spark = new ObjectTemplate("spark", _ => { }) });
        }));
        engine.Scenes.Load(0);
        // The scene's builder fills in wanderer by the end of this frame, which also makes the
        // first draw.
        engine.Step();
        return (engine, log, wanderer!);
    }

    private static string Play(Engine engine, MemoryLogSink log, Wanderer wanderer)
    {
        // Leaves only the lines of the coming eight frames, so that two plays can be compared
        // whatever was logged before.
        log.Clear();
        for (int i = 0; i < 8; i++) engine.Step();
        var roots = string.Join(",", engine.Roots.Select(r => r.Name));
        return $"{string.Join("|", log.Lines)} / draws {string.Join(",", wanderer.Draws)} / at {wanderer.Owner.LocalPosition.X} / roots {roots} / {engine.Time.Elapsed:0.###}";
    }

    [Fact]
    public void A_game_put_back_plays_again_exactly_as_it_first_did()
    {
        var (engine, log, wanderer) = Started();
        var snapshot = EngineSnapshot.Of(engine);
        string first = Play(engine, log, wanderer);

        snapshot.Restore();
        Assert.Equal(["neighbour", "wanderer"], engine.Roots.Select(r => r.Name));
        Assert.True(wanderer.Neighbour.IsAlive);
        // Only the draw of the first frame may remain; the eight made by Play must be gone.
        Assert.Single(wanderer.Draws);
        string second = Play(engine, log, wanderer);

        Assert.Contains("tick 8 drew", first);
        Assert.Contains("a quarter second in", first);
        Assert.Contains("spark", first);
        // The neighbour is looked for only behind the roots label, where the names of the
        // surviving objects are listed.
        Assert.DoesNotContain("neighbour", first.Split(" / roots ")[1]);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_game_put_back_and_seeded_anew_plays_as_a_new_game_with_that_seed()
    {
        var (engine, log, wanderer) = Started();
        var snapshot = EngineSnapshot.Of(engine);
        Play(engine, log, wanderer);
        snapshot.Restore();
        engine.Random.Reseed(9);
        string reseeded = Play(engine, log, wanderer);

        var fresh = Started();
        // Both games made their first draw with seed 5 and take seed 9 at the same point, so
        // everything after it must agree.
        fresh.Engine.Random.Reseed(9);
        Assert.Equal(Play(fresh.Engine, fresh.Log, fresh.Wanderer), reseeded);
    }

    [Fact]
    public void Putting_back_allocates_nothing_and_happens_only_on_the_game_s_own_thread()
    {
        var (engine, log, wanderer) = Started();
        var snapshot = EngineSnapshot.Of(engine);
        Play(engine, log, wanderer);
        // A first restore before the measurement keeps one-off allocations out of the count, and
        // the play after it gives the measured restore real changes to undo.
        snapshot.Restore();
        Play(engine, log, wanderer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        snapshot.Restore();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Exception? refused = null;
        // The exception is caught on the other thread, where it would otherwise end the process,
        // and is read only after Join.
        var elsewhere = new Thread(() => refused = Record.Exception(snapshot.Restore));
        elsewhere.Start();
        elsewhere.Join();
        Assert.IsType<InvalidOperationException>(refused);
    }
}
