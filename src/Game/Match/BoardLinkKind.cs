/*
 * Tells ladders from snakes when a landing square is looked up.
 */
namespace SnakesAndLadders.Game.Match;

public enum BoardLinkKind
{
    Ladder,
    Snake,
}
