/*
 * Builds the party's display as scene objects and wires them to the match. DiceTray has to run
 * first, because Build hangs the turn line and the notice on its tray and passes its arrow on.
 * Build then makes one badge per seat, gathering the changing images, groups and labels in arrays
 * indexed by seat, and hands those to a PartySeatBadges component on the canvas. Chances and
 * Notice finish the job, each with a component of its own. The labels for turn, player, chance and
 * notice start empty, so their wording is left to those components.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.PartyParts;

/// <summary>
/// The party's heads-up display: a badge for each seat across the top (portrait, name, emblem, who plays it and
/// its chance to win), the chances bar under them, and below the board the dice tray with the line that names
/// whose turn it is (the reason bubble shows over it), the turn arrow over the dice for a person.
/// </summary>
public static class PartyHud
{
    private const float BadgeY = -250f;
    private static readonly Vector2 BadgeSize = new(230f, 250f);
    private const float GlowSize = 380f;
    private static readonly Vector2 PortraitSize = new(130f, 130f);
    private const float PortraitY = 40f;
    private const float NameY = -52f;
    private const float PlayerY = -92f;
    private static readonly Vector2 EmblemSize = new(56f, 56f);
    private static readonly Vector2 EmblemPosition = new(BadgeSize.X / 2f - 24f, BadgeSize.Y / 2f - 24f);
    /// <summary>
    /// Mirrors the emblem in the opposite top corner: with a 230 by 250 badge this is (-71, 101)
    /// and the emblem is (91, 101). Both follow BadgeSize when it changes.
    /// </summary>
    private static readonly Vector2 ChancePosition = new(-BadgeSize.X / 2f + 44f, BadgeSize.Y / 2f - 24f);
    /// <summary>
    /// Lies across the badge's lower edge: the centre is at -131 and the tag is 56 high, so it
    /// reaches from -103 to -159 while the badge ends at -125.
    /// </summary>
    private static readonly Vector2 TagPosition = new(0f, -BadgeSize.Y / 2f - 6f);
    private static readonly Vector2 TagSize = new(210f, 56f);

    /// <summary>
    /// Taking positions as centres, the turn tags reach down to -250 - 131 - 28 = -409 and this 40
    /// high bar starts at -408, so moving the badges or the tags means moving the bar too.
    /// </summary>
    private static readonly Vector2 ChancesPosition = new(0f, -428f);
    private static readonly Vector2 ChancesSize = new(980f, 40f);

    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 TrayPosition = new(0f, 148f);
    private static readonly Vector2 TraySize = new(1000f, 260f);
    private const float DiceSize = 210f;
    /// <summary>Right of the dice, under the reason bubble, clear of the speed badge at the tray's left end.</summary>
    private static readonly Vector2 TurnLinePosition = new(340f, 0f);
    private static readonly Vector2 TurnLineSize = new(400f, 200f);
    /// <summary>
    /// The same place and size as the turn line, which the notice covers while it shows; keep the
    /// two pairs equal.
    /// </summary>
    private static readonly Vector2 NoticePosition = new(340f, 0f);
    private static readonly Vector2 NoticeSize = new(400f, 200f);
    /// <summary>
    /// The dice reaches 105 above the tray's centre, so the arrow's centre sits 85 over its upper
    /// edge.
    /// </summary>
    private static readonly Vector2 ArrowPosition = new(0f, 190f);

    private static readonly Color InfoTop = new(0.12f, 0.1f, 0.3f, 0.78f);
    private static readonly Color InfoBottom = new(0.08f, 0.06f, 0.2f, 0.86f);
    private static readonly Color TagTop = Color.FromHex(0xFFE27A);
    private static readonly Color TagBottom = Color.FromHex(0xFFB52E);
    private static readonly Color TagInk = Color.FromHex(0x6B3A00);

    /// <summary>The tray and its dice button, made first so the panels and the controller can use them.</summary>
    public static PartyDiceTray DiceTray(SceneObject canvas)
    {
        var tray = UiKit.Rect(canvas, "DiceTray", TrayPosition, TraySize, BottomCentre);
        // DiceFace is asked for 1 to 6 but the array counts from 0, so a throw of n is faces[n -
        // 1]; the button starts on the face for 1.
        Sprite[] faces = [.. Enumerable.Range(1, 6).Select(GameArt.DiceFace)];
        var dice = UiKit.Rect(tray, "diceButton", Vector2.Zero, new Vector2(DiceSize, DiceSize));
        var face = dice.Add(new Image { Sprite = faces[0], PreserveAspect = true });
        var button = dice.Add(new Button { MainAction = true });

        var arrow = UiKit.Picture(tray, "TurnArrow", GameArt.TurnArrow, ArrowPosition).Owner;
        UiMotion.Loop(arrow, MatchMotion.ArrowBounce);
        return new PartyDiceTray(tray, button, face, faces, arrow);
    }

    /// <summary>
    /// Expects the tray that DiceTray returned for the same canvas. Badges are made for the largest
    /// party, whatever number ends up playing.
    /// </summary>
    public static void Build(SceneObject canvas, PartyDiceTray tray, PartyMatch match)
    {
        int seats = PartyTable.MaxSeats;
        var slots = new LayoutRect[seats];
        var glows = new Image[seats];
        var tags = new AlphaGroup[seats];
        var tagTexts = new TextLabel[seats];
        var players = new TextLabel[seats];
        var chanceTexts = new TextLabel[seats];
        for (int seat = 0; seat < seats; seat++)
        {
            var hero = PartyLineup.Hero(seat);
            var colour = GameArt.HeroColour(hero);
            // Subtracting 1.5, the middle of the indices 0 to 3, centres the row: the seats land
            // at -1.5, -0.5, 0.5 and 1.5 spacings. Another MaxSeats would need another middle.
            var slot = UiKit.Rect(canvas, $"Seat{seat + 1}Badge", new Vector2((seat - 1.5f) * PartySeatBadges.Spacing, BadgeY), BadgeSize, UiKit.Top);
            slot.Add(new AlphaGroup { BlocksPresses = false });
            slots[seat] = slot.Get<LayoutRect>()!;

            var glowObject = UiKit.Rect(slot, "Glow", Vector2.Zero, new Vector2(GlowSize, GlowSize));
            // Made before the frame so that it lies behind it; at 380 across it shows around the
            // 230 by 250 badge. It starts disabled, and PartySeatBadges receives the image to
            // switch.
            glows[seat] = glowObject.Add(new Image { Sprite = GameArt.TurnGlow, Color = colour, RaycastTarget = false, Enabled = false });
            UiMotion.Loop(glowObject, MatchMotion.Glow);

            var frame = GameArt.Panel((int)BadgeSize.X, (int)BadgeSize.Y, colour.Lighter(0.35f), colour, UiPalette.PanelRadius);
            UiKit.Picture(slot, "Frame", frame, Vector2.Zero, BadgeSize);
            UiKit.Picture(slot, "Portrait", GameArt.Hero(hero), new Vector2(0f, PortraitY), PortraitSize);
            UiKit.Label(slot, "Name", PartyLineup.HeroName(seat), UiPalette.BodySize, UiPalette.Light, new Vector2(0f, NameY), new Vector2(BadgeSize.X, 56f),
                outline: true);
            players[seat] = UiKit.Label(slot, "Player", "", UiPalette.BodySize - 14f, UiPalette.Light, new Vector2(0f, PlayerY), new Vector2(BadgeSize.X, 44f),
                outline: true);
            UiKit.Picture(slot, "Emblem", GameArt.Emblem(hero), EmblemPosition, EmblemSize);
            // Sits on the badge but goes to PartyChances instead of PartySeatBadges, so the
            // percentage and the bar are driven from one place.
            chanceTexts[seat] = UiKit.Label(slot, "Chance", "", UiPalette.BodySize - 12f, UiPalette.Light, ChancePosition, new Vector2(90f, 44f), outline: true);

            var tag = UiKit.Rect(slot, "TurnTag", TagPosition, TagSize);
            // Starts fully transparent, so no seat is marked before PartySeatBadges raises a tag's
            // alpha.
            tags[seat] = tag.Add(new AlphaGroup { Alpha = 0f, BlocksPresses = false });
            tag.Add(new Image { Sprite = GameArt.Panel((int)TagSize.X, (int)TagSize.Y, TagTop, TagBottom, 28), RaycastTarget = false });
            tagTexts[seat] = UiKit.Label(tag, "Text", "", UiPalette.BodySize - 10f, TagInk, new Vector2(0f, 3f), TagSize);
        }

        var turnLine = InfoBadge(tray.Tray, "TurnLine", TurnLinePosition, TurnLineSize);
        var turnText = UiKit.Label(turnLine, "Text", "", UiPalette.BodySize - 6f, UiPalette.Light, new Vector2(0f, 4f), TurnLineSize - new Vector2(30f, 20f),
            outline: true);
        // Every array here uses the same seat index, so entry 2 of each belongs to the third
        // seat's badge.
        canvas.Add(new PartySeatBadges
        {
            Match = match,
            Slots = slots,
            Glows = glows,
            Tags = tags,
            TagTexts = tagTexts,
            PlayerTexts = players,
            TurnLine = turnText,
            Arrow = tray.Arrow,
        });

        // Runs after the loop, since the chance labels it passes on are filled there.
        Chances(canvas, match, chanceTexts);
        Notice(tray.Tray, match);
    }

    /// <summary>The chances bar: every seat's part, the first seat's from the left, each fill over the next seat's.</summary>
    private static void Chances(SceneObject canvas, PartyMatch match, TextLabel[] texts)
    {
        var holder = UiKit.Rect(canvas, "PartyChances", ChancesPosition, ChancesSize, UiKit.Top);
        var bar = UiKit.Filled(holder, "ChancesBar");
        bar.Add(new AlphaGroup { BlocksPresses = false });
        // The art is stretched to the full 980 by 40, which keeping its aspect would prevent; the
        // fills below do the same so that they match the frame.
        UiKit.Picture(bar, "Frame", OddsArt.BarFrame, Vector2.Zero, ChancesSize).PreserveAspect = false;
        var fills = new Image[PartyTable.MaxSeats];
        // Later children are drawn over earlier ones, so the last seat is made first and the first
        // seat ends on top. A fill starting at the left then shows only where it reaches past
        // those of the seats before it. Storing by seat keeps the array in seat order all the
        // same.
        for (int seat = PartyTable.MaxSeats - 1; seat >= 0; seat--)
        {
            var fill = UiKit.Picture(bar, $"Seat{seat + 1}Fill", OddsArt.BarFill, Vector2.Zero, ChancesSize);
            fill.Color = GameArt.HeroColour(PartyLineup.Hero(seat));
            fill.PreserveAspect = false;
            fills[seat] = fill;
        }
        holder.Add(new PartyChances { Match = match, Bar = bar, Fills = fills, Texts = texts });
    }

    /// <summary>
    /// Called after the turn line is made, so the notice is drawn over it on the shared tray. It
    /// stays in the scene at zero alpha, and PartyNotice gets the group to fade it in.
    /// </summary>
    private static void Notice(SceneObject tray, PartyMatch match)
    {
        var notice = UiKit.Rect(tray, "ThrowNotice", NoticePosition, NoticeSize);
        var group = notice.Add(new AlphaGroup { Alpha = 0f, BlocksPresses = false });
        notice.Add(new Image { Sprite = GameArt.Panel((int)NoticeSize.X, (int)NoticeSize.Y, TagTop, TagBottom, 44), RaycastTarget = false });
        var text = UiKit.Label(notice, "Text", "", 40f, TagInk, new Vector2(0f, 4f), NoticeSize - new Vector2(40f, 20f));
        notice.Add(new PartyNotice { Match = match, Text = text, Group = group });
    }

    private static SceneObject InfoBadge(SceneObject tray, string name, Vector2 position, Vector2 size)
    {
        var badge = UiKit.Rect(tray, name, position, size);
        badge.Add(new Image { Sprite = GameArt.Panel((int)size.X, (int)size.Y, InfoTop, InfoBottom, 40), RaycastTarget = false });
        return badge;
    }
}
