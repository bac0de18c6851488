using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The pause button of a match and its overlay: a veil over the whole game with a window offering resume, retry
/// and home, and the choice of the game's speed. The overlay is a canvas of its own drawn over the match, hidden
/// until the first pause. The pause button also carries the match's speed, and a badge at the left end of the dice
/// tray names a speed faster than normal.
/// </summary>
public static class PauseOverlay
{
    public const int OverlaySortOrder = 20;
    public static readonly Vector2 PauseButtonPosition = new(-96f, -96f);
    private const float PauseButtonSize = 128f;
    /// <summary>The speed badge sits at the left end of the dice tray, clear of the turn arrow and the board.</summary>
    private static readonly Vector2 SpeedBadgePosition = new(-430f, 150f);
    private static readonly Vector2 SpeedBadgeSize = new(200f, 132f);
    private const float SpeedBadgeTextSize = 44f;
    private static readonly Color SpeedBadgeInk = Color.FromHex(0xFFE27A);
    private static readonly Color PlaqueTop = new(0.12f, 0.1f, 0.3f, 0.78f);
    private static readonly Color PlaqueBottom = new(0.08f, 0.06f, 0.2f, 0.86f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    /// <summary>The pause window's size; the odds card sits inset at its foot (<see cref="OddsChoices"/>).</summary>
    public static readonly Vector2 WindowSize = new(860f, 1440f);
    private const float TitleY = 625f;
    private const float HintY = 530f;
    private static readonly Vector2 ChoiceSize = new(560f, 140f);
    private const float ChoiceTop = 385f;
    private const float ChoiceSpacing = 175f;
    private const float SpeedCaptionY = -120f;
    private const float SpeedY = -228f;
    private const float SpeedSpacing = 256f;
    private static readonly Vector2 SpeedButtonSize = new(236f, 120f);
    private const float SpeedTextSize = UiPalette.SmallestSize + 1f;
    private static readonly Color SpeedPlain = Color.FromHex(0xB59A7E);
    private static readonly int[] Speeds = [MatchSpeed.Normal, MatchSpeed.Fast, MatchSpeed.Fastest];

    /// <summary>Builds the pause button in the top right corner of <paramref name="canvas"/> and the overlay; returns the controller.</summary>
    /// <param name="play">Whether the dice are in play and whether a token is on its way, for the speed; by default the two sides' match's.</param>
    /// <param name="backKeyPauses">Whether the back key opens the pause window now; by default always.</param>
    public static Paused Build(Engine engine, SceneObject canvas, (Func<bool> Underway, Func<bool> Travelling)? play = null, Func<bool>? backKeyPauses = null)
    {
        var overlay = UiKit.Canvas(engine, "PauseCanvas", OverlaySortOrder);
        UiKit.Shade(overlay, "Veil");
        var window = UiKit.Panel(overlay, "pauseWindowManu", Vector2.Zero, WindowSize);
        UiKit.Label(window, "Title", "Paused", UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, TitleY), new Vector2(700f, 140f));
        UiKit.Label(window, "Hint", "The dice will wait for you.", UiPalette.BodySize, UiPalette.PanelInkSoft,
            new Vector2(0f, HintY), new Vector2(740f, 70f));

        var (pauseButton, _) = UiKit.RoundButton(canvas, "PauseButton", GameArt.IconPause, UiPalette.Royal, PauseButtonPosition,
            UiKit.TopRight, PauseButtonSize);
        var paused = pauseButton.Owner.Add(new Paused { canvas = overlay, PauseWindowManu = window, BackKeyPauses = backKeyPauses ?? Paused.Always });
        pauseButton.AddListener(paused.PausedButton);
        // The plaque comes first so that it is drawn under the words, in the colours of the dice tray's own badges.
        var plaque = UiKit.Rect(canvas, "SpeedPlaque", SpeedBadgePosition, SpeedBadgeSize, BottomCentre);
        var plaqueImage = plaque.Add(new Image
        {
            Sprite = GameArt.Panel((int)SpeedBadgeSize.X, (int)SpeedBadgeSize.Y, PlaqueTop, PlaqueBottom, 40),
            RaycastTarget = false,
            Enabled = false,
        });
        var badge = UiKit.Label(canvas, "SpeedBadge", "", SpeedBadgeTextSize, SpeedBadgeInk, SpeedBadgePosition + new Vector2(0f, 4f), SpeedBadgeSize,
            BottomCentre, outline: true);
        plaque.Add(new SpeedPlaque { Plaque = plaqueImage, Badge = badge });
        var speed = pauseButton.Owner.Add(play is { } own
            ? new MatchSpeed { Badge = badge, Underway = own.Underway, Travelling = own.Travelling }
            : new MatchSpeed { Badge = badge });

        var resume = Choice(window, "ResumeButton", "Resume", UiPalette.Play, GameArt.IconPlay, 0);
        resume.MainAction = true;
        resume.AddListener(paused.OnPause);
        Choice(window, "RetryButton", "Retry", UiPalette.Accent, GameArt.IconRetry, 1).AddListener(paused.Retry);
        Choice(window, "HomeButton", "Home", UiPalette.Calm, GameArt.IconHome, 2).AddListener(paused.Home);
        SpeedButtons(window, speed);

        window.SetActive(false);
        overlay.SetActive(false);
        return paused;
    }

    private static Button Choice(SceneObject window, string name, string caption, Color colour, Sprite icon, int row) =>
        UiKit.PillButton(window, name, caption, colour, new Vector2(0f, ChoiceTop - row * ChoiceSpacing), ChoiceSize, icon);

    /// <summary>"Game speed": Normal, Fast and Fastest side by side; the chosen one in the accent colour.</summary>
    private static void SpeedButtons(SceneObject window, MatchSpeed speed)
    {
        UiKit.Label(window, "SpeedCaption", "Game speed", UiPalette.BodySize + 4f, UiPalette.PanelInk, new Vector2(0f, SpeedCaptionY),
            new Vector2(700f, 80f));
        var faces = new Image[Speeds.Length];
        for (int i = 0; i < Speeds.Length; i++)
        {
            int choice = Speeds[i];
            var position = new Vector2((i - 1) * SpeedSpacing, SpeedY);
            var button = UiKit.PillButton(window, MatchSpeed.Name(choice) + "Speed", MatchSpeed.Name(choice), SpeedPlain, position, SpeedButtonSize,
                fontSize: SpeedTextSize);
            button.AddListener(() => speed.Choose(choice));
            faces[i] = button.Image!;
        }
        int width = (int)SpeedButtonSize.X;
        int height = (int)SpeedButtonSize.Y;
        window.Add(new SpeedChoice
        {
            Speed = speed,
            Faces = faces,
            Speeds = Speeds,
            Chosen = GameArt.Button(width, height, UiPalette.Accent),
            Plain = GameArt.Button(width, height, SpeedPlain),
        });
    }
}
