/*
 * Drives the advertisement card through AdCardClicks and AdCardKeys without a real window. CardUp
 * steps an engine until an interstitial or rewarded card is showing and, if asked, until it may be
 * closed. Each test then routes input to the card, steps the engine where the card is expected to
 * react, and checks its visibility or the focused button.
 */
using System.Numerics;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing.Ads;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

/// <summary>The test advertisement card by quick clicks and by keys alone.</summary>
public sealed class AdCardInputTests
{
    private const int WindowWidth = 600;
    private const int WindowHeight = 1000;

    /// <summary>An engine with an advertisement of the kind up, stepped until its close button shows when <paramref name="closable"/>.</summary>
    private static Engine CardUp(bool rewarded, bool closable)
    {
        var stage = new Stage();
        var ads = AdNetworks.AddTo(stage.Engine);
        FullScreenAd ad = rewarded
            ? ads.Primary.CreateRewardedAd("unit")
            : ads.Primary.CreateInterstitialAd("unit");
        ad.Load(new AdRequest.Builder().Build());
        // Loading, showing and becoming closable each take time, so each is awaited in turn with
        // its own limit, and a stage that never comes fails here instead of in the test.
        Assert.True(stage.Until(ad.IsLoaded, 600));
        ad.Show();
        Assert.True(stage.Until(() => ads.Card.Visible, 60));
        if (closable) Assert.True(stage.Until(() => ads.Card.CloseAvailable, 1200));
        return stage.Engine;
    }

    private static AdCardView Card(Engine engine) => AdNetworks.Of(engine)!.Card;

    [Fact]
    public void A_press_and_release_inside_one_frame_on_the_close_button_close_the_card()
    {
        var engine = CardUp(rewarded: false, closable: true);
        var close = AdCardLayout.For(WindowWidth, WindowHeight).Close.Centre;
        // Both changes come in one list, in the order they happened, so a click shorter than a
        // frame must still count.
        new AdCardClicks().Route(Card(engine), AdCardLayout.For(WindowWidth, WindowHeight), [new(true, close), new(false, close)]);
        engine.Step();
        Assert.False(Card(engine).Visible);
    }

    [Fact]
    public void A_click_that_goes_down_on_close_and_up_beside_it_closes_nothing()
    {
        var engine = CardUp(rewarded: false, closable: true);
        var layout = AdCardLayout.For(WindowWidth, WindowHeight);
        // The release at (1, 1) is in the window's corner, away from the button: a click needs
        // both its ends on close.
        new AdCardClicks().Route(Card(engine), layout, [new(true, layout.Close.Centre), new(false, new Vector2(1f, 1f))]);
        engine.Step();
        Assert.True(Card(engine).Visible);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void The_keys_close_a_card_once_it_may_be_closed(Key key)
    {
        var engine = CardUp(rewarded: false, closable: false);
        var keys = new AdCardKeys();
        // An interstitial offers no button before close appears, so nothing has the focus and the
        // key is ignored.
        keys.Route(Card(engine), [key]);
        Assert.Equal(AdCardButton.None, keys.Focused);
        Assert.True(Card(engine).Visible);

        Assert.True(engine.StepUntil(() => Card(engine).CloseAvailable, 1200));
        // Routing no keys at all still updates the focus, which moves to close as soon as that is
        // available.
        keys.Route(Card(engine), []);
        Assert.Equal(AdCardButton.Close, keys.Focused);
        keys.Route(Card(engine), [key]);
        engine.Step();
        Assert.False(Card(engine).Visible);
    }

    [Fact]
    public void A_rewarded_card_starts_on_skip_until_its_close_button_comes_and_tab_goes_between_the_two()
    {
        var engine = CardUp(rewarded: true, closable: false);
        var keys = new AdCardKeys();
        // Skip is the only button so far, so Tab has nowhere else to go.
        keys.Route(Card(engine), [Key.Tab]);
        Assert.Equal(AdCardButton.Skip, keys.Focused);

        Assert.True(engine.StepUntil(() => Card(engine).CloseAvailable, 1200));
        keys.Route(Card(engine), []);
        Assert.Equal(AdCardButton.Close, keys.Focused);
        keys.Route(Card(engine), [Key.Right]);
        Assert.Equal(AdCardButton.Skip, keys.Focused);
        keys.Route(Card(engine), [Key.Tab]);
        Assert.Equal(AdCardButton.Close, keys.Focused);
    }

    [Fact]
    public void Enter_on_skip_ends_a_rewarded_card_early()
    {
        var engine = CardUp(rewarded: true, closable: false);
        var keys = new AdCardKeys();
        // The first call both puts the focus on skip and lets Enter press it.
        keys.Route(Card(engine), [Key.Enter]);
        engine.Step();
        Assert.False(Card(engine).Visible);
    }
}
