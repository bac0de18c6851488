using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>
/// The pause button of a match and its overlay: a veil over the whole game with a window offering resume, retry
/// and home. The overlay is a canvas of its own drawn over the match, hidden until the first pause.
/// </summary>
public static class PauseOverlay
{
    public const int OverlaySortOrder = 20;
    public static readonly Vector2 PauseButtonPosition = new(-96f, -96f);
    private const float PauseButtonSize = 128f;
    private static readonly Vector2 WindowSize = new(820f, 1000f);
    private static readonly Vector2 ChoiceSize = new(560f, 150f);
    private const float ChoiceTop = 80f;
    private const float ChoiceSpacing = 190f;

    /// <summary>Builds the pause button in the top right corner of <paramref name="canvas"/> and the overlay; returns the controller.</summary>
    public static Paused Build(Engine engine, SceneObject canvas)
    {
        var overlay = UiKit.Canvas(engine, "PauseCanvas", OverlaySortOrder);
        UiKit.Shade(overlay, "Veil");
        var window = UiKit.Panel(overlay, "pauseWindowManu", Vector2.Zero, WindowSize);
        UiKit.Label(window, "Title", "Paused", UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, 350f), new Vector2(700f, 140f));
        UiKit.Label(window, "Hint", "The dice will wait for you.", UiPalette.BodySize, UiPalette.PanelInkSoft,
            new Vector2(0f, 250f), new Vector2(740f, 70f));

        var (pauseButton, _) = UiKit.RoundButton(canvas, "PauseButton", GameArt.IconPause, UiPalette.Royal, PauseButtonPosition,
            UiKit.TopRight, PauseButtonSize);
        var paused = pauseButton.Owner.Add(new Paused { canvas = overlay, PauseWindowManu = window });
        pauseButton.AddListener(paused.PausedButton);

        Choice(window, "ResumeButton", "Resume", UiPalette.Play, GameArt.IconPlay, 0).AddListener(paused.OnPause);
        Choice(window, "RetryButton", "Retry", UiPalette.Accent, GameArt.IconRetry, 1).AddListener(paused.Retry);
        Choice(window, "HomeButton", "Home", UiPalette.Calm, GameArt.IconHome, 2).AddListener(paused.Home);

        window.SetActive(false);
        overlay.SetActive(false);
        return paused;
    }

    private static Button Choice(SceneObject window, string name, string caption, Color colour, Sprite icon, int row) =>
        UiKit.PillButton(window, name, caption, colour, new Vector2(0f, ChoiceTop - row * ChoiceSpacing), ChoiceSize, icon);
}
