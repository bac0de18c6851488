/*
 * Builds a match scene by hand: canvas widgets, panels, hero screen, turn animations, tokens,
 * landing markers and the controller that refers to them. Build creates a DiceRoll first, fills
 * its fields while it makes the objects, and attaches it to its own object near the end. The
 * helpers each make one kind of object, and Side also returns the follower that the TestRed,
 * TestVelko and Test components need. Pictures, sounds and particle templates are blank, since
 * only their presence matters here.
 */
using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Scenes;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Travel;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>A bare match scene with every object the match classes expect, until the real one is registered.</summary>
internal static class MatchFixtureScene
{
    public static void Build(Engine engine)
    {
        var controller = engine.CreateObject("DiceRoll");
        controller.Add<AudioPlayer>();
        var dice = new DiceRoll();

        var canvas = engine.CreateObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new LayoutRect()).Fill();
        var button = Widget(engine, canvas, "DiceButton");
        button.Add(new Image());
        dice.diceBtn = button.Add(new Button());
        dice.diceBtn.AddListener(dice.RollDice);
        dice.diceButton = button;
        // Widgets are given a size but no position, so they overlap; the toss image is taken out
        // of hit testing so that it does not catch presses meant for the dice button.
        dice.tossImage = Widget(engine, canvas, "Toss").Add(new Image { RaycastTarget = false });
        dice.imgTransparent = Widget(engine, canvas, "Lock").Add(new Image());
        dice.diceValueText = Widget(engine, canvas, "DiceValue").Add(new TextLabel());
        dice.redWinText = Widget(engine, canvas, "RedWins").Add(new TextLabel());
        dice.blueWinText = Widget(engine, canvas, "BlueWins").Add(new TextLabel());
        dice.DrexWin = Widget(engine, canvas, "DrexWin").Add(new TextLabel { Text = "Drex Win" });

        dice.gameStartPanel = Hidden(engine, "StartPanel");
        dice.helpPanel = Hidden(engine, "HelpPanel");
        dice.winPanel = Hidden(engine, "WinPanel");
        dice.gorvoWinText = Hidden(engine, "GorvoWinText");
        dice.velkoWinText = Hidden(engine, "VelkoWinText");
        dice.gorvoWin = Hidden(engine, "GorvoWin");
        dice.velkoWin = Hidden(engine, "VelkoWin");
        dice.btn1 = engine.CreateObject("Btn1");
        dice.btn2 = engine.CreateObject("Btn2");
        dice.ArrowTurnIndicate = new ObjectTemplate("ArrowTurn", _ => { });
        dice.winParticle = new ObjectTemplate("WinParticle", _ => { });
        dice.sParticle = new ObjectTemplate("Sparkle", _ => { });
        var faces = new Sprite[6];
        // The loop counts from 0 but the names from 1, so faces[0] is "face1" and goes to
        // diceImage1, and faces[5] is "face6" and goes to diceImage6.
        for (int i = 0; i < 6; i++) faces[i] = new Sprite(new Picture($"face{i + 1}", 4, 4));
        (dice.diceImage1, dice.diceImage2, dice.diceImage3, dice.diceImage4, dice.diceImage5, dice.diceImage6) =
            (faces[0], faces[1], faces[2], faces[3], faces[4], faces[5]);
        // The clips go into a list, so this order fixes each clip's index: "throw" is 0 and "step"
        // is 5. Reordering the names would change which clip an index plays.
        foreach (string name in new[] { "throw", "shown", "snake", "ladder", "win", "step" })
        {
            dice.audioClip.Add(new SoundClip(name, 8000, new short[800]));
        }

        dice.CharacterSelection = engine.CreateObject("CharacterSelection");
        var heroes = engine.CreateObject("Heroes", dice.CharacterSelection);
        // Gorvo is created before Velko, in line with the hero indices 0 and 1, and both exist
        // before the selection component is added.
        heroes.CreateChild("Gorvo");
        heroes.CreateChild("Velko");
        heroes.Add<CharacterSelections>();

        Driver<TurnAnimRed>(engine);
        Driver<TurnAnimRedVelko>(engine);
        Driver<TurnAnimBlue>(engine);
        Driver<TossAnim>(engine);
        Driver<ButtonAnim>(engine);

