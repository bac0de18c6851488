using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Motion;

/// <summary>On a snake or ladder ride: tells the board's snake or ladder that a token has started riding it.</summary>
public sealed class RideCue : Behaviour
{
    /// <summary>The snake or ladder of this ride; set by the ride's set-up, as a kept ride tree serves another link.</summary>
    public IRideReaction? Reaction { get; set; }

    protected override void OnSceneStart() => Reaction?.RideStarted();
}
