using System.Collections.Concurrent;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests;

[Collection("Game")]
public sealed class SceneGateTests
{
    /// <summary>The scene's pictures made, the window's two conditions: a scene starts only when all three hold.</summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    public void A_scene_does_not_start_until_every_condition_holds(bool made, bool uploaded, bool font)
    {
        var preloader = GamePreloader.For(GameScenes.Home, _ => { });
        if (made)
        {
            preloader.Start();
            preloader.WaitFor(GameScenes.Home);
        }
        var madeHold = new List<string>();
        var gate = new SceneGate(preloader);
        gate.Require(new SceneCondition(_ => uploaded, scene => madeHold.Add("uploads for " + scene)));
        gate.Require(new SceneCondition(_ => font, scene => madeHold.Add("font for " + scene)));

        Assert.Equal(made && uploaded && font, gate.MayStart(GameScenes.Home, wait: false));
        Assert.Empty(madeHold);
        Assert.Equal(made, preloader.IsReady(GameScenes.Home));
    }

    [Fact]
    public void Awaiting_a_scenes_pictures_makes_them_and_leaves_the_windows_conditions_to_the_frames()
    {
        var preloader = GamePreloader.For(GameScenes.Splash, _ => { });
        var madeHold = new List<string>();
        var gate = new SceneGate(preloader);
        gate.Require(new SceneCondition(_ => false, scene => madeHold.Add("uploads for " + scene)));
        gate.StartPreparing();

        gate.AwaitPictures(GameScenes.Splash);

        Assert.True(preloader.IsReady(GameScenes.Splash));
        Assert.False(gate.MayStart(GameScenes.Splash, wait: false));
        Assert.Empty(madeHold);
    }

    /// <summary>A run that must be the same every time does not wait: each condition that does not hold is made to, in the order added.</summary>
    [Theory]
    [InlineData(false, false, "uploads for Home,font for Home")]
    [InlineData(true, false, "font for Home")]
    [InlineData(false, true, "uploads for Home")]
    [InlineData(true, true, "")]
    public void A_waiting_run_makes_each_condition_hold_in_turn(bool uploaded, bool font, string expected)
    {
        var preloader = GamePreloader.For(GameScenes.Home, _ => { });
        preloader.Start();
        var madeHold = new List<string>();
        var gate = new SceneGate(preloader);
        gate.Require(new SceneCondition(_ => uploaded, scene => madeHold.Add("uploads for " + scene)));
        gate.Require(new SceneCondition(_ => font, scene => madeHold.Add("font for " + scene)));

        Assert.True(gate.MayStart(GameScenes.Home, wait: true));
        Assert.Equal(expected, string.Join(",", madeHold));
        Assert.True(preloader.IsReady(GameScenes.Home), "the scene was let start before its pictures were made");
    }

    /// <summary>A condition is asked anew each frame, so one that a frame's work brings nearer (textures uploaded a few a frame) lets the scene start once it holds.</summary>
    [Fact]
    public void A_condition_is_asked_again_each_time_until_it_holds()
    {
        var preloader = GamePreloader.For(GameScenes.Mode, _ => { });
        preloader.Start();
        preloader.WaitFor(GameScenes.Mode);
        int asked = 0;
        var gate = new SceneGate(preloader);
        gate.Require(new SceneCondition(_ => ++asked >= 3, _ => throw new InvalidOperationException("only a waiting run makes a condition hold")));

        Assert.Equal([false, false, true], new[] { gate.MayStart(GameScenes.Mode, false), gate.MayStart(GameScenes.Mode, false), gate.MayStart(GameScenes.Mode, false) });
    }

    /// <summary>The icon is the game's emblem, and only once the preloader has made it, also for a game that starts past the splash.</summary>
    [Theory]
    [InlineData(GameScenes.Splash)]
    [InlineData(MatchMode.ComputerScene)]
    public void The_icon_picture_is_the_emblem_once_it_is_made(string first)
    {
        var made = new ConcurrentBag<Picture>();
        var preloader = GamePreloader.For(first, made.Add);
        var gate = new SceneGate(preloader);
        Assert.Null(gate.IconPicture);

        preloader.Start();
        preloader.WaitFor(GameScenes.Splash);

        Assert.Same(GameArt.SplashEmblem.Picture, gate.IconPicture);
        Assert.Contains(GameArt.SplashEmblem.Picture, made);
    }

    /// <summary>Once a scene other than the splash runs, the splash's own pictures go, and no scene after it shows any of them.</summary>
    [Fact]
    public void The_pictures_let_go_are_shown_by_no_later_scene()
    {
        var preloader = GamePreloader.For(GameScenes.Splash, _ => { });
        var gate = new SceneGate(preloader);
        preloader.Start();
        foreach (string scene in GameScenes.Names) preloader.WaitFor(scene);

        Assert.Empty(gate.PicturesToLetGoAfter(""));
        Assert.Empty(gate.PicturesToLetGoAfter(GameScenes.Splash));
        var later = GameScenes.Names.Where(scene => scene != GameScenes.Splash).ToArray();
        foreach (string scene in later)
        {
            var gone = gate.PicturesToLetGoAfter(scene);
            Assert.Equal([GameArt.SplashBackdrop.Picture, GameArt.SplashEmblem.Picture], gone);
            Assert.All(gone, picture => Assert.Contains(picture, gate.PicturesOf(GameScenes.Splash)));
            Assert.All(later, shown => Assert.All(gone, picture => Assert.DoesNotContain(picture, gate.PicturesOf(shown))));
        }
    }
}
