/*
 * Checks that a preloader, told which scene a game starts at, makes pictures ahead of time and
 * leaves a running game untouched. For builds one with a callback that receives the pictures,
 * Start sets it going, and WaitFor returns once the named scene is done. The callback fills
 * concurrent collections, so adds stay valid from whichever thread they come, and queues are used
 * where order matters.
 */
using System.Collections.Concurrent;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests;

[Collection("Game")]
public sealed class GamePreloaderTests
{
    [Fact]
    public void Every_scene_is_made_ahead_with_its_pictures_and_nothing_reaches_the_running_game()
    {
        var engine = GameSession.Create(new EngineOptions());
        var made = new ConcurrentBag<Picture>();
        var preloader = GamePreloader.For(MatchMode.ComputerScene, made.Add);
        Assert.False(preloader.IsReady(MatchMode.ComputerScene), "ready before it started");

        preloader.Start();
        foreach (var scene in engine.Scenes.BuildList) preloader.WaitFor(scene.Name);

        Assert.All(engine.Scenes.BuildList, scene => Assert.True(preloader.IsReady(scene.Name)));
        Assert.Null(preloader.Problem);
        Assert.Contains(GameArt.Board.Picture, made);
        Assert.Contains(GameArt.HomeBackdrop.Picture, made);
        Assert.Contains(GameArt.SplashEmblem.Picture, made);
        // The splash backdrop is left out when the game starts at another scene, though the splash
        // emblem is still made.
        Assert.DoesNotContain(GameArt.SplashBackdrop.Picture, made);
        Assert.Contains(GameArt.Board.Picture, preloader.PicturesOf(MatchMode.ComputerScene));
        Assert.DoesNotContain(GameArt.Board.Picture, preloader.PicturesOf(GameScenes.Splash));
        Assert.Null(DiceRoll.diceRoll);
        Assert.Null(CharacterSelections.character);
        Assert.Empty(engine.Roots);
    }

    [Fact]
    public void A_game_that_starts_at_the_splash_gets_all_of_the_splash_made_first()
    {
        var made = new ConcurrentQueue<Picture>();
        var preloader = GamePreloader.For(GameScenes.Splash, made.Enqueue);

        preloader.Start();
        preloader.WaitFor(GameScenes.Splash);

        Assert.Contains(GameArt.SplashBackdrop.Picture, made);
        Assert.Contains(GameArt.SplashEmblem.Picture, made);
    }

    [Fact]
    public void A_game_that_starts_at_the_splash_paints_nothing_of_another_scene_until_the_splash_is_made()
    {
        var made = new ConcurrentQueue<(Picture Picture, bool SplashReady)>();
        // Declared before it is assigned because the callback captures the variable; the callback
        // must run only after For has returned, or it would read null.
        GamePreloader? preloader = null;
        preloader = GamePreloader.For(GameScenes.Splash, picture => made.Enqueue((picture, preloader!.IsReady(GameScenes.Splash))));

        preloader.Start();
        preloader.WaitFor(GameScenes.Splash);
        foreach (var scene in GameScenes.Names) preloader.WaitFor(scene);

        var splash = preloader.PicturesOf(GameScenes.Splash);
        var beforeSplash = made.TakeWhile(entry => !entry.SplashReady).Select(entry => entry.Picture).ToList();
        Assert.All(beforeSplash, picture => Assert.Contains(picture, splash));
        // The leading run holds splash pictures only, as many distinct ones as the splash has and
        // none twice, so it is exactly the splash set, each painted once.
        Assert.Equal(splash.Count, beforeSplash.Distinct().Count());
        Assert.Equal(beforeSplash.Count, beforeSplash.Distinct().Count());
        Assert.Contains(GameArt.Board.Picture, made.Select(entry => entry.Picture));
    }

    [Fact]
    public void The_scene_names_known_without_a_game_are_the_build_list()
    {
        var engine = GameSession.Create(new EngineOptions());

        Assert.Equal(engine.Scenes.BuildList.Select(scene => scene.Name), GameScenes.Names);
    }

    [Fact]
    public void A_name_outside_the_build_list_is_never_waited_for()
    {
        // This preloader is never started, so a wait that blocked on an unknown name would hang
        // here.
        var preloader = GamePreloader.For(GameScenes.Splash, _ => { });

        preloader.WaitFor("Nowhere");

        Assert.True(preloader.IsReady("Nowhere"));
    }
}
