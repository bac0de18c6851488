/*
 * Sends presses and releases through AdCardClicks to a rewarded card and checks which button works
 * at which stage. RewardedCardUp loads and shows the advertisement, Click aims at a rectangle of
 * the shared layout, and the tests then read whether the card is still visible.
 */
using System.Numerics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

public sealed class AdCardClicksTests
{
    private static readonly AdCardLayout Layout = AdCardLayout.For(659, 1080);

    /// <summary>An engine stepped 0.1 s a frame, showing a loaded rewarded advertisement's card.</summary>
    private static (Engine Engine, AdNetworks Ads) RewardedCardUp()
    {
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.1) });
        var ads = AdNetworks.AddTo(engine);
        var rewarded = ads.Primary.CreateRewardedAd("unit");
        rewarded.Load(new AdRequest.Builder().Build());
        ads.DeliverPendingNow();
        rewarded.Show();
        return (engine, ads);
    }

    private static void Click(AdCardClicks clicks, AdCardView card, PixelRect button)
    {
        // Dividing by 2f keeps the half pixel: X 10 with width 5 gives 12.5.
        var middle = new Vector2(button.X + button.Width / 2f, button.Y + button.Height / 2f);
        // Press and release arrive in separate calls, so both need the same AdCardClicks, which
        // has to remember the press.
        clicks.Route(card, Layout, [new(true, middle)]);
        clicks.Route(card, Layout, [new(false, middle)]);
    }

    [Fact]
    public void A_click_on_skip_skips_a_rewarded_card_being_watched()
    {
        var (_, ads) = RewardedCardUp();
        Click(new AdCardClicks(), ads.Card, Layout.Skip);
        Assert.False(ads.Card.Visible);
    }

    [Fact]
    public void Once_watched_to_the_end_the_card_has_no_skip_to_click_and_close_closes_it()
    {
        var (engine, ads) = RewardedCardUp();
        ads.RunShowingToEnd();
        engine.Step();
        var clicks = new AdCardClicks();

        // The place where skip stood must now do nothing.
        Click(clicks, ads.Card, Layout.Skip);
        Assert.True(ads.Card.Visible);
        Click(clicks, ads.Card, Layout.Close);
        Assert.False(ads.Card.Visible);
    }
}
