using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>
/// A match scene of a fresh game, stepped with a fixed clock: a person presses the real dice button, the dice
/// are held on chosen faces, and a side can be put on a square as if it had walked there.
/// </summary>
internal sealed class MatchGame : MatchStage
{
    /// <summary>A match scene loaded under a name that is neither mode.</summary>
    public const string OtherScene = "Practice";

    private MatchGame(string scene, Dictionary<string, int>? stored, ulong seed)
        : base(scene, new StageOptions { Settings = new MemorySettingsStore(stored), Seed = seed }, person: null)
    {
    }

    /// <summary>Loads the match scene; unless told otherwise, confirms the hero and closes the help panel.</summary>
    public static MatchGame Start(string scene, int hero = 0, Dictionary<string, int>? stored = null, bool play = true, ulong seed = 1)
    {
        var game = new MatchGame(scene, stored, seed);
        if (!play) return game;
        game.Heroes.Select(hero);
        game.Heroes.Confirm();
        game.Engine.StepUntil(() => game.Dice.helpPanel.ActiveSelf, 120);
        game.Dice.OkButton();
        return game;
    }

    public bool Press() => Engine.Widgets.Tap(Dice.diceBtn.Owner);

    /// <summary>
    /// Holds the dice on <paramref name="face"/>, presses the button at once and runs the roll until the throw counts;
    /// the log then holds the lines of the frame that counted it only.
    /// </summary>
    public override void Throw(int face)
    {
        Engine.Random.Hold(face);
        Assert.True(Press(), "The dice button should take the press.");
        FinishRoll();
    }

    /// <summary>Runs frames until the roll under way has been evaluated; the log then holds that frame's lines only.</summary>
    public void FinishRoll()
    {
        for (int i = 0; i < MaxFrames && Dice.isStop; i++)
        {
            Log.Clear();
            Engine.Step();
        }
        Assert.False(Dice.isStop, "The roll should have ended.");
    }

    /// <summary>Runs frames until a person may throw (the computer throws on its own meanwhile).</summary>
    public void UntilPersonMayThrow()
    {
        Assert.True(Engine.StepUntil(() => PersonMayThrow && TokensResting, MaxFrames), "A person should get the dice.");
    }

    public bool TokensResting => Rests(Side.Red) && Rests(Side.Blue);

    public int Square(Side side) => side == Side.Red ? Dice.p : Dice.q;

    public SceneObject Marker(Side side) => side == Side.Red
        ? (Heroes.selectionIndex == 1 ? Dice.player1Velko : Dice.player1)
        : Dice.player2;

    public SceneObject Token(Side side) => side == Side.Red
        ? (Heroes.selectionIndex == 1 ? Dice.playerVelko : Dice.playerRed)
        : Dice.playerBlue;

    public PathFollower Follower(Side side) => Token(side).Get<PathFollower>()!;

    public SquareTable Table(Side side) => side == Side.Red
        ? (Heroes.selectionIndex == 1 ? TestVelko.test! : TestRed.test!)
        : Test.test!;

    public (float X, float Y) Coordinates(Side side, int square) => (Table(side).x[square], Table(side).y[square]);

    public (float X, float Y) MarkerAt(Side side) => (Marker(side).Position.X, Marker(side).Position.Y);

    public int ShownDirectionChild(Side side)
    {
        var marker = Marker(side);
        int shown = -1;
        for (int i = 0; i < 4; i++)
        {
            if (!marker.GetChild(i).ActiveSelf) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    /// <summary>
    /// Puts a side on a square as if it had walked there from the square before and then hands the dice to
    /// <paramref name="next"/>: the match state, the landing marker and the token resting in its zone agree.
    /// </summary>
    public void Place(Side side, int square, Side next)
    {
        var dice = Dice;
        var (x, y) = Coordinates(side, square);
        if (side == Side.Red)
        {
            dice.p = square;
            dice.red = dice.iscolPlayer1 = true;
            dice.x = x;
            dice.y = y;
        }
        else
        {
            dice.q = square;
            dice.blue = dice.iscolPlayer2 = true;
            dice.bx = x;
            dice.by = y;
        }
        var marker = Marker(side);
        marker.SetActive(true);
        marker.Position = new System.Numerics.Vector3(x, y, 0f);
        dice.Colliders(square - 1, marker);
        var follower = Follower(side);
        follower.HandOver = false;
        Token(side).SetActive(true);
        Token(side).Position = follower.spawnPoints[square - 1].Position;
        follower.CurrentIndex = square - 1;
        follower.moveSpeed = follower.currentSpeed;
        Until(() => follower.moveSpeed == 0f, "the placed token should come to rest in its zone");
        Step();
        follower.HandOver = true;
        Destroy(dice.arrowTurn);
        dice.playerTurnCount = next == Side.Red ? 0 : 1;
        // The step there from the square before was a throw of 1.
        dice.RandomDiceNumber = 1;
        dice.imgTransparent.Enabled = false;
    }

    public void Destroy(SceneObject? target)
    {
        if (target != null) Engine.Destroy(target);
    }

    public void Destroy(TemplateCopy copy) => Engine.Destroy(copy);

    public bool ArrowShown => Engine.Exists(Dice.arrowTurn);

    public bool Indicator<TDriver>(TDriver? driver, string parameter) where TDriver : Behaviour =>
        driver!.Owner.Require<AnimationController>().GetBool(parameter);

    private bool Rests(Side side) => !Token(side).ActiveSelf || Follower(side).moveSpeed == 0f;
}
