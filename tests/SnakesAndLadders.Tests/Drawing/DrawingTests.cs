using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Game;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Drawing;

[Collection("Game")]
public sealed class DrawingTests
{
    /// <summary>A window wider than the game area, so the surround is drawn too; the home screen adds the focus ring, the match the still layer of its board.</summary>
    [DisplayFact]
    public void Drawing_a_running_scene_allocates_nothing_once_its_pictures_are_up()
    {
        using var window = GameWindow.Open(new WindowSize(900, 960), remembered: null, uncapped: true);
        Assert.NotNull(window);
        var area = GameArea.Fit(window.Width, window.Height);

        // The splash gives way to home after four seconds; a match's opening animation brings its texts up at sizes of
        // their own over its first seconds, each outlined once, so the match is measured after it. Each scene is run
        // twice on one renderer and only the second run is measured: what the process does once (compiling code,
        // first uses of the runtime's own tables) is no frame's allocation.
        foreach (var (scene, warm, frames) in new[] { ("Splash", 5, 150), ("Home", 5, 150), ("Computer", 200, 400) })
        {
            using var renderer = new Renderer(new Runtime.Logging.DevLog(), new PictureUploads(1f), UserFolders.Find(GameSession.AppFolder));
            renderer.FinishFont(wait: true);
            Run(window, area, renderer, scene, warm, frames);
            var (engine, allocated, allocating) = Run(window, area, renderer, scene, warm, frames);
            Assert.True(allocated == 0, $"drawing {scene} allocated {allocated} bytes ({string.Join(", ", allocating)})");
            if (scene == "Home") Assert.True(engine.Widgets.Focus.Showing, "the home screen's focus ring should have been drawn");
        }
    }

    /// <summary>Runs the scene on a game of its own, drawing each frame; counts what the drawing allocates after the first frames.</summary>
    private static (Engine Engine, long Allocated, List<string> Allocating) Run(GameWindow window, PixelRect area, Renderer renderer, string scene, int warm, int frames)
    {
        var engine = GameSession.Create(new EngineOptions());
        engine.Scenes.Load(scene);
        engine.Screen.Resize(area.Width, area.Height);
        long allocated = 0;
        var allocating = new List<string>();
        for (int frame = 0; frame < frames; frame++)
        {
            engine.Step();
            Raylib.BeginDrawing();
            long before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(engine, window.Width, window.Height, area, Vector2.Zero, AdCardButton.None);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
            if (frame < warm || bytes == 0) continue;
            allocated += bytes;
            if (allocating.Count < 10) allocating.Add($"frame {frame}: {bytes}");
        }
        return (engine, allocated, allocating);
    }
}
