/*
 * Tells the match helpers whose token, marker, square or throw is meant.
 */
namespace SnakesAndLadders.Game.Tests.Match;

public enum Side
{
    Red,
    Blue,
}
