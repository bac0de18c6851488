/*
 * Times Engine.Step on a scene made to exercise ticks, trigger overlaps and a waiting task
 * together. Run registers Build as the only scene, loads it by index 0, steps once, then hands
 * engine.Step to Measure.Frames. The fixed clock gives 1/60 s per frame however fast the loop
 * runs, so 60,000 frames cover about 1,000 simulated seconds.
 */
using System.Numerics;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Tasks;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Benchmarks;

/// <summary>The engine stepping a scene of 200 objects with behaviours, a trigger pair and a waiting task.</summary>
internal static class EngineBenchmark
{
    private sealed class Drifter : Behaviour
    {
        protected override void OnTick()
        {
            var p = Owner.LocalPosition;
            // Y is written back unchanged, so it serves as a constant phase: object 100, at y = 1,
            // runs one radian ahead of object 0.
            Owner.LocalPosition = new Vector3(MathF.Sin((float)Time.Elapsed + p.Y), p.Y, 0f);
        }
    }

    private sealed class Pulse : Behaviour
    {
        public int Beats;

        protected override void OnSceneStart() => StartTask(Beat());

        private IEnumerator<Wait> Beat()
        {
            while (true)
            {
                // A quarter second is about 15 frames of 1/60 s, so on most steps the task is
                // still waiting.
                yield return Wait.For(0.25f);
                Beats++;
            }
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Crossings;
        protected override void OnTriggerEnter(Collider other) => Crossings++;
    }

    public static void Run()
    {
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(1.0 / 60.0) });
        engine.Scenes.Add(new SceneDefinition("Bench", Build));
        engine.Scenes.Load(0);
        engine.Step();
        Measure.Frames("engine, 200 objects + trigger pair + task", 60_000, engine.Step);
    }

    private static void Build(Engine engine)
    {
        for (int i = 0; i < 200; i++)
        {
            var o = engine.CreateObject($"object {i}");
            o.LocalPosition = new Vector3(0f, i * 0.01f, 0f);
            o.Add<Drifter>();
        }
        var zone = engine.CreateObject("zone");
        zone.Add(new CircleCollider { IsTrigger = true, Radius = 0.3f });
        zone.Add<Counter>();
        var mover = engine.CreateObject("mover");
        // The radii add up to 0.4 while this object's x swings between -1 and 1, so the circles
        // overlap for at most part of each swing.
        mover.Add(new CircleCollider { Radius = 0.1f });
        mover.Add<Drifter>();
        engine.CreateObject("pulse").Add<Pulse>();
    }
}
