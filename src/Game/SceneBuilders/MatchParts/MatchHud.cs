/*
 * Builds the widgets that stay on screen during a match and wires them to the DiceRoll that runs
 * the throws. Build adds the title and the badges first and then the dice tray, whose helpers
 * store the button, lock, faces, badges and arrow template in the fields of the DiceRoll passed
 * in. That object is the only state the helpers share, so a field must be filled before another
 * widget reads it, as with tossImage and DiceTumble. What happens later is left to the attached
 * behaviours (TurnBadge, DiceTumble, ThrowBadge, ThrowNotice), which get their references here.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The match's heads-up display: the turn badges of the two sides above the board, and below it the dice tray
/// with the dice button, its lock, the rolling dice, the hint shown before the first throw (<c>btn2</c>) and the
/// last throw's badge shown from then on (<c>btn1</c>, holding "Dice : N"), the turn arrow's template, and the
/// notice that says why a throw moved nothing.
/// </summary>
public static class MatchHud
{
    /// <summary>
    /// Measured from the top corner on either side: Badge negates it for the right, so one number
    /// keeps the two sides mirrored.
    /// </summary>
    private const float BadgeInsetX = 190f;
    private const float BadgeY = -300f;
    private static readonly Vector2 BadgeSize = new(240f, 260f);
    /// <summary>How far the turn glow reaches beyond the badge's edge.</summary>
    private const int GlowReach = 44;
    private static readonly Vector2 PortraitSize = new(176f, 176f);
    private const float PortraitY = 30f;
    private const float NameY = -80f;
    private const float NameSize = UiPalette.BodySize + 2f;
    private static readonly Vector2 EmblemSize = new(64f, 64f);
    /// <summary>
    /// Works out to (94, 104), 26 units inside the badge's top right corner, so the 64-unit emblem
    /// overhangs each edge by 6. BadgeSize must stay declared above this field: static initialisers
    /// run in textual order, and a size still at zero would give (-26, -26).
    /// </summary>
    private static readonly Vector2 EmblemPosition = new(BadgeSize.X / 2f - 26f, BadgeSize.Y / 2f - 26f);
    /// <summary>
    /// The badge ends 130 below its centre and the tag is 70 high, so at -172 the tag's top edge
    /// lies at -137, 7 units clear of the badge.
    /// </summary>
    private const float TurnTagY = -172f;
    private static readonly Vector2 TurnTagSize = new(250f, 70f);
    private static readonly Vector2 TitlePosition = new(0f, -90f);

    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 TrayPosition = new(0f, 148f);
    private static readonly Vector2 TraySize = new(1000f, 260f);
    private const float DiceSize = 210f;
    /// <summary>
    /// Taken off the width only: the hint's text gets 264 of the badge's 300 units and keeps the
    /// full height.
    /// </summary>
    private static readonly Vector2 HintMargin = new(36f, 0f);
    private static readonly Vector2 InfoPosition = new(320f, 0f);
    private static readonly Vector2 InfoSize = new(300f, 120f);
    private static readonly Vector2 ArrowPosition = new(-225f, 0f);
    /// <summary>
    /// The notice spans 125 to 565 across. That covers the last throw's badge (170 to 470) and
    /// stays 20 units clear of the dice, whose edge is at 105. A wider notice or larger dice needs
    /// a new position.
    /// </summary>
    private static readonly Vector2 NoticePosition = new(345f, 0f);
    private static readonly Vector2 NoticeSize = new(440f, 200f);
    private const float NoticeTextSize = 42f;
    private const float ArrowTurn = 90f;

    private static readonly Color InfoTop = new(0.12f, 0.1f, 0.3f, 0.78f);
    private static readonly Color InfoBottom = new(0.08f, 0.06f, 0.2f, 0.86f);
    private static readonly Color TagTop = Color.FromHex(0xFFE27A);
    private static readonly Color TagBottom = Color.FromHex(0xFFB52E);
    private static readonly Color TagInk = Color.FromHex(0x6B3A00);
    private static readonly Color HintInk = Color.FromHex(0xFFE27A);

    public static void Build(SceneObject canvas, DiceRoll dice)
    {
        UiKit.Label(canvas, "Title", "Snakes & Ladders", UiPalette.HeadingSize, UiPalette.Light, TitlePosition, new Vector2(760f, 110f),
            UiKit.Top, outline: true);
        // The hero numbers 0 and 1 follow the order of the models on the hero screen. This badge
        // and Drex's both use "isTurn" without clashing, because each badge has an animation
        // controller of its own.
        Badge<TurnAnimRed>(canvas, "GorvoBadge", "Gorvo", GameArt.HeroGorvo, GameArt.EmblemGorvo, Hero.Gorvo.Colour, "isTurn", "Your turn!", hero: 0);
        Badge<TurnAnimRedVelko>(canvas, "VelkoBadge", "Velko", GameArt.HeroVelko, GameArt.EmblemVelko, Hero.Velko.Colour, "isTurnVelko", "Your turn!",
            hero: 1);
        // AnyHero ties the badge to no hero choice and also sends it to the right-hand side.
        Badge<TurnAnimBlue>(canvas, "DrexBadge", "Drex", GameArt.HeroDrex, GameArt.EmblemDrex, Hero.Drex.Colour, "isTurn", "Drex's turn",
            TurnBadge.AnyHero);
        UiKit.Label(canvas, "Versus", "VS", UiPalette.HeadingSize + 10f, Color.FromHex(0xFFD66B), new Vector2(0f, BadgeY), new Vector2(200f, 120f),
            UiKit.Top, outline: true);
        DiceTray(canvas, dice);
    }

    /// <summary>
    /// The driver type and the parameter name belong together: the controller pulses while that
    /// parameter is true, so a name the driver does not set would leave the badge still. The slot
    /// is the fixed outer frame, and the badge inside it is the part that moves.
    /// </summary>
    private static void Badge<TDriver>(SceneObject canvas, string name, string caption, Sprite portrait, Sprite emblem, Color colour,
        string parameter, string turnText, int hero) where TDriver : AnimationDriver, new()
    {
        // The side follows from the hero number. Gorvo and Velko therefore land on the same spot
        // at the top left, and the slot's alpha is what TurnBadge is given to tell them apart on
        // screen.
        bool left = hero != TurnBadge.AnyHero;
        var anchor = left ? UiKit.TopLeft : UiKit.TopRight;
        var slot = UiKit.Rect(canvas, name, new Vector2(left ? BadgeInsetX : -BadgeInsetX, BadgeY), BadgeSize, anchor);
        var slotAlpha = slot.Add(new AlphaGroup { BlocksPresses = false });

        // A separate child, so that the turn pulse scales the picture, name and emblem but leaves
        // the slot and its turn tag at their size.
        var badge = UiKit.Filled(slot, "Badge");
        var controller = badge.Add(new AnimationController().WhileTrue(parameter, MatchMotion.TurnPulse));
        badge.Add(new TDriver());

        // The glow is laid out at its picture's natural size rather than BadgeSize, because it has
        // to reach past the badge's edge.
        var glowSprite = GameArt.BadgeGlow((int)BadgeSize.X, (int)BadgeSize.Y, UiPalette.PanelRadius, GlowReach);
        var glowObject = UiKit.Rect(badge, "Glow", Vector2.Zero, glowSprite.NaturalSize);
        // The hero's light tint: a warm rim, not a patch of solid colour over the clouds.
        var glow = glowObject.Add(new Image { Sprite = glowSprite, Color = Lighter(colour), RaycastTarget = false, Enabled = false });
        // The glow clip fades between 0.65 and 1 as well as scaling. This group gives it an alpha
        // of its own, apart from the image's Enabled flag and the slot's alpha.
        glowObject.Add(new AlphaGroup { BlocksPresses = false });
        UiMotion.Loop(glowObject, MatchMotion.Glow);

        var frame = GameArt.Panel((int)BadgeSize.X, (int)BadgeSize.Y, Lighter(colour), colour, UiPalette.PanelRadius);
        UiKit.Picture(badge, "Frame", frame, Vector2.Zero, BadgeSize);
        UiKit.Picture(badge, "Portrait", portrait, new Vector2(0f, PortraitY), PortraitSize);
        UiKit.Label(badge, "Name", caption, NameSize, UiPalette.Light, new Vector2(0f, NameY), new Vector2(BadgeSize.X, 60f), outline: true);
        UiKit.Picture(badge, "Emblem", emblem, EmblemPosition, EmblemSize);

        // Hung on the slot, not the badge, so the text does not swell with the pulse.
        var tag = UiKit.Rect(slot, "TurnTag", new Vector2(0f, TurnTagY), TurnTagSize);
        var tagAlpha = tag.Add(new AlphaGroup { Alpha = 0f, BlocksPresses = false });
        tag.Add(new Image { Sprite = GameArt.Panel((int)TurnTagSize.X, (int)TurnTagSize.Y, TagTop, TagBottom, 30), RaycastTarget = false });
        UiKit.Label(tag, "Text", turnText, UiPalette.BodySize, TagInk, new Vector2(0f, 3f), TurnTagSize);

        // Controller and parameter are the same pair the pulse uses, so glow, tag and pulse all
        // follow one turn flag.
        slot.Add(new TurnBadge { Controller = controller, Parameter = parameter, Glow = glow, TurnTag = tagAlpha, Slot = slotAlpha, Hero = hero });
    }

    /// <summary>
    /// Both info badges, the button and the tumbling dice are built here, in an order that matters:
    /// the button's controller must exist before DiceTumble takes it as Landing.
    /// </summary>
    private static void DiceTray(SceneObject canvas, DiceRoll dice)
    {
        var tray = UiKit.Rect(canvas, "DiceTray", TrayPosition, TraySize, BottomCentre);

        var hint = InfoBadge(tray, "btn2");
        UiKit.Label(hint, "Hint", "Tap the dice!", UiPalette.BodySize - 4f, HintInk, new Vector2(0f, 4f), InfoSize - HintMargin);
        dice.btn2 = hint;
        LastThrowBadge(tray, dice);

        // Face n sits at index n - 1: faces[0] shows a one and faces[5] a six. The button, the
        // tumbling dice and the six diceImage fields all use this same array.
        Sprite[] faces = [.. Enumerable.Range(1, 6).Select(GameArt.DiceFace)];
        var button = UiKit.Rect(tray, "diceButton", Vector2.Zero, new Vector2(DiceSize, DiceSize));
        button.Add(new Image { Sprite = faces[0], PreserveAspect = true });
        dice.diceBtn = button.Add(new Button { MainAction = true });
        dice.diceBtn.AddListener(dice.RollDice);
        // One controller carries two clips: "isButton" invites a press, and the landing trigger
        // plays the squash. DiceTumble receives the controller below, since the landing is shown
        // on the button and not on the tumbling picture.
        var landing = button.Add(new AnimationController()
            .OnTrigger("isButton", MatchMotion.ButtonPulse)
            .OnTrigger(DiceTumble.LandTrigger, MatchMotion.DiceLanding));
        button.Add(new ButtonAnim());
        dice.diceButton = button;

        // The tumbling dice stands where the button does; the button is hidden while it rolls.
        var toss = UiKit.Rect(tray, "tossImage", Vector2.Zero, new Vector2(DiceSize, DiceSize));
        // Starts disabled, so the resting button is what shows before the first throw. DiceTumble
        // takes its reference from this field, which must be assigned first.
        dice.tossImage = toss.Add(new Image { Sprite = faces[0], RaycastTarget = false, PreserveAspect = true, Enabled = false });
        toss.Add(new AnimationController().OnTrigger("isToss", MatchMotion.Toss));
        toss.Add(new TossAnim());
        toss.Add(new DiceTumble { Rolling = dice.tossImage, Faces = faces, Landing = landing });

        // Over the button and of the same size: while enabled it takes every press meant for the dice.
        var lockObject = UiKit.Filled(button, "imgTransparent");
        dice.imgTransparent = lockObject.Add(new Image { Sprite = GameArt.WhitePixel, Color = Color.Clear, RaycastTarget = true });

        (dice.diceImage1, dice.diceImage2, dice.diceImage3, dice.diceImage4, dice.diceImage5, dice.diceImage6) =
            (faces[0], faces[1], faces[2], faces[3], faces[4], faces[5]);
        dice.ArrowTurnIndicate = TurnArrow(tray);
        Notice(tray, dice);
    }

    /// <summary>Why a throw moved nothing: a bubble over the last throw's badge, clear of the dice and the board.</summary>
    private static void Notice(SceneObject tray, DiceRoll dice)
    {
        var notice = UiKit.Rect(tray, "ThrowNotice", NoticePosition, NoticeSize);
        // Built invisible and never blocking presses; ThrowNotice holds the group and with it the
        // bubble's visibility.
        var group = notice.Add(new AlphaGroup { Alpha = 0f, BlocksPresses = false });
        notice.Add(new Image { Sprite = GameArt.Panel((int)NoticeSize.X, (int)NoticeSize.Y, TagTop, TagBottom, 44), RaycastTarget = false });
        var text = UiKit.Label(notice, "Text", "", NoticeTextSize, TagInk, new Vector2(0f, 4f), NoticeSize - new Vector2(40f, 20f));
        text.Balanced = true;
        notice.Add(new ThrowNotice { Dice = dice, Text = text, Group = group });
    }

    /// <summary>
    /// <c>btn1</c>: the last throw, empty until the first throw lands; while the dice roll it says so instead.
    /// </summary>
    private static void LastThrowBadge(SceneObject tray, DiceRoll dice)
    {
        var last = InfoBadge(tray, "btn1");
        dice.diceValueText = UiKit.Label(last, "diceValueText", "", UiPalette.BodySize + 6f, UiPalette.Light, new Vector2(0f, 4f), InfoSize,
            outline: true);
        // Fade and pop are placed on the text's own object, so the badge's panel stays steady
        // while the number changes.
        var throwText = dice.diceValueText.Owner;
        var throwAlpha = throwText.Add(new AlphaGroup { Alpha = 0f, BlocksPresses = false });
        var pop = throwText.Add(new AnimationController().OnTrigger(ThrowBadge.PopTrigger, MatchMotion.ThrowPop));

        var rollingSlot = UiKit.Filled(last, "Rolling");
        // Two alpha groups are nested on purpose: this outer one is for ThrowBadge to show or hide
        // the word, the inner one for the blink clip. On a single object the looping clip and
        // ThrowBadge would both write the same alpha.
        var rollingAlpha = rollingSlot.Add(new AlphaGroup { BlocksPresses = false });
        var rollingText = UiKit.Label(rollingSlot, "Text", "Rolling…", UiPalette.BodySize - 2f, HintInk, new Vector2(0f, 4f), InfoSize);
        rollingText.Owner.Add(new AlphaGroup { BlocksPresses = false });
        UiMotion.Loop(rollingText.Owner, MatchMotion.RollingBlink);

        last.Add(new ThrowBadge { Dice = dice, Throw = throwAlpha, Rolling = rollingAlpha, Pop = pop });
        dice.btn1 = last;
    }

    /// <summary>
    /// Both callers get the same position and size, so btn1 and btn2 lie exactly on top of each
    /// other and only one should be visible at a time.
    /// </summary>
    private static SceneObject InfoBadge(SceneObject tray, string name)
    {
        var badge = UiKit.Rect(tray, name, InfoPosition, InfoSize);
        badge.Add(new Image { Sprite = GameArt.Panel((int)InfoSize.X, (int)InfoSize.Y, InfoTop, InfoBottom, 40), RaycastTarget = false });
        return badge;
    }

    /// <summary>
    /// The turn arrow: each copy places itself in the dice tray, beside the dice, and bounces toward it. Copies
    /// come and go at every turn, so the tree of a gone one is reused.
    /// </summary>
    private static ObjectTemplate TurnArrow(SceneObject tray)
    {
        var sprite = GameArt.TurnArrow;
        // The first callback builds the components once per tree; the second sets a copy up each
        // time it is used. Whatever may have changed during an earlier use has to be set in the
        // second, or a reused arrow keeps its old state.
        return new ObjectTemplate(
            "ArrowTurnIndicate",
            arrow =>
            {
                arrow.Add(new LayoutRect());
                arrow.Add(new Image());
                UiMotion.Loop(arrow, MatchMotion.ArrowBounce);
            },
            arrow =>
            {
                arrow.SetParent(tray);
                var rect = arrow.Require<LayoutRect>();
                rect.AnchoredPosition = ArrowPosition;
                rect.SizeDelta = sprite.NaturalSize;
                var image = arrow.Require<Image>();
                image.Sprite = sprite;
                image.RaycastTarget = false;
                arrow.Rotation = ArrowTurn;
                // A reused arrow would otherwise carry on from the point in the bounce where it
                // was last stopped.
                UiMotion.Restart(arrow);
            });
    }

    /// <summary>
    /// Moves each channel 45% of the way to white and keeps the alpha: 0.2 becomes 0.2 + 0.8 × 0.45
    /// = 0.56, and 1 stays 1. Channels between 0 and 1 stay in that range.
    /// </summary>
    private static Color Lighter(Color colour) =>
        new(colour.R + (1f - colour.R) * 0.45f, colour.G + (1f - colour.G) * 0.45f, colour.B + (1f - colour.B) * 0.45f, colour.A);
}
