using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// The home screen: play, continue, the sound switch, the exit dialog and the way home. When its scene starts it
/// applies the stored sound state to the audio listener and to the switch's picture. "Continue" shows only while
/// a match left half-way waits. The back key opens the exit dialog,
/// and closes it again as No does.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>The name of the scene in which the sound set-up is left out.</summary>
    public const string SceneWithoutSoundSetUp = "scene";

    private const int SoundOn = 1;
    private const int SoundOff = 2;

    [ClassWide, ThreadStatic] public static GameManager? gameManager;

    /// <summary>The name of the button that continues the match left half-way.</summary>
    public const string ContinueButtonName = "ContinueButton";

    public SceneObject? exitPanel;

    /// <summary>Where a match left half-way waits; none in a game that keeps no match.</summary>
    public MatchShelf? shelf;

    /// <summary>True while the sound is on (the name reads the other way).</summary>
    public bool muted;

    public Image? soundImg;
    public Sprite? on;
    public Sprite? off;

    public bool Soun
    {
        get => muted;
        set => muted = value;
    }

    public Image? Img1
    {
        get => soundImg;
        set => soundImg = value;
    }

    private AudioListener Listener => Engine.Audio.Listener;

    protected override void OnSceneStart()
    {
        SetUpSound();
        gameManager = this;
    }

    protected override void OnTick()
    {
        if (!Engine.Input.BackWentDown) return;
        if (exitPanel!.ActiveSelf) No();
        else ExitButton();
    }

    private void SetUpSound()
    {
        if (Scenes.LoadedSceneName == SceneWithoutSoundSetUp) return;
        int stored = Settings.GetInt(SettingsKeys.Volume);
        if (stored == 0) Settings.SetInt(SettingsKeys.Volume, SoundOn);
        else if (stored != SoundOn && stored != SoundOff)
        {
            // Any other value would leave the switch dead (it knows only 1.0 and 2.0), so the game could not be muted.
            Log.Warning($"Stored \"{SettingsKeys.Volume}\" is {stored}, neither 1 (sound on) nor 2 (off); it is taken as 1.");
            Settings.SetInt(SettingsKeys.Volume, SoundOn);
        }
        stored = Settings.GetInt(SettingsKeys.Volume);
        Listener.Volume = stored;
        if (stored == SoundOff)
        {
            muted = false;
            soundImg!.Sprite = off;
            // The stored factor 2.0 is what tells the switch the sound is off; the pause keeps it silent.
            Listener.Paused = true;
        }
        else if (stored == SoundOn)
        {
            muted = true;
            soundImg!.Sprite = on;
        }
    }

    public void PlayButton() => Scenes.Load("Mode");

    /// <summary>Opens the waiting match's scene, which then continues it where it stood.</summary>
    public void ContinueButton()
    {
        if (shelf?.Waiting(Log) is not { } waiting) return;
        shelf.AskToContinue();
        Scenes.Load(waiting.Mode.SceneName);
    }

    public void ExitButton() => exitPanel!.SetActive(true);

    public void Yes() => Scenes.Quit();

    public void No()
    {
        exitPanel!.SetActive(false);
        var wrapper = LumoraSdk.Running;
        if (wrapper == null) return;
        Log.Line("adscall****************");
        wrapper.adsCall();
    }

    /// <summary>The sound switch; it recognises the off state only by the stored factor 2.0 that <see cref="Values"/> applies.</summary>
    public void TurnSound()
    {
        if (Listener.Volume == 2f)
        {
            Listener.Volume = 1f;
            Listener.Paused = false;
            Settings.SetInt(SettingsKeys.Volume, SoundOn);
            soundImg!.Sprite = on;
            muted = true;
        }
        else if (Listener.Volume == 1f)
        {
            muted = false;
            Settings.SetInt(SettingsKeys.Volume, SoundOff);
            Listener.Volume = 0f;
            Listener.Paused = true;
            soundImg!.Sprite = off;
        }
    }

    public void Values() => Listener.Volume = Settings.GetInt(SettingsKeys.Volume);

    internal void Home()
    {
        Time.TimeScale = 1f;
        Scenes.Load("Home");
        LumoraSdk.TryAdsCall();
    }

    /// <summary>The home screen has no other games to show, so no widget offers this.</summary>
    public void MoreGamesButton()
    {
    }
}
