using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// Passing the turn once a move is over, the same from the roll step, the stop zones and the end of a snake or
/// ladder animation. The next throw after the red side's is the computer's in "Computer" and the second
/// person's in "MultiPlayer"; the next throw after the blue side's is always the red person's.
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
        var scenes = from.Engine.Scenes;
        if (MatchScenes.IsComputer(scenes))
        {
            from.StartTask(DiceRoll.ComputerThrowDelay, ComputerTurn);
        }
        else if (MatchScenes.IsMultiPlayer(scenes))
        {
            dice.arrowTurn = from.Spawn(dice.ArrowTurnIndicate);
            dice.imgTransparent.Enabled = false;
        }
        ShowBlueTurn();
    }

    /// <summary>The blue side is done: the button opens for the red person, with the turn arrow and the hero's indicator.</summary>
    public static void ToRed(Behaviour from)
    {
        var dice = DiceRoll.diceRoll;
        if (dice == null) return;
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
