using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// Passing the turn once a move is over, the same from the roll step, the stop zones and the end of a snake or
/// ladder animation. The next throw after the red side's is for whoever the mode seats on the blue side: the
/// computer's or the second person's; the next throw after the blue side's is always the red person's. In a
/// scene that is no mode only the turn indicators change.
/// </summary>
public static class TurnHandOver
{
    /// <summary>
    /// The red side is done: the computer throws half a second later, or the second person may throw.
    /// <paramref name="from"/> is the behaviour that ends the move: the computer's wait runs on it.
    /// </summary>
    public static void ToBlue(Behaviour from)
    {
        var dice = DiceRoll.diceRoll;
        if (dice == null) return;
        var seat = BlueSeat(from.Engine.Scenes);
        switch (seat)
        {
            case SeatPlayer.Computer:
                from.StartTask(DiceRoll.ComputerThrowDelay, ComputerTurn);
                break;
            case SeatPlayer.Person:
                dice.arrowTurn = from.Spawn(dice.ArrowTurnIndicate);
                dice.imgTransparent.Enabled = false;
                break;
            case null:
                break;
            default:
                throw NoHandOver(seat);
        }
        ShowBlueTurn();
    }

    /// <summary>Who throws for the blue side in the loaded match, or null in a scene that is no mode.</summary>
    public static SeatPlayer? BlueSeat(SceneDirector scenes) => MatchMode.Of(scenes)?.Seats[Sides.Blue];

    /// <summary>
    /// Every mode so far seats a person on the red side, whose turn opens the dice button; a mode that seats the
    /// computer there stops here until the hand-over knows how to start its throw.
    /// </summary>
    public static void RequirePersonOnRed(SceneDirector scenes)
    {
        var seat = MatchMode.Of(scenes)?.Seats[Sides.Red];
        if (seat is not (SeatPlayer.Person or null)) throw NoHandOver(seat);
    }

    /// <summary>The error for a kind of seat player the hand-over does not know: a new kind must say how its turn starts.</summary>
    public static InvalidOperationException NoHandOver(SeatPlayer? seat) =>
        new($"the turn cannot pass to a seat played by {seat}: the hand-over does not know that player");

    /// <summary>The blue side is done: the button opens for the red person, with the turn arrow and the hero's indicator.</summary>
    public static void ToRed(Behaviour from)
    {
        var dice = DiceRoll.diceRoll;
        if (dice == null) return;
        RequirePersonOnRed(from.Engine.Scenes);
        dice.imgTransparent.Enabled = false;
        dice.arrowTurn = from.Spawn(dice.ArrowTurnIndicate);
        ShowRedTurn();
    }

    /// <summary>The turn indicators say the blue side throws next: its indicator on, both heroes' off.</summary>
    public static void ShowBlueTurn()
    {
        TurnAnimBlue.turn?._turnAnim();
        TurnAnimRed.turn?._turnAnimF();
        TurnAnimRedVelko.turn?._turnAnimF();
    }

    /// <summary>The turn indicators say the red side throws next: the playing hero's indicator on, the blue one off.</summary>
    public static void ShowRedTurn()
    {
        int hero = CharacterSelections.HeroIndex;
        if (hero == 1) TurnAnimRedVelko.turn?._turnAnim();
        else if (hero == 0) TurnAnimRed.turn?._turnAnim();
        TurnAnimBlue.turn?._turnAnimF();
    }

    /// <summary>The computer's throw, the end of the task started half a second before, when the red side's move was over.</summary>
    public static void ComputerTurn() => DiceRoll.diceRoll?.RollDice();
}
