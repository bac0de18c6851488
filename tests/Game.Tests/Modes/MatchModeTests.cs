/*
 * Checks the match modes in three ways: their own data, the way into each match through the scene
 * list and the mode screen, and whole matches played by a simulated person. The theories take
 * their scenes from MatchMode, so a mode added to its lists is tested here without a new case. The
 * whole matches run on a fixed clock and seed with settings held in memory, so they can be
 * repeated and begin with no wins. The party has its own match test because its state is read from
 * PartyMatch and not from DiceRoll.
 */
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Game.Tests.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Modes;

[Collection("Game")]
public sealed class MatchModeTests
{
    /// <summary>
    /// MemberData finds this by name and needs it to be static; it yields one case for each mode,
    /// the party included.
    /// </summary>
    public static TheoryData<string> Scenes => [.. MatchMode.All.Select(mode => mode.SceneName)];

    /// <summary>
    /// Leaves out the party, whose seats and tally keys number four and would fail a comparison
    /// with Sides.Count.
    /// </summary>
    public static TheoryData<string> TwoSidedScenes => [.. MatchMode.TwoSided.Select(mode => mode.SceneName)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_mode_has_its_scene_in_the_build_list_and_is_found_by_that_name(string scene)
    {
        var mode = MatchMode.TryFind(scene);
        var engine = GameSession.Create(new EngineOptions());

        Assert.NotNull(mode);
        Assert.Equal(scene, mode.SceneName);
        // Single refuses a scene that is listed twice as well as one that is missing.
        Assert.Single(engine.Scenes.BuildList, definition => definition.Name == scene);
        Assert.Contains(scene, GameScenes.Names);
        engine.Scenes.Load(scene);
        engine.Step();
        // The lookup by name and the lookup by loaded scene must give the same object, since modes
        // are compared with == further down.
        Assert.Same(mode, MatchMode.Of(engine.Scenes));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_mode_has_a_card_on_the_mode_screen_that_opens_its_match(string scene)
    {
        var run = ScreensRun.Create().Open(GameScenes.Mode);
        run.Tap(MatchMode.TryFind(scene)!.ButtonName);
        run.Engine.Step();

        Assert.Equal(scene, run.Engine.Scenes.LoadedSceneName);
    }

    [Theory]
    [MemberData(nameof(TwoSidedScenes))]
    public void Every_mode_names_a_player_and_a_tally_for_each_side(string scene)
    {
        var mode = MatchMode.TryFind(scene)!;

        // Seats and keys are matched to the sides by index, so both lists need exactly one entry
        // for each side.
        Assert.Equal(Sides.Count, mode.Seats.Count);
        Assert.Equal(Sides.Count, mode.TallyKeys.Count);
        // An enum can hold a number that has no name; IsDefined refuses such a seat.
        Assert.All(mode.Seats, seat => Assert.True(Enum.IsDefined(seat)));
        Assert.All(mode.TallyKeys, key => Assert.False(string.IsNullOrWhiteSpace(key)));
        Assert.False(string.IsNullOrWhiteSpace(mode.RecordLabel));
        Assert.False(string.IsNullOrWhiteSpace(mode.HistoryHeading));
    }

    [Fact]
    public void The_party_seats_four_at_first_and_counts_each_heros_wins_under_a_key_of_its_own()
    {
        var party = MatchMode.Party;

        Assert.Equal(MatchTable.Party, party.Table);
        Assert.Equal([SeatPlayer.Person, SeatPlayer.Person, SeatPlayer.Computer, SeatPlayer.Computer], party.Seats);
        // The keys are written out because wins are stored under them: a renamed key would start
        // again from nothing. Their order matters too, as the party test looks them up by the
        // winner's index.
        Assert.Equal(["party.wins.gorvo", "party.wins.velko", "party.wins.drex", "party.wins.tumo"], party.TallyKeys);
        Assert.All(MatchMode.TwoSided, mode => Assert.Equal(MatchTable.TwoSides, mode.Table));
        // The sequences are compared in order, so TwoSided must be the full list without the party
        // and otherwise unchanged.
        Assert.Equal(MatchMode.All.Except([party]), MatchMode.TwoSided);
    }

    [Fact]
    public void No_two_modes_share_a_scene_a_tally_a_history_or_a_command_name()
    {
        var modes = MatchMode.All;

        Assert.Distinct(modes.Select(mode => mode.SceneName));
        // Case is ignored, so two command names that differ in capitals alone count as a clash.
        Assert.Distinct(modes.Select(mode => mode.CommandName), StringComparer.OrdinalIgnoreCase);
        Assert.Distinct(modes.Select(mode => mode.ButtonName));
        // The keys of all modes are joined into one list, so a key shared by two sides of the same
        // mode is found as well as one shared between modes.
        Assert.Distinct(modes.SelectMany(mode => mode.TallyKeys));
        Assert.Distinct(modes.Select(mode => mode.History.Count));
        Assert.Distinct(modes.SelectMany(mode => mode.History.Winner));
    }

    /// <summary>
    /// The lookup gives null and does not throw, even for an empty name. The name "computer" is
    /// refused too, so a near match to a mode is not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(GameScenes.Splash)]
    [InlineData(GameScenes.Home)]
    [InlineData(GameScenes.Mode)]
    [InlineData("computer")]
    [InlineData("Practice")]
    public void A_scene_that_is_no_match_has_no_mode(string scene)
    {
        Assert.Null(MatchMode.TryFind(scene));
    }

    /// <summary>
    /// A whole match of each mode, played by a person through the real widgets: a mode whose turn never passes to
    /// one of its seats never reaches the result panel, and one that counts into another's keys shows up here.
    /// </summary>
    [Theory]
    [MemberData(nameof(TwoSidedScenes))]
    public void Every_mode_plays_a_match_to_a_winner_and_counts_it_under_its_own_keys_only(string scene)
    {
        var mode = MatchMode.TryFind(scene)!;
        // Speed is the one value stored beforehand. Tallies therefore begin at 0, and the checks
        // at the end can ask for exactly 1 or 0.
        var settings = new MemorySettingsStore(new Dictionary<string, int> { [SettingsKeys.Speed] = MatchSpeed.Fastest });
        var engine = GameSession.Create(new EngineOptions
        {
            Clock = new FixedClock(1.0 / 60.0),
            Settings = settings,
            Audio = new RecordingAudioOutput { Recording = false },
            Seed = 3,
            Drawn = false,
        }, new GameConfig { NoAds = true });
        // The simulated person joins before the scene loads, so it is there from the match's first
        // frame, and it reacts without delay.
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = mode, ReactionSeconds = 0 }));
        engine.Scenes.Load(scene);

