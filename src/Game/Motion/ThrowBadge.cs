using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Motion;

/// <summary>
/// The last throw's badge beside the dice: while the dice roll it says they are rolling instead of showing the
/// throw before, and when they land the new throw pops in. The match writes the throw's text when the roll ends.
/// </summary>
[LooksOnly]
public sealed class ThrowBadge : Behaviour
{
    /// <summary>The trigger on the throw's controller that pops it in.</summary>
    public const string PopTrigger = "throwShown";

    private bool _wasRolling;

    public required DiceRoll Dice { get; init; }

    /// <summary>Over the "Dice : N" text.</summary>
    public required AlphaGroup Throw { get; init; }

    /// <summary>Over the text shown while the dice roll.</summary>
    public required AlphaGroup Rolling { get; init; }

    public required AnimationController Pop { get; init; }

    protected override void OnTick()
    {
        bool rolling = Dice.diceRollOff;
        if (!rolling && _wasRolling) Pop.SetTrigger(PopTrigger);
        Throw.Alpha = rolling ? 0f : 1f;
        Rolling.Alpha = rolling ? 1f : 0f;
        _wasRolling = rolling;
    }
}
