using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Scenes;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Tests.Screens;

[Collection("Game")]
public sealed class HomeSoundTests
{
    private static ScreensRun Home(int? storedVolume = null)
    {
        var stored = storedVolume is int volume ? new Dictionary<string, int> { [SettingsKeys.Volume] = volume } : null;
        return ScreensRun.Create(stored).Open("Home");
    }

    [Fact]
    public void A_fresh_install_stores_sound_on_and_shows_it()
    {
        var run = Home();
        var manager = GameManager.gameManager!;
        Assert.Equal(1, run.Engine.Settings.GetInt(SettingsKeys.Volume));
        Assert.Equal(1f, run.Engine.Audio.Listener.Volume);
        Assert.False(run.Engine.Audio.Listener.Paused);
        Assert.Same(GameArt.IconSoundOn, manager.soundImg!.Sprite);
        Assert.True(manager.muted);
    }

    [Fact]
    public void Stored_sound_off_shows_off_and_is_silent_from_the_first_scene()
    {
        var run = Home(storedVolume: 2);
        var manager = GameManager.gameManager!;
        Assert.Same(GameArt.IconSoundOff, manager.soundImg!.Sprite);
        Assert.False(manager.muted);
        Assert.Equal(2f, run.Engine.Audio.Listener.Volume);
        Assert.True(run.Engine.Audio.Listener.Paused);
        Assert.Equal(0f, run.Engine.Audio.Listener.EffectiveVolume);
    }

    [Fact]
    public void The_switch_turns_the_sound_off_and_on_again_with_one_press_each()
    {
        var run = Home();
        var manager = GameManager.gameManager!;
        var listener = run.Engine.Audio.Listener;

        run.Tap("SoundButton");
        Assert.Equal(2, run.Engine.Settings.GetInt(SettingsKeys.Volume));
        Assert.True(listener.Paused);
        Assert.Equal(2f, listener.Volume);
        Assert.Same(GameArt.IconSoundOff, manager.soundImg!.Sprite);
        Assert.False(manager.muted);

        run.Tap("SoundButton");
        Assert.Equal(1, run.Engine.Settings.GetInt(SettingsKeys.Volume));
        Assert.False(listener.Paused);
        Assert.Equal(1f, listener.Volume);
        Assert.Same(GameArt.IconSoundOn, manager.soundImg.Sprite);
        Assert.True(manager.muted);
    }

    [Fact]
    public void The_switch_alone_recognises_the_off_state_only_by_the_stored_factor()
    {
        Home();
        var manager = GameManager.gameManager!;
        var listener = manager.Engine.Audio.Listener;

        manager.TurnSound();
        Assert.Equal(0f, listener.Volume);
        manager.TurnSound();
        Assert.Equal(0f, listener.Volume);
        Assert.Equal(2, manager.Engine.Settings.GetInt(SettingsKeys.Volume));

        manager.Values();
        manager.TurnSound();
        Assert.Equal(1f, listener.Volume);
        Assert.False(listener.Paused);
    }

    [Fact]
    public void A_scene_named_scene_leaves_the_sound_alone()
    {
        var run = ScreensRun.Create(extraScenes: new SceneDefinition(GameManager.SceneWithoutSoundSetUp, HomeScene.Build))
            .Open(GameManager.SceneWithoutSoundSetUp);
        Assert.False(run.Engine.Settings.HasKey(SettingsKeys.Volume));
        Assert.Same(GameManager.gameManager, run.Behaviour<GameManager>());
        Assert.Same(GameArt.IconSoundOn, GameManager.gameManager!.soundImg!.Sprite);
        Assert.False(GameManager.gameManager.muted);
    }

    [Fact]
    public void The_music_object_of_the_first_visit_plays_on_and_later_copies_remove_themselves()
    {
        var run = Home();
        var first = run.Object("BackgroundMusic");
        run.Open("Mode");
        Assert.True(first.IsAlive);
        run.Open("Home");
        run.Engine.Step();

        Assert.Equal(1, run.AliveRootsNamed("BackgroundMusic"));
        Assert.Same(first, run.Object("BackgroundMusic"));
        Assert.Same(first.Get<BGSoundScript>(), BGSoundScript.Instance);
        Assert.Equal(1, run.Audio.CountOf(GameSounds.Music.Name));
        Assert.True(first.Require<AudioPlayer>().IsPlaying);
    }
}
