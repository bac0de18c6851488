/*
 * Runs two screen-fitting components in a bare scene: stretch, which sets the camera's aspect, and
 * AutoStretchSprite, which scales a backdrop to the camera's view. Scene builds an engine of a
 * given screen size, lets the test fill the scene and steps one frame, after which log and scale
 * can be read.
 */
using System.Numerics;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Game.Tests.Presentation;

[Collection("Game")]
public sealed class ScreenFittingTests
{
    private static (Engine Engine, MemoryLogSink Log) Scene(float width, float height, Action<Engine> build)
    {
        // Class-wide state is reset before the engine is made, so that one case doesn't start with
        // what another left behind.
        ClassWide.Track(typeof(stretch).Assembly);
        ClassWide.Reset();
        var log = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Log = new DevLog(log) });
        // The size is set before the scene loads, so the components meet it from their first
        // frame.
        engine.Screen.Resize(width, height);
        engine.Scenes.Add(new SceneDefinition("Fitting", build));
        engine.Scenes.Load("Fitting");
        engine.Step();
        return (engine, log);
    }

    /// <summary>
    /// The first two lines show width over height, to two places and to a whole number, with halves
    /// going to the even digit: 1200 / 1920 = 0.625 gives 0.62, and 0.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, new[] { "value of ar=0.56", "1", "Width:1080", "Height:1920", "Image...." }, 0.61f)]
    [InlineData(1080f, 2400f, new[] { "value of ar=0.45", "0", "Width:1080", "Height:2400" }, 0.45f)]
    [InlineData(1200f, 1920f, new[] { "value of ar=0.62", "1", "Width:1200", "Height:1920", "Image...." }, 0.61f)]
    [InlineData(1000f, 2000f, new[] { "value of ar=0.5", "0", "Width:1000", "Height:2000", "Image...." }, 0.61f)]
    [InlineData(1920f, 1080f, new[] { "value of ar=1.78", "2", "Width:1920", "Height:1080", "Image...." }, 0.61f)]
    public void The_camera_takes_its_aspect_from_the_screen_shape(float width, float height, string[] lines, float aspect)
    {
        Camera? camera = null;
        var (_, log) = Scene(width, height, engine =>
        {
            var cameraObject = engine.CreateObject("Main Camera");
            camera = cameraObject.Add(new Camera());
            cameraObject.Add<stretch>();
        });
        Assert.Equal(lines, log.Lines);
        Assert.Equal(aspect, camera!.Aspect);
    }

    [Fact]
    public void A_backdrop_fills_the_view_of_the_main_camera_and_follows_the_screen()
    {
        SceneObject? backdrop = null;
        var (engine, _) = Scene(1080f, 1920f, engine =>
        {
            engine.CreateObject("Main Camera").Add(new Camera { OrthographicSize = 5f });
            backdrop = engine.CreateObject("Backdrop");
            backdrop.Add(new SpriteRenderer { Sprite = new Sprite(new Picture("four-by-eight", 400, 800), 100f) });
            backdrop.Add<AutoStretchSprite>();
        });
        // The view is 10 units high and 10 * 0.5625 = 5.625 wide, the picture 4 by 8 units: 5.625
        // / 4 = 1.40625 and 10 / 8 = 1.25. A wider screen changes just the first.
        Assert.Equal(new Vector3(1.40625f, 1.25f, 1f), backdrop!.LocalScale);

        engine.Screen.Resize(1200f, 1920f);
        engine.Step();
        Assert.Equal(new Vector3(1.5625f, 1.25f, 1f), backdrop.LocalScale);
    }
}