        // Red and Velko stand for the same side and share one offset, while blue gets the opposite
        // one, so a red and a blue token on the same square stay apart.
        var red = Side<TravelRed, global::SnakesAndLadders.Game.Travel.Travel>(engine, "red", new Vector2(-0.08f, 0.08f), out dice.playerRed);
        var velko = Side<TravelVelko, Travel1>(engine, "Velko", new Vector2(-0.08f, 0.08f), out dice.playerVelko);
        var blue = Side<TravelBlue, global::SnakesAndLadders.Game.Travel.Travel>(engine, "blue", new Vector2(0.08f, -0.08f), out dice.playerBlue);
        dice.player1 = Marker<RedStopZone>(engine, "Player1");
        dice.player1Velko = Marker<VelkoStopZone>(engine, "Player1Velko");
        dice.player2 = Marker<BlueStopZone>(engine, "Player2");
        engine.CreateObject("TestRed").Add(new TestRed { red = red });
        engine.CreateObject("TestVelko").Add(new TestVelko { Velko = velko });
        engine.CreateObject("Test").Add(new Test { blue = blue });

        // The controller is attached only now, when its fields are filled, so nothing that runs on
        // attaching or starting can meet a missing object.
        controller.Add(dice);
        controller.Add<DiceKeys>();
    }

    /// <summary>
    /// Makes a child of the canvas with a layout area of 200 by 200, and returns the object so that
    /// the caller can add the image, label or button.
    /// </summary>
    private static SceneObject Widget(Engine engine, SceneObject canvas, string name)
    {
        var widget = engine.CreateObject(name, canvas);
        widget.Add(new LayoutRect { SizeDelta = new Vector2(200f, 200f) });
        return widget;
    }

    /// <summary>
    /// Objects are created active, so this one is switched off at once; the caller keeps the
    /// reference and can show it later.
    /// </summary>
    private static SceneObject Hidden(Engine engine, string name)
    {
        var hidden = engine.CreateObject(name);
        hidden.SetActive(false);
        return hidden;
    }

    /// <summary>
    /// Names the object after the driver type and adds the animation controller before the driver,
    /// so the driver has one beside it from the start. MatchGame.Indicator reads its parameters
    /// from that same object.
    /// </summary>
    private static void Driver<T>(Engine engine) where T : AnimationDriver, new()
    {
        var driver = engine.CreateObject(typeof(T).Name);
        driver.Add(new AnimationController());
        driver.Add(new T());
    }

    /// <summary>
    /// Builds everything one side needs to travel: its path points, its token and a template for
    /// each snake or ladder. The token leaves through the out parameter, and the follower attached
    /// to it is the return value.
    /// </summary>
    private static TFollower Side<TFollower, TWalker>(Engine engine, string tag, Vector2 offset, out SceneObject token)
        where TFollower : PathFollower, new()
        where TWalker : AnimationWalker, new()
    {
        // There are 101 points so that the index equals the square number: 0 is the place before
        // the first square and 100 is the goal.
        var points = new SceneObject[101];
        for (int k = 0; k <= 100; k++)
        {
            points[k] = engine.CreateObject($"{tag}-point-{k}");
            var centre = BoardLayout.SquareCentre(k) + offset;
            points[k].LocalPosition = new Vector3(centre, 0f);
        }
        token = engine.CreateObject($"{tag}-token");
        token.Tag = tag;
        token.Add(new SpriteRenderer());
        token.Add(new CircleCollider { Radius = 0.05f });
        // Each link goes to the index its table entry names, not to its place in the loop. A slot
        // must therefore lie in 0 to 15, and a slot without an entry stays null.
        var templates = new ObjectTemplate[16];
        foreach (var link in SnakeLadderTable.Entries)
        {
            var from = BoardLayout.SquareCentre(link.Source);
            var to = BoardLayout.SquareCentre(link.Target);
            // The two centres are locals of the loop body, so each template captures its own pair
            // and builds its own link however late the callback runs.
            templates[link.Slot] = new ObjectTemplate($"{tag}-link-{link.Source}", root =>
            {
                var start = root.CreateChild("start");
                start.LocalPosition = new Vector3(from, 0f);
                var end = root.CreateChild("end");
                end.LocalPosition = new Vector3(to, 0f);
                // The mover comes last because it takes the start and end objects made just above
                // as its two path points, in that order.
                root.CreateChild("mover").Add(new TWalker { spawnPoints = [start, end], currentSpeed = 4f });
            });
        }
        return token.Add(new TFollower
        {
            spawnPoints = points,
            currentSpeed = 12f,
            colorHide = Color.Clear,
            colorShow = Color.White,
            playersLadder = templates,
        });
    }

    private static SceneObject Marker<TZone>(Engine engine, string name) where TZone : StopZone, new()
    {
        var marker = engine.CreateObject(name);
        // MatchGame.ShownDirectionChild reads children 0 to 3, so a marker needs these four and
        // they must come first.
        for (int i = 0; i < 4; i++) marker.CreateChild($"direction-{i}");
        // As a trigger the collider reports a token entering the zone without pushing it away.
        marker.Add(new CircleCollider { Radius = 0.05f, IsTrigger = true });
        marker.Add(new TZone());
        return marker;
    }
}
