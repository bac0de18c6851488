using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>
/// The home screen "Home": the title, the play button (with "Continue" below it while a match left half-way
/// waits), the sound switch and the exit button with its dialog, and the background music object that stays for
/// the rest of the run.
/// </summary>
public static class HomeScene
{
    private static readonly Color Background = Color.FromHex(0x3A1E4F);
    private static readonly Vector2 EmblemPosition = new(0f, 450f);
    private static readonly Vector2 TitlePosition = new(0f, 120f);
    private static readonly Vector2 PlayPosition = new(0f, -330f);
    private static readonly Vector2 PlaySize = new(620f, 200f);
    private static readonly Vector2 ContinuePosition = new(0f, -590f);
    private static readonly Vector2 ContinueSize = new(620f, 170f);
    private static readonly Vector2 CornerButtonInset = new(110f, -110f);
    private static readonly Vector2 DialogSize = new(860f, 560f);
    private static readonly Vector2 DialogButtonSize = new(330f, 150f);

    public static void Build(Engine engine) => Build(engine, shelf: null);

    /// <summary>Builds the home screen; with a <paramref name="shelf"/>, it offers to continue the match waiting there.</summary>
    public static void Build(Engine engine, MatchShelf? shelf)
    {
        var camera = ScreenSetup.MainCamera(engine, Background);
        ScreenSetup.Backdrop(engine, camera, GameArt.HomeBackdrop);

        var canvas = UiKit.Canvas(engine, "Canvas");
        var emblem = UiKit.Picture(canvas, "TitleEmblem", GameArt.TitleEmblem, EmblemPosition);
        UiMotion.Loop(emblem.Owner, UiMotion.Bob);
        UiKit.Label(canvas, "Title", "Snakes & Ladders", UiPalette.LogoSize, UiPalette.Light, TitlePosition,
            new Vector2(1040f, 170f), outline: true);
        UiKit.Label(canvas, "Tagline", "Gorvo and Velko against Drex", UiPalette.BodySize + 4f, Color.FromHex(0xFFD66B),
            TitlePosition + new Vector2(0f, -100f), new Vector2(900f, 80f), outline: true);

        var manager = new GameManager { on = GameArt.IconSoundOn, off = GameArt.IconSoundOff };

        var play = UiKit.PillButton(canvas, "PlayButton", "Play", UiPalette.Play, PlayPosition, PlaySize, GameArt.IconPlay,
            UiPalette.BigButtonTextSize);
        play.MainAction = true;
        play.AddListener(manager.PlayButton);
        UiMotion.Loop(play.Owner, UiMotion.Breathe);

        // Made in every game, so the pictures made ahead for the screen include it; shown from the first frame
        // while a match waits.
        var resume = UiKit.PillButton(canvas, GameManager.ContinueButtonName, "Continue", UiPalette.Accent, ContinuePosition, ContinueSize,
            GameArt.IconNext, UiPalette.BigButtonTextSize);
        resume.AddListener(manager.ContinueButton);
        resume.Owner.SetActive(shelf?.Waiting(engine.Log) != null);
        manager.shelf = shelf;

        var (sound, soundGlyph) = UiKit.RoundButton(canvas, "SoundButton", GameArt.IconSoundOn, UiPalette.Calm,
            new Vector2(-CornerButtonInset.X, CornerButtonInset.Y), UiKit.TopRight);
        manager.soundImg = soundGlyph;
        sound.AddListener(manager.TurnSound);
        sound.AddListener(manager.Values);
        sound.Owner.Add(new SoundKey { Switch = sound });

        var (exit, _) = UiKit.RoundButton(canvas, "ExitButton", GameArt.IconExit, UiPalette.Decline, CornerButtonInset, UiKit.TopLeft);
        exit.AddListener(manager.ExitButton);

        manager.exitPanel = ExitDialog(canvas, manager);
        engine.CreateObject("GameManager").Add(manager);

        var music = engine.CreateObject("BackgroundMusic");
        music.Add<BGSoundScript>();
        music.Add(new AudioPlayer { Clip = GameSounds.Music, Loop = true, PlayOnStart = true });
    }

    private static SceneObject ExitDialog(SceneObject canvas, GameManager manager)
    {
        var dialog = UiKit.Filled(canvas, "ExitPanel");
        UiKit.Shade(dialog, "Veil");
        var window = UiKit.Panel(dialog, "Window", Vector2.Zero, DialogSize);
        UiKit.Label(window, "Question", "Leave the game?", UiPalette.HeadingSize + 8f, UiPalette.PanelInk, new Vector2(0f, 150f),
            new Vector2(780f, 120f));
        UiKit.Label(window, "Reassurance", "Your wins are kept for next time.", UiPalette.BodySize, UiPalette.PanelInkSoft,
            new Vector2(0f, 45f), new Vector2(760f, 90f));
        UiKit.PillButton(window, "YesButton", "Yes", UiPalette.Decline, new Vector2(-190f, -125f), DialogButtonSize).AddListener(manager.Yes);
        // Leaving is the choice that ends something, so the keys start on staying: Escape then Enter stays.
        var no = UiKit.PillButton(window, "NoButton", "No", UiPalette.Confirm, new Vector2(190f, -125f), DialogButtonSize);
        no.MainAction = true;
        no.AddListener(manager.No);
        dialog.SetActive(false);
        return dialog;
    }
}
