namespace SnakesAndLadders.Game.Motion;

/// <summary>A snake or ladder of the board that comes alive when a token starts riding it.</summary>
public interface IRideReaction
{
    /// <summary>A token has just started its ride.</summary>
    void RideStarted();
}
