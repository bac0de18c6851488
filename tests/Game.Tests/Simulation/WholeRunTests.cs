using SnakesAndLadders.Ads;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Simulation;

/// <summary>A whole run as a player makes it: splash, home, mode, a match to its result, and home again.</summary>
[Collection("Game")]
public sealed class WholeRunTests
{
    private const int FrameBound = 200_000;

    [Fact]
    public void A_run_goes_from_the_splash_through_both_modes_and_back_home_with_advertisements_where_they_belong()
    {
        var log = new MemoryLogSink();
        var store = new MemorySettingsStore();
        var engine = GameSession.Create(new EngineOptions
        {
            Clock = new FixedClock(1.0 / 60.0),
            Settings = store,
            Audio = new RecordingAudioOutput { Recording = false },
            Log = new DevLog(log),
            Seed = 11,
        });
        var person = new SimulatedPerson(new PersonPlan { Mode = MatchMode.Computer, AfterMatch = AfterMatch.Home, ReactionSeconds = 0.2 });
        engine.AddService(person);
        var card = AdNetworks.Of(engine)!.Card;
        var scenes = new List<string>();
        int cards = 0;
        bool cardUp = false;
        engine.Scenes.Load(0);

        bool Reached(string scene) => engine.StepUntil(() =>
        {
            if (card.Visible && !cardUp) cards++;
            cardUp = card.Visible;
            string loaded = engine.Scenes.LoadedSceneName;
            if (loaded.Length > 0 && (scenes.Count == 0 || scenes[^1] != loaded)) scenes.Add(loaded);
            return engine.Scenes.LoadedSceneName == scene;
        }, FrameBound);

        Assert.True(Reached(MatchMode.ComputerScene));
        Assert.True(Reached(GameScenes.Home));
        Assert.Equal(1, engine.Settings.GetInt(SettingsKeys.Score) + engine.Settings.GetInt(SettingsKeys.Score1));

        person.Plan = person.Plan with { Mode = MatchMode.MultiPlayer };
        Assert.True(Reached(MatchMode.MultiPlayerScene));
        Assert.True(Reached(GameScenes.Home));
        Assert.Equal(1, engine.Settings.GetInt(SettingsKeys.Multi) + engine.Settings.GetInt(SettingsKeys.Multi1));

        Assert.Equal(["Splash", "Home", "Mode", "Computer", "Home", "Mode", "MultiPlayer", "Home"], scenes);
        Assert.Single(log.Lines, l => l == "Change the Scene..");
        // The two mode choices and the result panel's two Home presses each show one advertisement: an
        // interstitial when one has loaded, else a rewarded video (a mode chosen quickly after coming home).
        Assert.Equal(4, cards);
        Assert.Equal(4, log.Lines.Count(l => l == "show interstitial" || l.EndsWith(" Rewarded Ad Completed")));
        // The last card stands over the home screen it leads to; once the person closes it the game runs on.
        Assert.True(card.Visible);
        Assert.True(engine.StepUntil(() => !card.Visible, FrameBound));
        Assert.False(engine.Suspended);
    }
}
