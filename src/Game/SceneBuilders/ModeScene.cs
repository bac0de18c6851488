/*
 * Builds the screen where a match mode is chosen. Build makes one ModeSelection, lays out the
 * heading, three cards and two smaller buttons, and wires each press to a method of that one
 * object before adding it to the scene. Card draws a mode with two opposing sides and PartyCard
 * the one with four heroes; both return a button without a listener, so which mode a card starts
 * is decided in Build alone.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>The mode screen "Mode": a card for the match against the computer, one for two players, one for a party, online play, and a way back.</summary>
public static class ModeScene
{
    private static readonly Color Background = Color.FromHex(0x2F7FD0);
    /// <summary>
    /// The cards' heights leave narrow gaps: at 480 high, the computer's card spans 90 to 570, the
    /// two-player card -415 to 65 and the party's -920 to -440, so 25 separates each pair. A taller
    /// card needs new positions for its neighbours.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 480f);
    private static readonly Vector2 ComputerCardPosition = new(0f, 330f);
    private static readonly Vector2 TwoPlayerCardPosition = new(0f, -175f);
    private static readonly Vector2 PartyCardPosition = new(0f, -680f);
    /// <summary>
    /// Measured from the top left corner, unlike the cards, as the button is built with the TopLeft
    /// anchor: 110 in and 110 down.
    /// </summary>
    private static readonly Vector2 BackPosition = new(110f, -110f);
    // Online play sits in the top bar, across from the way back, as the three cards fill the screen below the title.
    private static readonly Vector2 OnlinePosition = new(350f, 850f);
    private static readonly Vector2 OnlineSize = new(320f, 120f);
    private const float PortraitScale = 0.5f;
    private const float PortraitX = 230f;
    private const float PortraitY = 60f;
    /// <summary>
    /// Smaller than on the other cards, as four portraits share the same 900 of width.
    /// </summary>
    private const float PartyPortraitScale = 0.4f;
    private const float PartyPortraitSpacing = 190f;
    private const float TitleY = -132f;
    private const float SubtitleY = -192f;

    public static void Build(Engine engine)
    {
        var camera = ScreenSetup.MainCamera(engine, Background);
        ScreenSetup.Backdrop(engine, camera, GameArt.MatchBackdrop);

        // Made before the buttons because their listeners capture it; the same object joins the
        // scene at the end, so presses and the scene's component share one state.
        var modes = new ModeSelection();
        var canvas = UiKit.Canvas(engine, "Canvas");
        UiKit.Label(canvas, "Heading", "Choose a mode", UiPalette.TitleSize, UiPalette.Light, new Vector2(0f, -290f),
            new Vector2(900f, 150f), UiKit.Top, outline: true);

        // The card's object takes its name from the mode's ButtonName, so the name and the mode
        // passed to Play have to be kept in step.
        var computer = Card(canvas, MatchMode.Computer.ButtonName, ComputerCardPosition, GameArt.HeroGorvo, GameArt.HeroDrex, "Play the computer",
            "Drex throws for himself", UiPalette.Accent);
        // Marked on this card alone, so the screen has a single main action.
        computer.MainAction = true;
        computer.AddListener(() => modes.Play(MatchMode.Computer));
        Card(canvas, MatchMode.MultiPlayer.ButtonName, TwoPlayerCardPosition, GameArt.HeroVelko, GameArt.HeroDrex, "Two players",
            "Take turns on one screen", UiPalette.Royal).AddListener(() => modes.Play(MatchMode.MultiPlayer));
        PartyCard(canvas).AddListener(() => modes.Play(MatchMode.Party));

        UiKit.PillButton(canvas, "OnlineButton", "Online", UiPalette.Calm, OnlinePosition, OnlineSize, fontSize: UiPalette.BodySize)
            .AddListener(modes.PlayOnline);

        var (back, _) = UiKit.RoundButton(canvas, "BackButton", GameArt.IconPrevious, UiPalette.Decline, BackPosition, UiKit.TopLeft);
        back.AddListener(modes.BackButton);

        engine.CreateObject("ModeSelection").Add(modes);
    }

    /// <summary>The party's card: the four heroes side by side above its name.</summary>
    private static Button PartyCard(SceneObject canvas)
    {
        var card = UiKit.Panel(canvas, MatchMode.Party.ButtonName, PartyCardPosition, CardSize, UiPalette.CardTop, UiPalette.CardBottom);
        var button = card.Add(new Button());
        Sprite[] heroes = [GameArt.HeroGorvo, GameArt.HeroVelko, GameArt.HeroDrex, GameArt.HeroTumo];
        for (int i = 0; i < heroes.Length; i++)
        {
            var hero = heroes[i];
            // Subtracting 1.5, the middle of the indices 0 to 3, centres the row: the portraits
            // stand at -285, -95, 95 and 285. Another number of heroes needs another middle.
            // Scaling the natural size keeps each picture's proportions.
            var picture = UiKit.Picture(card, $"Hero{i + 1}", hero, new Vector2((i - 1.5f) * PartyPortraitSpacing, PortraitY), hero.NaturalSize * PartyPortraitScale);
            UiMotion.Loop(picture.Owner, UiMotion.Bob);
        }
        UiKit.Label(card, "Title", "Party", UiPalette.HeadingSize, UiPalette.PanelInk, new Vector2(0f, TitleY), new Vector2(840f, 100f));
        UiKit.Label(card, "Subtitle", "Two to four, people or computer", UiPalette.BodySize, UiPalette.PanelInkSoft, new Vector2(0f, SubtitleY),
            new Vector2(840f, 70f));
        return button;
    }

    /// <summary>A card that is one big button: the two sides face each other above the mode's name.</summary>
    private static Button Card(SceneObject canvas, string name, Vector2 position, Sprite hero, Sprite opponent, string title, string subtitle,
        Color badge)
    {
        // The panel itself carries the Button, so the whole card can be pressed. The badge colour
        // is used for the "VS" label only.
        var card = UiKit.Panel(canvas, name, position, CardSize, UiPalette.CardTop, UiPalette.CardBottom);
        var button = card.Add(new Button());
        var left = UiKit.Picture(card, "Hero", hero, new Vector2(-PortraitX, PortraitY), hero.NaturalSize * PortraitScale);
        var right = UiKit.Picture(card, "Opponent", opponent, new Vector2(PortraitX, PortraitY), opponent.NaturalSize * PortraitScale);
        UiMotion.Loop(left.Owner, UiMotion.Bob);
        UiMotion.Loop(right.Owner, UiMotion.Bob);
        UiKit.Label(card, "Versus", "VS", UiPalette.HeadingSize + 20f, badge, new Vector2(0f, PortraitY), new Vector2(200f, 140f), outline: true);
        UiKit.Label(card, "Title", title, UiPalette.HeadingSize, UiPalette.PanelInk, new Vector2(0f, TitleY), new Vector2(840f, 100f));
        UiKit.Label(card, "Subtitle", subtitle, UiPalette.BodySize, UiPalette.PanelInkSoft, new Vector2(0f, SubtitleY), new Vector2(840f, 70f));
        return button;
    }
}
