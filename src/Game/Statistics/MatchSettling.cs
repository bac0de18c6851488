using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>
/// Whether the board shows the match as it stands: each side's token rests on its square (or the side is still
/// off the board), with no snake or ladder ride under way. A throw changes the squares at once, but the token
/// is then still on its way, and what it will find there is not shown yet. While the dice roll the last move is
/// over (the dice are thrown only once the turn has passed), so a roll does not unsettle the board.
/// </summary>
public static class MatchSettling
{
    public static bool IsSettled(DiceRoll dice) => AtRest(RedFollower, dice.p) && AtRest(TravelBlue.travel, dice.q);

    /// <summary>The path follower of the hero who plays the red side.</summary>
    public static PathFollower? RedFollower => CharacterSelections.HeroIndex == 1 ? TravelVelko.travel : TravelRed.travel;

    private static bool AtRest(PathFollower? follower, int square)
    {
        if (follower == null) return true;
        var token = follower.Owner;
        // Off the board the token is hidden; after an entry it appears half a second later and walks onto square 1.
        if (!token.ActiveSelf) return square == 0;
        if (follower.moveSpeed != 0f || follower.CurrentIndex != square) return false;
        // During a ride the token is hidden under the snake or ladder animation.
        var renderer = token.FindInChildren<SpriteRenderer>();
        return renderer == null || renderer.Material.Color != follower.colorHide;
    }
}
