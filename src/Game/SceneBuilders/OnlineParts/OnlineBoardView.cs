/*
 * Assembles the board side of an online match and returns its controls and labels as an
 * OnlineBoardParts. Build places the board and tokens, the tray with its buttons, a result panel
 * on a canvas of its own and the PartyMatch that runs them, then has PartyHud complete the canvas.
 * Only after that does it look up the seat and turn labels by name. No button gets a listener
 * here: the caller wires them from the returned parts.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.SceneBuilders.PartyParts;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.OnlineParts;

/// <summary>
/// The online match's board, built from the party's parts: the board with its living snakes and ladders, a
/// token for each seat, the seats' badges with the chances bar, the dice tray with its reason bubble, and the
/// party's controller taking its faces from the server. To them it adds a throw button in the tray, the ways to
/// the dice check and out of the room above the badges, and a result panel of its own.
/// </summary>
public static class OnlineBoardView
{
    private static readonly Vector2 ThrowPosition = new(-340f, 0f);
    private static readonly Vector2 ThrowSize = new(300f, 150f);
    /// <summary>
    /// Measured from the top left corner for the leave button; Build negates X to mirror it to the
    /// top right, giving (-80, -70) for the dice check.
    /// </summary>
    private static readonly Vector2 CornerButtonPosition = new(80f, -70f);
    private const float CornerButtonSize = 110f;

    private static readonly Vector2 WindowSize = new(1000f, 1100f);
    private const float HeadlineY = 420f;
    private const float ResultY = 290f;
    private const float StandingsCaptionY = 170f;
    /// <summary>
    /// Standings run down from here in steps of 70, so a fourth line sits at 100 - 3 * 70 = -110,
    /// well above the buttons, whose tops are at -400 + 70 = -330.
    /// </summary>
    private const float FirstStandingY = 100f;
    private const float StandingStep = 70f;
    private const float ButtonsY = -400f;
    /// <summary>
    /// Used with both signs: buttons 400 wide at -230 and 230 leave 60 between them and end at 430,
    /// inside the window's half width of 500.
    /// </summary>
    private const float ButtonX = 230f;
    private static readonly Vector2 ButtonSize = new(400f, 140f);
    private static readonly Color Gold = Color.FromHex(0xFFD66B);

    public static OnlineBoardParts Build(Engine engine, Camera camera, int resultOrder)
    {
        // The camera comes from the caller, so its size is set here to the one the board's layout
        // is made for.
        camera.OrthographicSize = BoardLayout.CameraOrthographicSize;
        var board = engine.CreateObject("Board");
        board.LocalPosition = new Vector3(BoardLayout.BoardCentre, 0f);
        board.Add(new SpriteRenderer { Sprite = GameArt.Board, SortingOrder = MatchWorld.BoardOrder });
        BoardLife.Build(engine);
        var tokens = PartyTokenSet.Build(engine);

        var canvas = UiKit.Canvas(engine, "BoardCanvas");
        var tray = PartyHud.DiceTray(canvas);
        var throwButton = UiKit.PillButton(tray.Tray, "ThrowButton", "Throw", UiPalette.Play, ThrowPosition, ThrowSize,
            fontSize: UiPalette.BigButtonTextSize);
        throwButton.MainAction = true;
        var (leave, _) = UiKit.RoundButton(canvas, "LeaveRoomButton", GameArt.IconPrevious, UiPalette.Decline, CornerButtonPosition, UiKit.TopLeft,
            CornerButtonSize);
        var (check, _) = UiKit.RoundButton(canvas, "DiceButton", GameArt.DiceFace(5), UiPalette.Accent,
            new Vector2(-CornerButtonPosition.X, CornerButtonPosition.Y), UiKit.TopRight, CornerButtonSize);

        // A separate canvas lets the result take the caller's sorting order, apart from the
        // board's own controls.
        var panels = UiKit.Canvas(engine, "ResultCanvas", resultOrder);
        var result = ResultPanel(panels);

        var controller = engine.CreateObject("PartyMatch");
        controller.Add(new AudioPlayer());
        var winEffect = ConfettiFall.Template();
        var winSparkle = StarBurst.Template();
        var match = controller.Add(new PartyMatch
        {
            SetUpPanel = controller.CreateChild("NoSetUp"),
            ResultPanel = result.Panel,
            DiceButton = tray.Button,
            DiceFace = tray.Face,
            Faces = tray.Faces,
            Tokens = tokens,
            WinEffect = winEffect,
            WinSparkle = winSparkle,
            Sounds = GameSounds.All,
            FacesFromAfar = true,
        });
        PartyHud.Build(canvas, tray, match);
        // Both win effects are prepared while the scene is built, so the moment of the win does
        // not have to make their trees.
        engine.MakeReady(winEffect);
        engine.MakeReady(winSparkle);

        var playerTexts = new TextLabel[PartyTable.MaxSeats];
        var tagTexts = new TextLabel[PartyTable.MaxSeats];
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            // Seat names count from 1 while the arrays count from 0: seat 0 is "Seat1Badge". The
            // lookups rely on the names of the badge and its children, and a missing one fails
            // here as the scene is built, so a renamed object must be renamed here too.
            var badge = canvas.Find($"Seat{seat + 1}Badge")!;
            playerTexts[seat] = badge.Find("Player")!.Get<TextLabel>()!;
            tagTexts[seat] = badge.Find("TurnTag")!.Find("Text")!.Get<TextLabel>()!;
        }
        return new OnlineBoardParts
        {
            Match = match,
            ThrowButton = throwButton,
            CheckDiceButton = check,
            LeaveButton = leave,
            ResultCheckDiceButton = result.Check,
            ResultLeaveButton = result.Leave,
            PlayerTexts = playerTexts,
            TagTexts = tagTexts,
            TurnLine = tray.Tray.Find("TurnLine")!.Find("Text")!.Get<TextLabel>()!,
            ResultPanel = result.Panel,
            Headline = result.Headline,
            Result = result.Result,
            Standings = result.Standings,
        };
    }

    /// <summary>
    /// Builds the result window with empty texts and returns the pieces that others fill or wire.
    /// The panel is not switched off here; PartyMatch receives it as its ResultPanel, and the
    /// caller gets it with the other parts.
    /// </summary>
    private static (SceneObject Panel, TextLabel Headline, TextLabel Result, TextLabel[] Standings, Button Check, Button Leave) ResultPanel(SceneObject canvas)
    {
        var panel = UiKit.Filled(canvas, "OnlineResult");
        UiKit.Shade(panel, "Veil");
        var window = UiKit.Panel(panel, "Window", Vector2.Zero, WindowSize);
        var headline = UiKit.Label(window, "Headline", "", UiPalette.TitleSize, Gold, new Vector2(0f, HeadlineY), new Vector2(900f, 150f), outline: true);
        var result = UiKit.Label(window, "Result", "", UiPalette.BodySize, UiPalette.PanelInk, new Vector2(0f, ResultY), new Vector2(900f, 120f));
        UiKit.Label(window, "StandingsCaption", "Standings", UiPalette.BodySize, UiPalette.PanelInkSoft, new Vector2(0f, StandingsCaptionY),
            new Vector2(860f, 70f));
        var standings = new TextLabel[PartyTable.MaxSeats];
        for (int line = 0; line < standings.Length; line++)
        {
            // Each label is exactly one step high, so consecutive lines meet without overlapping.
            standings[line] = UiKit.Label(window, $"Standing{line + 1}", "", UiPalette.BodySize, UiPalette.PanelInk,
                new Vector2(0f, FirstStandingY - line * StandingStep), new Vector2(900f, StandingStep));
        }
        var leave = UiKit.PillButton(window, "ResultLeaveButton", "Leave", UiPalette.Calm, new Vector2(-ButtonX, ButtonsY), ButtonSize, GameArt.IconHome);
        leave.MainAction = true;
        var check = UiKit.PillButton(window, "ResultDiceButton", "Check the dice", UiPalette.Accent, new Vector2(ButtonX, ButtonsY), ButtonSize,
            fontSize: UiPalette.BodySize * 0.9f);
        return (panel, headline, result, standings, check, leave);
    }
}
