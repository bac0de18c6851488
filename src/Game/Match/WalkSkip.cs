using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// A click that presses nothing, or Space or Enter that nothing took, while a token walks or rides finishes the
/// journey at once: the engine plays the rest of it as ordinary steps within the frame, so the token arrives
/// where it would have, with every zone, sound and log line as at normal speed. A paused match is left alone.
/// </summary>
public sealed class WalkSkip : Behaviour
{
    private static readonly Func<bool> TwoSidesTravelling = static () => TokenTravel.Underway;

    private readonly Func<bool> _arrived;

    public WalkSkip() => _arrived = () => !Travelling();

    /// <summary>Whether a token is on its way; by default one of the two sides' tokens.</summary>
    public Func<bool> Travelling { get; init; } = TwoSidesTravelling;

    protected override void OnTick()
    {
        var input = Engine.Input;
        bool asked = input.ClickPressedNothing || input.Unclaimed(Key.Space) || input.Unclaimed(Key.Enter);
        if (!asked || Time.TimeScale <= 0f || !Travelling()) return;
        input.Claim(Key.Space);
        input.Claim(Key.Enter);
        Time.CatchUp(_arrived);
    }
}
