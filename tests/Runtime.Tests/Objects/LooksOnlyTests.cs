using System.Numerics;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Runtime.Tests.Objects;

/// <summary>What an engine that nothing draws leaves out: the ticks of behaviours that only change looks.</summary>
public sealed class LooksOnlyTests
{
    [LooksOnly]
    private sealed class Twinkle : Behaviour
    {
        public int Ticks;

        protected internal override void OnTick() => Ticks++;
    }

    private sealed class Rule : Behaviour
    {
        public int Ticks;

        protected internal override void OnTick() => Ticks++;
    }

    private static readonly AnimationClip Pulse = new AnimationClip("pulse", 1f, loop: true).Scale(new Keyframe(0f, 1f), new Keyframe(0.5f, 2f), new Keyframe(1f, 1f));

    private static Engine Run(bool drawn, Action<Engine> build)
    {
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.1), Drawn = drawn, Log = new DevLog(new MemoryLogSink()) });
        engine.Scenes.Add(new SceneDefinition("Test", build));
        engine.Scenes.Load(0);
        for (int i = 0; i < 3; i++) engine.Step();
        return engine;
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_looks_only_behaviour_ticks_only_where_something_draws_and_every_other_ticks_anyway(bool drawn, int looksTicks)
    {
        Twinkle? twinkle = null;
        Rule? rule = null;
        Run(drawn, e =>
        {
            var thing = e.CreateObject("thing");
            twinkle = thing.Add(new Twinkle());
            rule = thing.Add(new Rule());
        });

        Assert.Equal(looksTicks, twinkle!.Ticks);
        Assert.Equal(3, rule!.Ticks);
    }

    /// <summary>
    /// A controller whose clips move only pictures is left still where nothing draws; one that moves something a
    /// press can reach (a button, a picture that takes presses) plays on, since presses depend on where it stands.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_controller_plays_unseen_only_when_what_it_moves_can_be_pressed(bool drawn, bool pressable, bool moves)
    {
        SceneObject? thing = null;
        Run(drawn, e =>
        {
            thing = e.CreateObject("thing");
            var child = thing.CreateChild("picture");
            child.Add(new Image { RaycastTarget = pressable });
            thing.Add(new AnimationController().WhileTrue("on", Pulse)).SetBool("on", true);
        });

        Assert.Equal(moves, thing!.LocalScale != Vector3.One);
    }
}
