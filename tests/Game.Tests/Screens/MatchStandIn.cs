using System.Numerics;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Screens;

/// <summary>Just enough of a match for the pause window: a camera, a canvas, and the real pause overlay on it.</summary>
internal static class MatchStandIn
{
    public static void Build(Engine engine)
    {
        engine.CreateObject("Main Camera").Add(new Camera());
        var canvas = engine.CreateObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new LayoutRect()).Fill();
        PauseOverlay.Build(engine, canvas);
        var clock = canvas.CreateChild("MatchClock");
        clock.Add(new LayoutRect { SizeDelta = new Vector2(10f, 10f) });
        clock.Add<MatchClock>();
    }

    /// <summary>Counts scaled seconds, as every timed motion of a match does.</summary>
    public sealed class MatchClock : Behaviour
    {
        public float Seconds { get; private set; }

        protected override void OnTick() => Seconds += Time.DeltaTime;
    }
}
