/*
 * Starts a game with and without advertising, steps it from the first scene to Home, and checks
 * that the simulated networks, their wrapper object and the running SDK are present together or
 * absent together.
 */
using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Game.Tests;

[Collection("Game")]
public sealed class GameSessionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_simulated_networks_and_their_wrapper_exist_only_in_a_run_with_advertising(bool noAds)
    {
        var engine = GameSession.Create(
            new EngineOptions { Audio = new RecordingAudioOutput { Recording = false }, Log = new DevLog(new MemoryLogSink()) },
            new GameConfig { NoAds = noAds, FailingAdLoads = [AdKinds.Banner] });
        engine.Scenes.Load(0);
        Assert.True(engine.StepUntil(() => engine.Scenes.LoadedSceneName == GameScenes.Home, 600));

        var networks = AdNetworks.Of(engine);
        // With noAds true the lookup must give null, and the Same check below then compares null
        // with null, so a frame service of another kind would fail it.
        Assert.Equal(noAds, networks == null);
        // The networks are the only work a fresh game runs every frame; without advertising nothing runs.
        Assert.Same(networks, engine.Service<IFrameService>());
        Assert.Equal(noAds ? 0 : 1, engine.Roots.Count(r => r.Name == AdsContent.WrapperName && r.IsAlive));
        Assert.Equal(noAds, LumoraSdk.Running == null);
    }
}
