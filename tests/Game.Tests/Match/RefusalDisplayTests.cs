using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>
/// After a refused move (a throw past square 100) the screen shows whose throw is next, as after any other
/// throw: that side's indicator, glow and turn label, and the arrow when a person is to throw. What the rules
/// write to the log, and when, is as it always was.
/// </summary>
[Collection("Game")]
public sealed class RefusalDisplayTests
{
    [Theory]
    [InlineData(MatchMode.ComputerScene, Side.Red, 0)]
    [InlineData(MatchMode.ComputerScene, Side.Red, 1)]
    [InlineData(MatchMode.ComputerScene, Side.Blue, 0)]
    [InlineData(MatchMode.ComputerScene, Side.Blue, 1)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red, 0)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Red, 1)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Blue, 0)]
    [InlineData(MatchMode.MultiPlayerScene, Side.Blue, 1)]
    public void After_a_refused_move_the_indicators_and_the_arrow_show_the_side_to_throw(string scene, Side side, int hero)
    {
        var game = MatchGame.Start(scene, hero);
        game.Place(side, 97, next: side);

        game.Throw(5);

        Assert.Equal(side == Side.Red ? [" Red Player Can't run", "P: 97"] : ["blue player Can't run"], game.Log.Lines);
        var next = side == Side.Red ? Side.Blue : Side.Red;
        bool personNext = next == Side.Red || scene == MatchMode.MultiPlayerScene;
        Assert.Equal(personNext, game.ArrowShown);
        Assert.Equal(!personNext, game.Dice.imgTransparent.Enabled);
        AssertTurnShown(game, next, hero);

        if (personNext) return;
        // The computer throws half a second later; until then its badge says it is next.
        game.Step(20);
        AssertTurnShown(game, Side.Blue, hero);
        game.Until(() => game.Dice.isStop, "the computer should throw after the refusal");
    }

    [Fact]
    public void The_log_of_a_refused_red_move_in_the_computer_match_is_as_it_always_was()
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        game.Place(Side.Red, 98, next: Side.Red);
        game.Throw(6);
        Assert.Equal([" Red Player Can't run", "P: 98"], game.Log.Lines);
        game.Log.Clear();
        game.Step();
        Assert.Equal(["isLastTrue"], game.Log.Lines);
        game.Until(() => game.Dice.isStop, "the computer should throw");
        Assert.Equal(["isLastTrue"], game.Log.Lines);
    }

    private static void AssertTurnShown(MatchGame game, Side next, int hero)
    {
        bool red = next == Side.Red;
        Assert.Equal(!red, game.Indicator(TurnAnimBlue.turn, "isTurn"));
        Assert.Equal(red && hero == 0, game.Indicator(TurnAnimRed.turn, "isTurn"));
        Assert.Equal(red && hero == 1, game.Indicator(TurnAnimRedVelko.turn, "isTurnVelko"));

        game.Step();
        var heroBadge = game.Find(hero == 0 ? "GorvoBadge" : "VelkoBadge").Require<TurnBadge>();
        var drexBadge = game.Find("DrexBadge").Require<TurnBadge>();
        Assert.Equal(red, heroBadge.Glow.Enabled);
        Assert.Equal(red ? 1f : 0f, heroBadge.TurnTag.Alpha);
        Assert.Equal(!red, drexBadge.Glow.Enabled);
        Assert.Equal(red ? 0f : 1f, drexBadge.TurnTag.Alpha);
    }
}