        // The pattern is false while diceRoll is null, so the condition can be tested before the
        // match has set it.
        Assert.True(engine.StepUntil(() => DiceRoll.diceRoll is { winPanel.ActiveSelf: true }, FrameBound), $"a match of {scene} should end");

        // The panel shows after a win, so if red is not on the goal the winner is blue.
        int winner = DiceRoll.diceRoll!.p == DiceRoll.Goal ? Sides.Red : Sides.Blue;
        // The loop visits the other modes as well, so a win counted under one of their keys is
        // caught. A single key may read 1: the winning side's in the mode that was played.
        foreach (var other in MatchMode.All)
        {
            for (int side = 0; side < Sides.Count; side++)
            {
                int expected = other == mode && side == winner ? 1 : 0;
                Assert.Equal(expected, engine.Settings.GetInt(other.TallyKeys[side]));
            }
            // The history follows the same rule, with one entry for the mode played and none for
            // another.
            Assert.Equal(other == mode ? 1 : 0, new MatchRecords(engine.Records).History(other.History).Count);
        }
    }

    /// <summary>A whole party of three, chosen on its set-up panel, played through the real widgets to its result panel.</summary>
    [Fact]
    public void A_party_plays_to_a_winner_and_counts_it_for_the_winning_hero_only()
    {
        var settings = new MemorySettingsStore(new Dictionary<string, int> { [SettingsKeys.Speed] = MatchSpeed.Fastest });
        var engine = GameSession.Create(new EngineOptions
        {
            Clock = new FixedClock(1.0 / 60.0),
            Settings = settings,
            Audio = new RecordingAudioOutput { Recording = false },
            Seed = 3,
            Drawn = false,
        }, new GameConfig { NoAds = true });
        // Three seats led by a computer differ from the default of two persons and two computers,
        // so finding them in the line-up later proves that the panel's choice was used.
        SeatPlayer[] seats = [SeatPlayer.Computer, SeatPlayer.Person, SeatPlayer.Computer];
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = MatchMode.Party, PartySeats = seats, ReactionSeconds = 0 }));
        engine.Scenes.Load(MatchMode.PartyScene);

        Assert.True(engine.StepUntil(() => PartyMatch.Current is { ResultPanel.ActiveSelf: true }, FrameBound), "a party should end");

        var party = PartyMatch.Current!;
        Assert.Equal(seats, party.Lineup.Players());
        int winner = party.Table.Winner;
        Assert.Equal(DiceRoll.Goal, party.Table.Square(winner));
        // The loop runs over the four tally keys and not over the three seats, so a hero who did
        // not play must read 0 too.
        for (int hero = 0; hero < MatchMode.Party.TallyKeys.Count; hero++)
        {
            Assert.Equal(hero == winner ? 1 : 0, engine.Settings.GetInt(MatchMode.Party.TallyKeys[hero]));
        }
        Assert.All(MatchMode.TwoSided.SelectMany(mode => mode.TallyKeys), key => Assert.Equal(0, engine.Settings.GetInt(key)));
        var history = new MatchRecords(engine.Records).History(MatchMode.Party.History);
        // The cast relies on the values of MatchWinner following the same order as the table's
        // index of the winner.
        Assert.Equal((MatchWinner)winner, Assert.Single(history).Winner);
        Assert.Equal(party.Table.Throws, history[0].Throws);
        // The number of seats chosen on the panel is kept in the settings and is still there after
        // the match.
        Assert.Equal(3, engine.Settings.GetInt(SettingsKeys.PartySeats));
    }

    /// <summary>
    /// The frames a match may take before its test gives up. At 60 frames a second, 100,000 come to
    /// about 28 minutes of game time.
    /// </summary>
    private const int FrameBound = 100_000;
}
