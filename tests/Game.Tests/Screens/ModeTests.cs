/*
 * Covers the ways out of the mode screen: back to "Home" without an advertisement, or on to a
 * match, with one when advertising is present. ModeAfterSplash passes through the splash so that
 * advertising is loaded, then opens "Mode" with an empty log.
 */
using SnakesAndLadders.Game.AdvertisingWrapper;

namespace SnakesAndLadders.Game.Tests.Screens;

[Collection("Game")]
public sealed class ModeTests
{
    private static ScreensRun ModeAfterSplash()
    {
        var run = ScreensRun.Create(ads: true).ThroughSplash();
        run.Open("Mode");
        // Lines from the splash and its loads would otherwise count in tests that search the log
        // for "show".
        run.Log.Clear();
        return run;
    }

    [Fact]
    public void The_back_key_leads_home_without_an_advertisement()
    {
        var run = ModeAfterSplash();
        run.PressBack();
        run.Engine.Step();

        Assert.Equal("Home", run.Engine.Scenes.LoadedSceneName);
        Assert.False(run.CardUp);
        Assert.DoesNotContain(run.Log.Lines, l => l.Contains("show", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_button_leads_home()
    {
        var run = ModeAfterSplash();
        run.Tap("BackButton");
        run.Engine.Step();
        Assert.Equal("Home", run.Engine.Scenes.LoadedSceneName);
        Assert.False(run.CardUp);
    }

    [Theory]
    [InlineData("ComputerButton", "Computer")]
    [InlineData("MultiPlayerButton", "MultiPlayer")]
    public void A_mode_card_asks_for_its_match_and_then_for_an_advertisement(string card, string scene)
    {
        var run = ModeAfterSplash();
        run.Tap(card);

        Assert.True(run.CardUp);
        // The match has been asked for, but "Mode" stays loaded while the card is up; closing the
        // card lets the load go through.
        Assert.Equal("Mode", run.Engine.Scenes.LoadedSceneName);
        run.CloseAdvertisement();
        Assert.Equal(scene, run.Engine.Scenes.LoadedSceneName);
        // Exactly one wrapper object is alive after the change of scene: it was neither lost nor
        // doubled.
        Assert.Equal(1, run.AliveRootsNamed(AdsContent.WrapperName));
    }

    [Theory]
    [InlineData("ComputerButton", "Computer")]
    [InlineData("MultiPlayerButton", "MultiPlayer")]
    public void Without_a_wrapper_a_mode_card_only_opens_its_match(string card, string scene)
    {
        var run = ScreensRun.Create().Open("Mode");
        run.Tap(card);
        run.Engine.Step();
        Assert.Equal(scene, run.Engine.Scenes.LoadedSceneName);
    }
}
