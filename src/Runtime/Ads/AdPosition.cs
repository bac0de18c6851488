/*
 * Tells an advertisement placed at the top from one at the bottom.
 */
namespace SnakesAndLadders.Runtime.Ads;

public enum AdPosition
{
    Top,
    Bottom,
}
