using System.Numerics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>
/// The first scene of the build list: the logo on a glowing backdrop behind a fade cover, a loading bar that
/// fills while the logo shows (with the countdown bar running down behind it), and, when the run's advertising
/// networks are running, the advertising wrapper, which lives on for the rest of the run.
/// </summary>
public static class SplashScene
{
    /// <summary>The countdown behind the loading bar loses half a unit a frame: 120 empties it in four seconds at 60 frames a second.</summary>
    public const float LoadingBarFullValue = 120f;

    private static readonly Color Background = Color.FromHex(0x1A0F38);
    private static readonly Color CoverColour = Color.FromHex(0x0E0820);
    private static readonly Color BarColour = Color.FromHex(0xFFC94A);
    private static readonly Vector2 EmblemPosition = new(0f, 260f);
    private static readonly Vector2 BarPosition = new(0f, -660f);

    public static void Build(Engine engine, GameConfig config)
    {
        var camera = ScreenSetup.MainCamera(engine, Background);
        ScreenSetup.Backdrop(engine, camera, GameArt.SplashBackdrop);

        var canvas = UiKit.Canvas(engine, "Canvas");
        var emblem = UiKit.Picture(canvas, "Emblem", GameArt.SplashEmblem, EmblemPosition);
        UiMotion.Loop(emblem.Owner, UiMotion.Breathe);
        UiKit.Label(canvas, "Title", "Snakes & Ladders", UiPalette.LogoSize, UiPalette.Light, new Vector2(0f, -230f),
            new Vector2(1000f, 160f), outline: true);
        UiKit.Label(canvas, "Tagline", "Climb high, watch out below!", UiPalette.BodySize + 4f, BarColour, new Vector2(0f, -350f),
            new Vector2(900f, 80f), outline: true);
        UiKit.Label(canvas, "Loading", "Loading…", UiPalette.BodySize, UiPalette.Light, BarPosition + new Vector2(0f, 70f),
            new Vector2(600f, 70f), outline: true);
        var frame = UiKit.Picture(canvas, "LoadingBar", GameArt.ProgressBarFrame, BarPosition);
        var fill = UiKit.Picture(frame.Owner, "Fill", GameArt.ProgressBarFill, Vector2.Zero);
        fill.Color = BarColour;
        fill.PreserveAspect = false;
        fill.FillAmount = 0f;
        frame.Owner.Add(new LoadingBarFill { Bar = fill });
        // The countdown runs behind the bar the player sees; its own image is never shown.
        var countdown = UiKit.Picture(frame.Owner, "Countdown", GameArt.ProgressBarFill, Vector2.Zero);
        countdown.Enabled = false;
        frame.Owner.Add(new HealthBar { bar = countdown, max_health = LoadingBarFullValue });
        frame.Owner.Add<StartCountdown>();

        var cover = UiKit.Filled(canvas, "FadeCover");
        cover.Add(new AlphaGroup { BlocksPresses = false });
        UiKit.Filled(cover, "Cover").Add(new Image { Sprite = GameArt.WhitePixel, Color = CoverColour, RaycastTarget = false });

        engine.CreateObject("PreLoader").Add<PreLoader>();
        var networks = AdNetworks.Of(engine);
        if (networks != null) AdsContent.AddWrapper(engine, networks, config.AdIdentifiers);
    }

    /// <summary>Sets the loading bar running as soon as the splash starts.</summary>
    private sealed class StartCountdown : Behaviour
    {
        protected override void OnSceneStart() => Owner.Require<HealthBar>().isHealthStart = true;
    }
}
