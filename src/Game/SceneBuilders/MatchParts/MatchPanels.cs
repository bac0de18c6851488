/*
 * Builds the full-screen panels of a match, each a canvas-filling object with a shade and its
 * content on top. Each builder stores its panel in the DiceRoll passed in, and later code shows or
 * hides the panels through those fields. The hero screen is left active, while the start and
 * result panels are switched off once built. ResultPanel also fills the DiceRoll's win texts,
 * portraits and tallies, takes its button actions from Paused, and returns its window so that a
 * caller can add to it.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The panels over a match: the hero screen it opens with, the "Get ready!" panel after the hero is confirmed,
/// and the result panel with the all-time tallies of the mode and the ways home or to a new match.
/// </summary>
public static class MatchPanels
{
    private static readonly Vector2 HeroWindowSize = new(960f, 1420f);
    private static readonly Vector2 HeroStagePosition = new(0f, 130f);
    private static readonly Vector2 HeroStageSize = new(620f, 860f);
    private const float HeroTitleY = 600f;
    private const float HeroFigureY = 90f;
    private const float HeroNameY = -300f;
    private const float HeroTaglineY = -390f;
    private const float HeroScale = 1.12f;
    private const float HeroGlowSize = 640f;
    /// <summary>
    /// The stage reaches 310 to each side and the window 480, so the arrows' centres stand in the
    /// margin between them.
    /// </summary>
    private const float HeroArrowX = 380f;
    private static readonly Vector2 ConfirmPosition = new(0f, -565f);
    private static readonly Vector2 ConfirmSize = new(560f, 160f);

    private const float ReadyHeadingY = 60f;
    private const float ReadySubtitleY = -80f;

    /// <summary>The result panel's size, which the statistics panel shares so that, opened over it, it covers it whole.</summary>
    public static readonly Vector2 ResultWindowSize = new(1000f, 1840f);
    /// <summary>
    /// The window reaches 920 above its centre. A 150-unit headline at 830 spans 755 to 905 and so
    /// stays inside the edge.
    /// </summary>
    private const float HeadlineY = 830f;
    private const float PortraitY = 650f;
    private const float PortraitX = 300f;
    private const float PortraitScale = 0.42f;
    private const float LoserLineY = 497f;
    private const float TallyCaptionY = 418f;
    private const float TallyY = 318f;
    /// <summary>
    /// Two cards of 420 at ±222 leave 24 units between them and end at 432, inside the window's
    /// half width of 500.
    /// </summary>
    private const float TallyX = 222f;
    private static readonly Vector2 TallyBoxSize = new(420f, 130f);
    public const float ResultButtonsY = -790f;

    /// <summary>Home, statistics and retry side by side, each with room around its icon and caption, their focus
    /// rings inside the panel's edge.</summary>
    public const float ResultButtonX = 305f;

    /// <summary>
    /// With centres 305 apart, buttons 285 wide leave 20 units between neighbours, and the outer
    /// ones end at 447.5 of the window's 500. Change width and spacing together.
    /// </summary>
    public static readonly Vector2 ResultButtonSize = new(285f, 150f);
    public const float ResultButtonTextSize = 56f;

    private static readonly Color Gold = Color.FromHex(0xFFD66B);
    private static readonly Color TallyTop = Color.FromHex(0xFFFFFF);
    private static readonly Color TallyBottom = Color.FromHex(0xFFEFD2);

    /// <summary>The hero screen, shown as the match opens.</summary>
    public static void HeroSelection(SceneObject canvas, DiceRoll dice)
    {
        // Left active, unlike the other panels here, because the match opens with it.
        var panel = UiKit.Filled(canvas, "CharacterSelection");
        UiKit.Shade(panel, "Veil");
        var window = UiKit.Panel(panel, "Window", Vector2.Zero, HeroWindowSize);
        UiKit.Label(window, "Title", "Choose your hero", UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, HeroTitleY), new Vector2(900f, 140f));

        // Every child of the stage is a hero model, in hero order: 0 Gorvo, 1 Velko.
        var stage = UiKit.Rect(window, "Heroes", HeroStagePosition, HeroStageSize);
        HeroModel(stage, "Gorvo", GameArt.HeroGorvo, Hero.Gorvo.Colour, "Bold and bouncy");
        HeroModel(stage, "Velko", GameArt.HeroVelko, Hero.Velko.Colour, "Quick and clever");
        var heroes = stage.Add(new CharacterSelections());

        var (previous, _) = UiKit.RoundButton(window, "PreviousHero", GameArt.IconPrevious, UiPalette.Calm, new Vector2(-HeroArrowX, HeroStagePosition.Y));
        // The arrows pick a fixed hero rather than stepping: previous is always 0 (Gorvo) and next
        // always 1 (Velko), so a repeated press asks for the same hero again. A third model on the
        // stage could not be reached this way.
        previous.AddListener(() => heroes.Select(0));
        var (next, _) = UiKit.RoundButton(window, "NextHero", GameArt.IconNext, UiPalette.Calm, new Vector2(HeroArrowX, HeroStagePosition.Y));
        next.AddListener(() => heroes.Select(1));
        var confirm = UiKit.PillButton(window, "ConfirmButton", "Play!", UiPalette.Play, ConfirmPosition, ConfirmSize, GameArt.IconPlay,
            UiPalette.BigButtonTextSize);
        confirm.MainAction = true;
        // The choice is held by the component on the stage; the button only tells it to confirm,
        // so no hero number passes through here.
        confirm.AddListener(heroes.Confirm);

        dice.CharacterSelection = panel;
    }

    /// <summary>The panel that stands for a second between the hero screen and the help.</summary>
    public static void StartPanel(SceneObject canvas, DiceRoll dice)
    {
        var panel = UiKit.Filled(canvas, "gameStartPanel");
        UiKit.Shade(panel, "Veil");
        var heading = UiKit.Label(panel, "Heading", "Get ready!", UiPalette.TitleSize + 40f, Gold, new Vector2(0f, ReadyHeadingY), new Vector2(1000f, 200f),
            outline: true);
        // Loops on the label's own object, so the subtitle and the shade stay still while the
        // heading beats.
        UiMotion.Loop(heading.Owner, MatchMotion.HeadingBeat);
        UiKit.Label(panel, "Subtitle", "Throw a 1 to enter the board", UiPalette.BodySize + 8f, UiPalette.Light, new Vector2(0f, ReadySubtitleY),
            new Vector2(1000f, 90f), outline: true);
        // Hidden only after its content is complete; it appears when something activates
        // dice.gameStartPanel.
        panel.SetActive(false);
        dice.gameStartPanel = panel;
    }

    /// <summary>The result panel: hidden until a side has won; its buttons are the pause window's home and retry. Returns its window.</summary>
    public static SceneObject ResultPanel(SceneObject canvas, DiceRoll dice, Paused paused)
    {
        var panel = UiKit.Filled(canvas, "winPanel");
        UiKit.Shade(panel, "Veil");
        var window = UiKit.Panel(panel, "Window", Vector2.Zero, ResultWindowSize);

        // All three headlines share this place and size, so they would overprint one another if
        // more than one were active.
        var headlinePosition = new Vector2(0f, HeadlineY);
        var headlineSize = new Vector2(900f, 150f);
        // Headline returns its object already hidden. The two heroes' objects go into the DiceRoll
        // and must be there before DrexHeadline is created further down, because it takes both
        // references at that moment.
        dice.gorvoWinText = Headline(window, "gorvoWinText", "Gorvo Wins!", Hero.Gorvo.Colour, headlinePosition, headlineSize);
        dice.velkoWinText = Headline(window, "velkoWinText", "Velko Wins!", Hero.Velko.Colour, headlinePosition, headlineSize);
        var drexHeadline = Headline(window, "DrexHeadline", "Drex Wins!", Hero.Drex.Colour, headlinePosition, headlineSize);

        // Gorvo and Velko share the left spot at x = -300 and both start hidden, so the one that
        // played has to be switched on for the result.
        dice.gorvoWin = Portrait(window, "gorvoWin", GameArt.HeroGorvo, -PortraitX);
        dice.velkoWin = Portrait(window, "velkoWin", GameArt.HeroVelko, -PortraitX);
        // Portrait always returns a hidden object. Drex has the right-hand side in every match, so
        // his is switched on at once and no reference is kept.
        Portrait(window, "Drex", GameArt.HeroDrex, PortraitX).SetActive(true);
        UiKit.Label(window, "Versus", "VS", UiPalette.HeadingSize + 10f, UiPalette.Accent, new Vector2(0f, PortraitY), new Vector2(200f, 120f),
            outline: true);
        // Despite its name this is a text label, not a portrait or a flag. It starts as "Drex
        // Lose" and is kept in the DiceRoll so that the wording can be replaced.
        dice.DrexWin = UiKit.Label(window, "DrexWin", "Drex Lose", UiPalette.HeadingSize - 12f, UiPalette.PanelInkSoft, new Vector2(0f, LoserLineY),
            new Vector2(860f, 90f));

        UiKit.Label(window, "TallyCaption", "All-time wins", UiPalette.BodySize, UiPalette.PanelInk, new Vector2(0f, TallyCaptionY),
            new Vector2(860f, 70f));
        // One tally serves both heroes: the left card counts Gorvo and Velko together, in Gorvo's
        // colour, against Drex on the right. Both show "0" until real numbers are written to the
        // returned labels.
        dice.redWinText = Tally(window, "redWinText", "Gorvo & Velko", -TallyX, Hero.Gorvo.Colour);
        dice.blueWinText = Tally(window, "blueWinText", "Drex", TallyX, Hero.Drex.Colour);

        // Home and retry take the outer places at ±305, leaving the middle of the row free for the
        // statistics button.
        UiKit.PillButton(window, "HomeButton", "Home", UiPalette.Calm, new Vector2(-ResultButtonX, ResultButtonsY), ResultButtonSize,
            GameArt.IconHome, ResultButtonTextSize).AddListener(paused.Home);
        var retry = UiKit.PillButton(window, "RetryButton", "Retry", UiPalette.Accent, new Vector2(ResultButtonX, ResultButtonsY), ResultButtonSize,
            GameArt.IconRetry, ResultButtonTextSize);
        retry.MainAction = true;
        retry.AddListener(paused.Retry);

        // Placed on the panel and not on the headline it switches, so hiding the headline does not
        // hide its own driver. It reads each win text's own active flag: if either is on, Drex's
        // headline goes off; with both off, it comes on.
        panel.Add(new DrexHeadline { Headline = drexHeadline, GorvoWinText = dice.gorvoWinText, VelkoWinText = dice.velkoWinText });
        drexHeadline.SetActive(false);
        panel.SetActive(false);
        dice.winPanel = panel;
        return window;
    }

    /// <summary>
    /// Each model fills the whole stage, so the two lie on top of each other and are meant to be
    /// shown one at a time. The object's name doubles as the caption under the figure.
    /// </summary>
    private static void HeroModel(SceneObject stage, string name, Sprite hero, Color colour, string tagline)
    {
        var model = UiKit.Filled(stage, name);
        var glow = UiKit.Picture(model, "Glow", GameArt.TurnGlow, new Vector2(0f, HeroFigureY), new Vector2(HeroGlowSize, HeroGlowSize));
        glow.Color = colour;
        // Scaling the natural size keeps the picture's proportions, whatever shape the hero's
        // sprite has.
        var figure = UiKit.Picture(model, "Figure", hero, new Vector2(0f, HeroFigureY), hero.NaturalSize * HeroScale);
        // Only the figure bobs; glow, name and tagline are separate children of the model and keep
        // still.
        UiMotion.Loop(figure.Owner, UiMotion.Bob);
        UiKit.Label(model, "Name", name, UiPalette.TitleSize, colour, new Vector2(0f, HeroNameY), new Vector2(600f, 130f), outline: true);
        UiKit.Label(model, "Tagline", tagline, UiPalette.BodySize, UiPalette.PanelInkSoft, new Vector2(0f, HeroTaglineY), new Vector2(600f, 70f));
    }

    /// <summary>
    /// The caller gets the label's object instead of the label, because a headline's text is fixed
    /// and only its active state changes.
    /// </summary>
    private static SceneObject Headline(SceneObject window, string name, string text, Color colour, Vector2 position, Vector2 size)
    {
        var label = UiKit.Label(window, name, text, UiPalette.TitleSize + 10f, colour, position, size, outline: true);
        UiMotion.Loop(label.Owner, MatchMotion.HeadingBeat);
        label.Owner.SetActive(false);
        return label.Owner;
    }

    private static SceneObject Portrait(SceneObject window, string name, Sprite hero, float x)
    {
        var portrait = UiKit.Picture(window, name, hero, new Vector2(x, PortraitY), hero.NaturalSize * PortraitScale);
        portrait.Owner.SetActive(false);
        return portrait.Owner;
    }

    /// <summary>A side's all-time wins: its name on the left of a low card, the number large on the right.</summary>
    private static TextLabel Tally(SceneObject window, string name, string caption, float x, Color colour)
    {
        // The card takes the suffix "Box", which leaves the plain name to the number label inside
        // it, the one the caller receives.
        var box = UiKit.Rect(window, name + "Box", new Vector2(x, TallyY), TallyBoxSize);
        box.Add(new Image { Sprite = GameArt.Panel((int)TallyBoxSize.X, (int)TallyBoxSize.Y, TallyTop, TallyBottom, 40), RaycastTarget = false });
        UiKit.Label(box, "Caption", caption, UiPalette.SmallestSize, UiPalette.PanelInkSoft, new Vector2(-60f, 0f), new Vector2(280f, 120f));
        // Centred at 140 and 130 wide, the number spans 75 to 205 of the card's half width of 210.
        // Longer tallies have little room to grow.
        return UiKit.Label(box, name, "0", UiPalette.TitleSize, colour, new Vector2(140f, 0f), new Vector2(130f, 120f), outline: true);
    }
}
