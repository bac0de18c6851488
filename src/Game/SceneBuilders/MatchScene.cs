using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>
/// The match, built the same for every match mode (the loaded name decides the mode): the board
/// world, the heads-up display with the dice, the panels from the hero screen to the result, the pause window,
/// and the match controller with its sounds.
/// </summary>
public static class MatchScene
{
    private static readonly Color Sky = Color.FromHex(0x6EC6F0);

    public static void Build(Engine engine) => Build(engine, shelf: null);

    /// <summary>Builds the match; with a <paramref name="shelf"/>, the match is kept after every throw and can be continued from it.</summary>
    public static void Build(Engine engine, MatchShelf? shelf)
    {
        var camera = ScreenSetup.MainCamera(engine, Sky);
        camera.OrthographicSize = BoardLayout.CameraOrthographicSize;
        ScreenSetup.Backdrop(engine, camera, GameArt.MatchBackdrop);

        var dice = new DiceRoll();
        MatchBoard.Build(engine, dice);
        dice.winParticle = ConfettiFall.Template();
        dice.sParticle = StarBurst.Template();

        var canvas = UiKit.Canvas(engine, "Canvas");
        MatchHud.Build(canvas, dice);
        var chances = ChancesStrip.Build(canvas);
        var paused = PauseOverlay.Build(engine, canvas);
        MatchPanels.StartPanel(canvas, dice);
        dice.helpPanel = HelpPages.Build(canvas, dice.OkButton);
        MatchPanels.HeroSelection(canvas, dice);
        var resultWindow = MatchPanels.ResultPanel(canvas, dice, paused);

        var controller = engine.CreateObject("DiceRoll");
        controller.Add(new AudioPlayer());
        dice.audioClip.AddRange(GameSounds.All);
        controller.Add(dice);
        controller.Add<WalkSkip>();
        var statistics = OddsParts.Build(engine, chances, paused, resultWindow);
        if (shelf != null)
        {
            var speed = paused.Owner.Require<MatchSpeed>();
            engine.CreateObject("MatchKeeper").Add(new MatchKeeper(shelf, statistics, chances, speed));
        }

        // Every match shows the turn arrow and ends with both win effects: their trees are made with the scene.
        engine.MakeReady(dice.ArrowTurnIndicate);
        engine.MakeReady(dice.winParticle);
        engine.MakeReady(dice.sParticle);
    }
}
