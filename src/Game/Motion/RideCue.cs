using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Motion;

/// <summary>On a snake or ladder ride: tells the board's snake or ladder that a token has started riding it.</summary>
public sealed class RideCue : Behaviour
{
    public required IRideReaction Reaction { get; init; }

    protected override void OnSceneStart() => Reaction.RideStarted();
}
