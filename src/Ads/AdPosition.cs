/*
 * Names the two edges a banner can be requested for; BannerView keeps the choice and hands it to
 * the strip unchanged.
 */
namespace SnakesAndLadders.Ads;

public enum AdPosition
{
    Top,
    Bottom,
}
