/*
 * Builds the window in which a party is put together, then gives it its behaviour in a second
 * step. Build creates the seat count buttons, one row per hero and the Play and back buttons, and
 * draws the button faces that stand for each choice. It attaches no listeners, as the match is not
 * needed yet. Join adds a PartySetUp component to the panel, hands it those pieces and routes
 * every button press to it.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.PartyParts;

/// <summary>
/// The set-up panel the party opens with: "How many play?" with a button for two, three and four seats, then a
/// row for each hero with a switch between a person and the computer, and "Play" below; the back arrow leaves.
/// </summary>
public static class PartySetUpPanel
{
    private static readonly Vector2 WindowSize = new(980f, 1500f);
    private const float TitleY = 640f;
    private const float SubtitleY = 548f;
    private const float CountCaptionY = 450f;
    private const float CountY = 340f;
    private const float CountSpacing = 230f;
    private static readonly Vector2 CountSize = new(200f, 130f);
    private const float FirstRowY = 160f;
    /// <summary>
    /// Rows are 160 high, so this leaves a gap of 15. Four of them have centres from 160 to -365
    /// and end at -445, above the Play button's upper edge at -520.
    /// </summary>
    private const float RowStep = 175f;
    private static readonly Vector2 RowSize = new(880f, 160f);
    private const float PortraitX = -350f;
    private static readonly Vector2 PortraitSize = new(130f, 130f);
    private const float NameX = -150f;
    private const float SwitchX = 230f;
    private static readonly Vector2 SwitchSize = new(340f, 120f);
    private static readonly Vector2 PlayPosition = new(0f, -600f);
    private static readonly Vector2 PlaySize = new(520f, 160f);
    private static readonly Vector2 BackPosition = new(-390f, 640f);

    private static readonly Color CountPlain = Color.FromHex(0xB59A7E);
    private static readonly Color RowTop = Color.FromHex(0xFFFFFF);
    private static readonly Color RowBottom = Color.FromHex(0xFFEFD2);

    /// <summary>
    /// The returned parts keep the order made here: count buttons by rising number of seats, and
    /// rows, switches and captions by seat index. Join relies on both.
    /// </summary>
    public static PartySetUpParts Build(SceneObject canvas)
    {
        var panel = UiKit.Filled(canvas, "PartySetUp");
        UiKit.Shade(panel, "Veil");
        var window = UiKit.Panel(panel, "Window", Vector2.Zero, WindowSize);
        UiKit.Label(window, "Title", "Party", UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, TitleY), new Vector2(700f, 140f));
        UiKit.Label(window, "Subtitle", "Up to four around one board", UiPalette.BodySize, UiPalette.PanelInkSoft, new Vector2(0f, SubtitleY),
            new Vector2(860f, 70f));
        var (back, _) = UiKit.RoundButton(window, "BackButton", GameArt.IconPrevious, UiPalette.Decline, BackPosition, size: 120f);

        UiKit.Label(window, "CountCaption", "How many play?", UiPalette.BodySize + 4f, UiPalette.PanelInk, new Vector2(0f, CountCaptionY),
            new Vector2(860f, 80f));
        // Counts both ends of the range: from two to four seats gives 4 - 2 + 1 = 3 buttons.
        var countButtons = new Button[PartyTable.MaxSeats - PartyTable.MinSeats + 1];
        for (int i = 0; i < countButtons.Length; i++)
        {
            int seats = i + PartyTable.MinSeats;
            // Subtracting 1 from the index centres exactly three buttons, at -230, 0 and 230; a
            // wider range of seats would need another middle. The name comes from PartySetUp, so
            // that the button is named by the same rule wherever it is looked up.
            countButtons[i] = UiKit.PillButton(window, PartySetUp.SeatCountButtonName(seats), seats.ToString(System.Globalization.CultureInfo.InvariantCulture),
                CountPlain, new Vector2((i - 1) * CountSpacing, CountY), CountSize, fontSize: UiPalette.HeadingSize);
        }

        var rows = new AlphaGroup[PartyTable.MaxSeats];
        var switches = new Button[PartyTable.MaxSeats];
        var captions = new TextLabel[PartyTable.MaxSeats];
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            var hero = PartyLineup.Hero(seat);
            var row = UiKit.Rect(window, $"Seat{seat + 1}Row", new Vector2(0f, FirstRowY - seat * RowStep), RowSize);
            // One group for the whole row, so that its portrait, name and switch can be faded
            // together through PartySetUp.
            rows[seat] = row.Add(new AlphaGroup());
            row.Add(new Image { Sprite = GameArt.Panel((int)RowSize.X, (int)RowSize.Y, RowTop, RowBottom, 40), RaycastTarget = false });
            UiKit.Picture(row, "Portrait", GameArt.Hero(hero), new Vector2(PortraitX, 0f), PortraitSize);
            // Placed from the portrait's centre, 60 right and 44 down, which puts it over the
            // lower right corner of the 130 wide picture. It is made after the portrait so as to
            // lie on top.
            UiKit.Picture(row, "Emblem", GameArt.Emblem(hero), new Vector2(PortraitX + 60f, -44f), new Vector2(48f, 48f));
            var name = UiKit.Label(row, "Name", PartyLineup.HeroName(seat), UiPalette.HeadingSize - 8f, GameArt.HeroColour(hero).Darker(0.25f),
                new Vector2(NameX, 0f), new Vector2(260f, 100f));
            name.Alignment = TextAlignment.Left;
            switches[seat] = UiKit.PillButton(row, PartySetUp.PlayerButtonName(seat), "Person", UiPalette.Calm, new Vector2(SwitchX, 0f), SwitchSize);
            // The caption is looked up by its object name inside the button. If PillButton stopped
            // making a child called Caption, this would fail while the panel is being built.
            captions[seat] = switches[seat].Owner.Find("Caption")!.Get<TextLabel>()!;
        }

        var play = UiKit.PillButton(window, PartySetUp.StartButtonName, "Play", UiPalette.Play, PlayPosition, PlaySize, GameArt.IconPlay);
        play.MainAction = true;

        // The faces are drawn at the buttons' own sizes, so swapping one for another changes the
        // colour without stretching the art.
        int countWidth = (int)CountSize.X;
        int countHeight = (int)CountSize.Y;
        int switchWidth = (int)SwitchSize.X;
        int switchHeight = (int)SwitchSize.Y;
        // PlainFace and PersonFace use the colours the count buttons and switches were built with,
        // so returning to them restores the first look.
        return new PartySetUpParts
        {
            Panel = panel,
            CountButtons = countButtons,
            Rows = rows,
            Switches = switches,
            Captions = captions,
            Play = play,
            Back = back,
            ChosenFace = GameArt.Button(countWidth, countHeight, UiPalette.Accent),
            PlainFace = GameArt.Button(countWidth, countHeight, CountPlain),
            PersonFace = GameArt.Button(switchWidth, switchHeight, UiPalette.Calm),
            ComputerFace = GameArt.Button(switchWidth, switchHeight, UiPalette.Royal),
        };
    }

    /// <summary>Gives the panel its behaviour, once the party's controller exists.</summary>
    public static void Join(PartySetUpParts p, PartyMatch match)
    {
        // Created before any listener is added, because they all call into it. The count buttons
        // are passed as their images, since choosing a number changes the face shown.
        var setUp = p.Panel.Add(new PartySetUp
        {
            Match = match,
            SeatCountFaces = [.. p.CountButtons.Select(button => button.Image!)],
            Rows = p.Rows,
            PlayerButtons = p.Switches,
            PlayerCaptions = p.Captions,
            ChosenFace = p.ChosenFace,
            PlainFace = p.PlainFace,
            PersonFace = p.PersonFace,
            ComputerFace = p.ComputerFace,
        });
        for (int i = 0; i < p.CountButtons.Length; i++)
        {
            // A copy made inside the loop body, so each listener keeps its own number. Capturing i
            // itself would share one variable, and every button would ask for 3 + 2 = 5 seats once
            // the loop had ended.
            int seats = i + PartyTable.MinSeats;
            p.CountButtons[i].AddListener(() => setUp.ChooseSeats(seats));
        }
        for (int seat = 0; seat < p.Switches.Length; seat++)
        {
            // Copied for the same reason: with four switches the shared variable would end at 4,
            // past the last seat index of 3.
            int chosen = seat;
            p.Switches[seat].AddListener(() => setUp.Toggle(chosen));
        }
        // These two need no copy, as they carry no seat or number and bind straight to the
        // component's methods.
        p.Play.AddListener(setUp.StartParty);
        p.Back.AddListener(setUp.Back);
    }
}
