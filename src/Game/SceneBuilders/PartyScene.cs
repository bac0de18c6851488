using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.SceneBuilders.PartyParts;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>
/// The party "Party": the same board as the two sides' match with its living snakes and ladders, a token for each
/// of the four heroes, the seats' badges above the board with the chances bar, the dice tray below it, the set-up
/// panel the party opens with, the result panel and the pause window; with a shelf, the keeper of a party left half-way.
/// </summary>
public static class PartyScene
{
    private static readonly Color Sky = Color.FromHex(0x6EC6F0);
    private const int PanelsSortOrder = PauseOverlay.OverlaySortOrder / 2;

    public static void Build(Engine engine) => Build(engine, shelf: null);

    /// <summary>Builds the party; with a <paramref name="shelf"/>, the party is kept after every throw and can be continued from it.</summary>
    public static void Build(Engine engine, MatchShelf? shelf)
    {
        var camera = ScreenSetup.MainCamera(engine, Sky);
        camera.OrthographicSize = BoardLayout.CameraOrthographicSize;
        ScreenSetup.Backdrop(engine, camera, GameArt.MatchBackdrop);

        var board = engine.CreateObject("Board");
        board.LocalPosition = new Vector3(BoardLayout.BoardCentre, 0f);
        board.Add(new SpriteRenderer { Sprite = GameArt.Board, SortingOrder = MatchWorld.BoardOrder });
        BoardLife.Build(engine);
        var tokens = PartyTokenSet.Build(engine);

        var canvas = UiKit.Canvas(engine, "Canvas");
        // On the set-up panel the back key is the panel's own way back to the mode screen.
        var paused = PauseOverlay.Build(engine, canvas, (static () => PartyMatch.Current?.Underway ?? false, static () => PartyMatch.Current?.Travelling ?? false),
            static () => PartyMatch.Current is not { } match || !match.SetUpPanel.ActiveSelf);
        var tray = PartyHud.DiceTray(canvas);
        // The set-up and result panels stand over the badges and the tray, under the pause window.
        var panels = UiKit.Canvas(engine, "PanelCanvas", PanelsSortOrder);
        var setUp = PartySetUpPanel.Build(panels);
        var result = PartyResultPanel.Build(panels, paused);

        var controller = engine.CreateObject("PartyMatch");
        controller.Add(new AudioPlayer());
        var winEffect = ConfettiFall.Template();
        var winSparkle = StarBurst.Template();
        var match = controller.Add(new PartyMatch
        {
            SetUpPanel = setUp.Panel,
            ResultPanel = result.Panel,
            DiceButton = tray.Button,
            DiceFace = tray.Face,
            Faces = tray.Faces,
            Tokens = tokens,
            WinEffect = winEffect,
            WinSparkle = winSparkle,
            Sounds = GameSounds.All,
        });
        tray.Button.AddListener(match.PressDice);
        controller.Add(new WalkSkip { Travelling = () => match.Travelling });

        PartyHud.Build(canvas, tray, match);
        PartySetUpPanel.Join(setUp, match);
        PartyResultPanel.Join(result, match);
        if (shelf != null)
        {
            var statistics = controller.Require<PartyStatistics>();
            var chances = canvas.Find("PartyChances")!.Require<PartyChances>();
            var speed = paused.Owner.Require<MatchSpeed>();
            engine.CreateObject("PartyKeeper").Add(new PartyKeeper(shelf, match, statistics, chances, speed));
        }

        engine.MakeReady(winEffect);
        engine.MakeReady(winSparkle);
    }
}
