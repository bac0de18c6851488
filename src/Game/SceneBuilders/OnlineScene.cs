/*
 * Builds the online screen as layers: the match board at the bottom, the lobby over it, the result
 * above both, and the status line and list of throws on top. Build makes the board first, then one
 * OnlineScreen that its helper methods share: each lays out a panel, stores the labels that change
 * in the screen and wires the buttons to its methods. Once the panels and labels are in place, the
 * screen joins the scene together with an OnlineBoard, which connects it to the board's parts.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Game.SceneBuilders.OnlineParts;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>
/// The online screen: make a room (two players, or a party with the computer) or join one with a friend's
/// code typed on the screen's keypad; then the room, its code large, each seat's player, square, chances and
/// connection, and the last throw with its commitments, until the match starts on the board. The server's
/// address is typed on a keypad of its own and remembered; every throw can be checked over the board.
/// </summary>
public static class OnlineScene
{
    private static readonly Color Background = Color.FromHex(0x2F7FD0);
    private static readonly Vector2 WideButton = new(940f, 160f);
    private static readonly Vector2 KeySize = new(150f, 120f);
    /// <summary>
    /// Six columns of keys 150 wide, set 170 apart, reach 425 + 75 = 500 from the centre, within
    /// the 550 half width of the panels. A seventh column would not fit at this spacing.
    /// </summary>
    private const int KeyColumns = 6;
    private const float KeyStepX = 170f;
    private const float KeyStepY = 140f;
    private const float KeyTop = 220f;

    /// <summary>The room's panels stand over the board until the match starts; the result and the dice check over everything.</summary>
    private const int LobbyOrder = 5;
    /// <summary>
    /// Above the lobby and below the top canvas, so the dice check can also be opened over a
    /// finished match's result.
    /// </summary>
    private const int ResultOrder = 10;
    private const int TopOrder = 15;
    /// <summary>
    /// The status box is 200 high, so its top at -720 lies just under the lobby panels, which end
    /// at -20 - 690 = -710. OnlineBoard receives the other height, for use on the board.
    /// </summary>
    private const float StatusY = -820f;
    private const float StatusOnBoardY = -600f;

    public static void Build(Engine engine, GameConfig config)
    {
        var camera = ScreenSetup.MainCamera(engine, Background);
        ScreenSetup.Backdrop(engine, camera, GameArt.MatchBackdrop);
        var board = OnlineBoardView.Build(engine, camera, ResultOrder);
        var canvas = UiKit.Canvas(engine, "Canvas", LobbyOrder);
        // The cover goes into the lobby canvas before the heading and panels, so that they draw
        // over it while it hides the board already built below. It belongs to the lobby, so it
        // goes away with that canvas.
        var cover = UiKit.Filled(canvas, "LobbyCover");
        cover.Add(new Image { Sprite = GameArt.WhitePixel, Color = Background });
        UiKit.Picture(cover, "LobbyBackdrop", GameArt.MatchBackdrop, Vector2.Zero, new Vector2(2100f, 2100f));
        var top = UiKit.Canvas(engine, "TopCanvas", TopOrder);
        // Made before the panels, as their buttons bind to its methods and their labels are stored
        // in it; it joins the scene only after both are done.
        var screen = new OnlineScreen { Config = config };
        UiKit.Label(canvas, "Heading", "Play online", UiPalette.TitleSize, UiPalette.Light, new Vector2(0f, -230f),
            new Vector2(900f, 150f), UiKit.Top, outline: true);
        var (back, _) = UiKit.RoundButton(canvas, "BackButton", GameArt.IconPrevious, UiPalette.Decline, new Vector2(110f, -110f), UiKit.TopLeft);
        back.AddListener(screen.Back);
        // On the top canvas rather than the lobby's, so messages can still be read when the board
        // has taken over.
        screen.Status = UiKit.Label(top, "Status", "", UiPalette.BodySize, UiPalette.Light, new Vector2(0f, StatusY), new Vector2(1040f, 200f), outline: true);

        screen.ChoosePanel = Choose(canvas, screen, config);
        screen.JoinPanel = Join(canvas, screen);
        screen.AddressPanel = Address(canvas, screen);
        screen.RoomPanel = Room(canvas, screen);
        // This panel goes on the top canvas, unlike the four above, because it is opened from the
        // board and from the result as well.
        screen.ThrowsPanel = Throws(top, screen);
        screen.ThrowButton = board.ThrowButton;
        screen.Result = board.Result;
        // The throw button and the dice themselves lead to the same method, so both ways of
        // throwing follow the same rules.
        board.ThrowButton.AddListener(screen.Throw);
        board.Match.DiceButton.AddListener(screen.Throw);
        board.CheckDiceButton.AddListener(screen.ShowThrows);
        board.ResultCheckDiceButton.AddListener(screen.ShowThrows);
        // Both ways out of the match use the same Back as the lobby's corner button and the room's
        // Leave, so a change to that method affects every exit on this screen.
        board.LeaveButton.AddListener(screen.Back);
        board.ResultLeaveButton.AddListener(screen.Back);

        var controller = engine.CreateObject("OnlineScreen");
        controller.Add(screen);
        // Made after the panels because it reads screen.Status, which has to be set by then. It is
        // given the whole lobby canvas, so cover, heading and panels can be handled as one.
        controller.Add(new OnlineBoard
        {
            Screen = screen,
            Match = board.Match,
            Lobby = canvas,
            ThrowButton = board.ThrowButton,
            PlayerTexts = board.PlayerTexts,
            TagTexts = board.TagTexts,
            TurnLine = board.TurnLine,
            ResultPanel = board.ResultPanel,
            Headline = board.Headline,
            Standings = board.Standings,
            Status = screen.Status.Owner.Get<LayoutRect>()!,
            StatusOnBoardY = StatusOnBoardY,
        });
    }

    /// <summary>
    /// Builds the first choices: two kinds of room to make, joining one, and changing the server.
    /// It is a bare rectangle without a background, so the buttons stand directly on the lobby's
    /// backdrop.
    /// </summary>
    private static SceneObject Choose(SceneObject canvas, OnlineScreen screen, GameConfig config)
    {
        var panel = UiKit.Rect(canvas, "ChoosePanel", Vector2.Zero, new Vector2(1100f, 1400f));
        var two = UiKit.PillButton(panel, "MakeTwoPlayerRoom", "Make a room for two", UiPalette.Play, new Vector2(0f, 330f), WideButton);
        two.MainAction = true;
        // The seats are listed in playing order along with the matching rules: this player first,
        // then the friend, and for a party the computer third. The rules and the number of seats
        // have to be changed together.
        two.AddListener(() => screen.Make(OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]));
        UiKit.PillButton(panel, "MakePartyRoom", "Party: a friend and Drex", UiPalette.Royal, new Vector2(0f, 120f), WideButton)
            .AddListener(() => screen.Make(OnlineRules.Party, [SeatKind.Here, SeatKind.Away, SeatKind.Computer]));
        UiKit.PillButton(panel, "JoinRoom", "Join a friend's room", UiPalette.Calm, new Vector2(0f, -90f), WideButton)
            .AddListener(screen.ShowJoin);
        // The address shown is the one in the config as the scene is built; the screen keeps the
        // label so that it can show a new address later.
        screen.ServerLine = UiKit.Label(panel, "Server", "Server: " + config.OnlineServer, UiPalette.BodySize, UiPalette.Light, new Vector2(0f, -290f),
            new Vector2(1000f, 80f), outline: true);
        UiKit.PillButton(panel, "ChangeServer", "Change server", UiPalette.Accent, new Vector2(0f, -420f), new Vector2(560f, 120f),
            fontSize: UiPalette.BodySize).AddListener(screen.ShowAddress);
        return panel;
    }

    /// <summary>The keypad of a server's address: digits, dot and colon.</summary>
    private static SceneObject Address(SceneObject canvas, OnlineScreen screen)
    {
        var panel = UiKit.Panel(canvas, "AddressPanel", new Vector2(0f, -20f), new Vector2(1100f, 1380f));
        UiKit.Label(panel, "Prompt", "Game server (address:port)", UiPalette.HeadingSize * 0.8f, UiPalette.PanelInk, new Vector2(0f, 560f),
            new Vector2(1000f, 100f));
        screen.TypedAddress = UiKit.Label(panel, "TypedAddress", "", UiPalette.HeadingSize, UiPalette.PanelInk, new Vector2(0f, 420f),
            new Vector2(1000f, 140f));
        // The keypad stores nothing itself: presses go to the screen, which owns the typed text
        // and shows it in TypedAddress.
        Keypad(panel, ServerAddress.Keys, "AddressKey", screen.TypeAddress, "AddressDelete", screen.DeleteAddress, "AddressSave", "Save", screen.SaveAddress);
        return panel;
    }

    /// <summary>
    /// Has the same place, size and keypad as the address panel, but its keys come from the room
    /// code's alphabet, so a character that no code uses cannot be typed.
    /// </summary>
    private static SceneObject Join(SceneObject canvas, OnlineScreen screen)
    {
        var panel = UiKit.Panel(canvas, "JoinPanel", new Vector2(0f, -20f), new Vector2(1100f, 1380f));
        UiKit.Label(panel, "Prompt", "Your friend's code", UiPalette.HeadingSize, UiPalette.PanelInk, new Vector2(0f, 560f), new Vector2(1000f, 100f));
        screen.TypedCode = UiKit.Label(panel, "TypedCode", OnlineScreen.NoCodeTyped, UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, 420f),
            new Vector2(1000f, 140f));
        Keypad(panel, RoomCode.Alphabet, "Key", screen.Type, "KeyDelete", screen.Delete, "KeyJoin", "Join", screen.JoinTyped);
        return panel;
    }

    /// <summary>
    /// A keypad of <paramref name="keys"/> laid out in rows, the first key taking the focus, then a delete key and
    /// the key that finishes what was typed.
    /// </summary>
    private static void Keypad(SceneObject panel, string keys, string keyName, Action<char> type, string deleteName, Action delete,
        string doneName, string doneCaption, Action done)
    {
        // The two extra turns place the delete key and the finishing key straight after the last
        // character. With twelve keys these are indices 12 and 13, the first two places of the
        // third row.
        for (int i = 0; i < keys.Length + 2; i++)
        {
            // The remainder gives the column, centred by subtracting 2.5, and the whole-number
            // division gives the row. Index 7 is column 1, row 1: x = (1 - 2.5) * 170 = -255 and y
            // = 220 - 140 = 80. The division must stay between integers, or keys in one row would
            // slope downwards.
            var position = new Vector2((i % KeyColumns - (KeyColumns - 1) / 2f) * KeyStepX, KeyTop - i / KeyColumns * KeyStepY);
            if (i < keys.Length)
            {
                // Copied into a local of this turn, so that each listener keeps its own character.
                // A listener reading keys[i] would see i after the loop has ended, past the end of
                // the string.
                char key = keys[i];
                var button = UiKit.PillButton(panel, keyName + key, key.ToString(), UiPalette.Calm, position, KeySize);
                button.MainAction = i == 0;
                button.AddListener(() => type(key));
            }
            else if (i == keys.Length)
            {
                UiKit.PillButton(panel, deleteName, "Del", UiPalette.Decline, position, KeySize, fontSize: UiPalette.BodySize).AddListener(delete);
            }
            else
            {
                UiKit.PillButton(panel, doneName, doneCaption, UiPalette.Play, position, KeySize, fontSize: UiPalette.BodySize).AddListener(done);
            }
        }
    }

    /// <summary>
    /// Builds the waiting room with empty texts; the screen keeps the labels for the code, hint,
    /// seats and last throw, and fills them as the room changes.
    /// </summary>
    private static SceneObject Room(SceneObject canvas, OnlineScreen screen)
    {
        var panel = UiKit.Panel(canvas, "RoomPanel", new Vector2(0f, -20f), new Vector2(1100f, 1380f));
        UiKit.Label(panel, "CodeHeading", "Room code", UiPalette.BodySize, UiPalette.PanelInkSoft, new Vector2(0f, 610f), new Vector2(1000f, 70f));
        screen.Code = UiKit.Label(panel, "Code", "", UiPalette.TitleSize * 1.3f, UiPalette.PanelInk, new Vector2(0f, 500f), new Vector2(1040f, 160f));
        screen.CodeHint = UiKit.Label(panel, "CodeHint", "Tell your friend this code", UiPalette.BodySize, UiPalette.PanelInkSoft,
            new Vector2(0f, 390f), new Vector2(1000f, 70f));
        // A single label holds the lines for all seats, hence its height of 360 and the left
        // alignment, which keeps the starts of the lines in one column.
        screen.Seats = UiKit.Label(panel, "Seats", "", UiPalette.BodySize, UiPalette.PanelInk, new Vector2(0f, 160f), new Vector2(1040f, 360f));
        screen.Seats.Alignment = TextAlignment.Left;
        screen.LastThrow = UiKit.Label(panel, "LastThrow", "", UiPalette.BodySize * 0.8f, UiPalette.PanelInkSoft, new Vector2(0f, -140f),
            new Vector2(1040f, 200f));
        UiKit.PillButton(panel, "LeaveButton", "Leave", UiPalette.Decline, new Vector2(0f, -560f), new Vector2(460f, 120f), fontSize: UiPalette.BodySize)
            .AddListener(screen.Back);
        return panel;
    }

    /// <summary>Every throw of the match, a page at a time: each program's commitment and revealed value, and the face.</summary>
    private static SceneObject Throws(SceneObject canvas, OnlineScreen screen)
    {
        var panel = UiKit.Panel(canvas, "ThrowsPanel", Vector2.Zero, new Vector2(1100f, 1380f), UiPalette.CardTop, UiPalette.CardBottom);
        UiKit.Label(panel, "ThrowsHeading", "Every throw, checked here", UiPalette.HeadingSize * 0.8f, UiPalette.PanelInk, new Vector2(0f, 590f),
            new Vector2(1000f, 100f));
        // This tells players how a throw is checked, so it has to change whenever the way
        // commitments or faces are computed does.
        UiKit.Label(panel, "ThrowsHint", "commitment = SHA-256(nonce, value); face from every value", UiPalette.BodySize * 0.7f, UiPalette.PanelInkSoft,
            new Vector2(0f, 510f), new Vector2(1040f, 60f));
        // The list's box runs from 470 down to -390, between the hint above and the buttons, whose
        // tops are at -500. The screen decides which throws fill a page, so a longer page or
        // larger text has to fit in these 860 units.
        screen.ThrowsList = UiKit.Label(panel, "ThrowsList", "", UiPalette.BodySize * 0.7f, UiPalette.PanelInk, new Vector2(0f, 40f), new Vector2(1060f, 860f));
        screen.ThrowsList.Alignment = TextAlignment.Left;
        UiKit.PillButton(panel, "EarlierThrows", "Earlier", UiPalette.Calm, new Vector2(-330f, -560f), new Vector2(320f, 120f), fontSize: UiPalette.BodySize)
            .AddListener(screen.EarlierThrows);
        UiKit.PillButton(panel, "LaterThrows", "Later", UiPalette.Calm, new Vector2(0f, -560f), new Vector2(320f, 120f), fontSize: UiPalette.BodySize)
            .AddListener(screen.LaterThrows);
        var close = UiKit.PillButton(panel, "CloseThrows", "Close", UiPalette.Decline, new Vector2(330f, -560f), new Vector2(320f, 120f),
            fontSize: UiPalette.BodySize);
        // Closing is the main action here, rather than turning pages, so the default choice leads
        // back to the match.
        close.MainAction = true;
        close.AddListener(screen.CloseThrows);
        return panel;
    }
}
