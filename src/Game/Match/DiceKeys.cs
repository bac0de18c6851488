using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// Space or Enter taps the dice button through the same hit test as the pointer, so the lock over the button
/// (or a window over the match) blocks the keys exactly as it blocks a tap.
/// </summary>
public sealed class DiceKeys : Behaviour
{
    protected override void OnTick()
    {
        if (!Engine.Input.WentDown(Key.Space) && !Engine.Input.WentDown(Key.Enter)) return;
        var dice = DiceRoll.diceRoll;
        if (dice != null) Engine.Widgets.Tap(dice.diceBtn.Owner);
    }
}
