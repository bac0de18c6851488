/*
 * Checks how the stored sound value, the listener, the switch's icon and GameManager's muted flag
 * stay in step. Each run starts from a chosen stored value, opens the home screen and then works
 * the switch by button, by the M key or by calling TurnSound directly. The stored value is 1 for
 * on and 2 for off, and the listener's volume takes the same number as a marker of the state. The
 * last test follows the music object across scene changes instead.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Game.Tests.Screens;

[Collection("Game")]
public sealed class HomeSoundTests
{
    private static ScreensRun Home(int? storedVolume = null)
    {
        // Null passes no settings at all, so the key is truly missing instead of holding a
        // default.
        var stored = storedVolume is int volume ? new Dictionary<string, int> { [SettingsKeys.Volume] = volume } : null;
        return ScreensRun.Create(stored).Open("Home");
    }

    /// <summary>
    /// The start-up set-up by stored value: missing becomes 1; 1 and 2 set the switch and the factor; 2 also pauses
    /// the listener, so stored silence is silent from the first scene; any other value would leave the switch dead,
    /// so it is taken as 1 (and stored as 1).
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1f, true, true, false)]
    [InlineData(1, 1, 1f, true, true, false)]
    [InlineData(2, 2, 2f, false, false, true)]
    [InlineData(5, 1, 1f, true, true, false)]
    [InlineData(-1, 1, 1f, true, true, false)]
    public void The_stored_sound_state_is_applied_when_the_home_screen_starts(int? stored, int storedAfter, float volume, bool showsOn,
        bool muted, bool paused)
    {
        var run = Home(stored);
        var manager = GameManager.gameManager!;
        // For a stored 2 the listener ends with volume 2 but is paused, so the factor marks the
        // off state and the pause makes the silence.
        var listener = run.Engine.Audio.Listener;
        Assert.Equal(storedAfter, run.Engine.Settings.GetInt(SettingsKeys.Volume));
        Assert.Equal(volume, listener.Volume);
        Assert.Equal(paused, listener.Paused);
        Assert.Same(showsOn ? GameArt.IconSoundOn : GameArt.IconSoundOff, manager.soundImg!.Sprite);
        // The flag reads the opposite way to its name: it is true while the sound is on and false
        // while it is off.
        Assert.Equal(muted, manager.muted);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-2)]
    [InlineData(int.MaxValue)]
    public void Any_other_stored_sound_state_is_taken_as_on_with_a_warning_and_the_switch_still_mutes(int stored)
    {
        var run = Home(stored);
        var manager = GameManager.gameManager!;

        Assert.Contains($"Stored \"Volume\" is {stored}, neither 1 (sound on) nor 2 (off); it is taken as 1.", run.Log.Warnings);
        // Start-up has already replaced the odd value by 1, so one press has to reach 2. Had the
        // odd value stayed in place, the switch would have had no state to turn from.
        manager.TurnSound();
        Assert.Equal(2, run.Engine.Settings.GetInt(SettingsKeys.Volume));
        Assert.True(run.Engine.Audio.Listener.Paused);
    }

    [Fact]
    public void M_works_the_sound_switch_so_the_sound_and_its_stored_value_change_together()
    {
        var run = Home();
        var manager = GameManager.gameManager!;
        // A fresh run stores 1, so the first press gives 2, and the presses then alternate.
        foreach (int stored in new[] { 2, 1, 2, 1 })
        {
            run.Input.PressKey(Key.M);
            run.Engine.Step();
            Assert.Equal(stored, run.Engine.Settings.GetInt(SettingsKeys.Volume));
            Assert.Equal(stored == 2, run.Engine.Audio.Listener.Paused);
            Assert.Same(stored == 2 ? GameArt.IconSoundOff : GameArt.IconSoundOn, manager.soundImg!.Sprite);
        }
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

    /// <summary>
    /// TurnSound decides by the listener's volume, and only 2 counts as off. Turning off directly
    /// leaves the volume at 0, so a second call turns off again and the stored value stays 2.
    /// Values copies the stored 2 back to the listener, after which TurnSound switches on. Code
    /// that calls TurnSound by itself therefore needs Values before the next call.
    /// </summary>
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
        // The scene is built by the same builder as "Home", so its name is the only difference
        // that can stop the sound set-up.
        var run = ScreensRun.Create(extraScenes: new SceneDefinition(GameManager.SceneWithoutSoundSetUp, HomeScene.Build))
            .Open(GameManager.SceneWithoutSoundSetUp);
        // An ordinary home start would have stored 1 and set muted to true; the missing key and
        // the false flag below show that neither happened.
        Assert.False(run.Engine.Settings.HasKey(SettingsKeys.Volume));
        Assert.Same(GameManager.gameManager, run.Behaviour<GameManager>());
        Assert.Same(GameArt.IconSoundOn, GameManager.gameManager!.soundImg!.Sprite);
        Assert.False(GameManager.gameManager.muted);
    }

    [Fact]
    public void The_music_object_of_the_first_visit_plays_on_and_later_copies_remove_themselves()
    {
        var run = Home();
        var first = run.Find("BackgroundMusic");
        // Loading another scene would normally remove the objects of the old one, so this checks
        // that the music object outlives the change.
        run.Open("Mode");
        Assert.True(first.IsAlive);
        run.Open("Home");
        // The second visit builds another music object; the extra frame lets that copy be gone
        // before the roots are counted.
        run.Engine.Step();

        Assert.Equal(1, run.AliveRootsNamed("BackgroundMusic"));
        Assert.Same(first, run.Find("BackgroundMusic"));
        Assert.Same(first.Get<BGSoundScript>(), BGSoundScript.Instance);
        // One start in total means that the tune ran on across the scenes and was not begun again
        // by the copy.
        Assert.Equal(1, run.Audio.CountOf(GameSounds.Music.Name));
        Assert.True(first.Require<AudioPlayer>().IsPlaying);
    }
}
