/*
 * Plays parties of two to four seats without a window and checks throws, timing, win shares, the
 * chances bar, stored settings and the back key. Play runs a whole seeded party with a simulated
 * person and collects its throws, and CheckAgainstTheRules replays such a list against the board's
 * moves. Other tests drive the scene by hand through ScreensRun, or run many matches through
 * MatchSimulation. PartyMatch.Current is static and is set only once a party exists, so it is read
 * after the start or checked for null.
 */
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Game.Tests.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Game.Tests.Party;

/// <summary>Parties played headless through the real scene, its set-up panel and its dice button.</summary>
[Collection("Game")]
public sealed class PartyMatchTests
{
    /// <summary>
    /// Serves both as the line-up that Play uses and as the one expected when a stored choice is
    /// out of range.
    /// </summary>
    private static readonly SeatPlayer[] TwoPeopleTwoComputers = [SeatPlayer.Person, SeatPlayer.Person, SeatPlayer.Computer, SeatPlayer.Computer];

    [Fact]
    public void A_seeded_party_of_four_follows_the_rules_throw_by_throw_and_is_the_same_at_every_speed()
    {
        // The seed is the same and only the stored speed differs, so a pace that drew extra random
        // numbers for the dice would show up as different throws.
        var normal = Play(MatchSpeed.Normal, seed: 21);
        var fast = Play(MatchSpeed.Fast, seed: 21);
        var fastest = Play(MatchSpeed.Fastest, seed: 21);

        CheckAgainstTheRules(normal.Throws, seats: 4);
        Assert.Equal(normal.Throws, fast.Throws);
        Assert.Equal(normal.Throws, fastest.Throws);
        // Seconds are counted in frames of 1/60, not measured, so the speed of the machine does
        // not matter.
        Assert.True(fastest.Seconds < normal.Seconds, "the fastest pace should take less of the player's time");
        // The computers' seats threw by themselves: the person pressed the dice only on the first two seats' turns.
        Assert.Equal(normal.Throws.Count(t => t.Seat < 2), normal.Presses);
    }

    [Fact]
    public void Another_seed_gives_another_party()
    {
        Assert.NotEqual(Play(MatchSpeed.Fastest, seed: 21).Throws, Play(MatchSpeed.Fastest, seed: 22).Throws);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Simulated_parties_follow_the_rules_and_each_seat_wins_its_exact_share(int seats)
    {
        // Integer division gives one person of two seats, one of three and two of four; the rest
        // are computers.
        var players = Enumerable.Range(0, seats).Select(seat => seat < seats / 2 ? SeatPlayer.Person : SeatPlayer.Computer).ToArray();
        var throws = new List<ThrowRecord>();
        var result = MatchSimulation.Run(new SimulationOptions { Mode = MatchMode.Party, PartySeats = players, Matches = 120, Seed = 9 }, throws.Add);

        Assert.Null(result.StuckMatch);
        Assert.Equal(result.Matches.Sum(m => m.Throws), throws.Count);
        foreach (var match in throws.GroupBy(t => t.Match))
        {
            // The seat number follows the first four characters of Side and counts from 1, so one
            // is taken off. The result is rebuilt in order: entering and overshooting are tested
            // first, so a token on 0 that throws a 3 falls through to StillWaiting and any other
            // to Moved.
            var played = match.Select(t => new PartyThrow(t.Throw, int.Parse(t.Side[4..]) - 1, t.Face, t.From, t.To, t.To,
                t.Entered ? ThrowResult.Entered : t.Refused ? ThrowResult.Overshot : t.From == 0 ? ThrowResult.StillWaiting : ThrowResult.Moved, null)).ToList();
            CheckAgainstTheRules(played, seats);
        }
        var odds = PartyOddsComparison.Of(result, players);
        // Each seat's share of the 120 wins may lie up to four deviations from its exact chance;
        // the fixed seed keeps the outcome repeatable.
        Assert.All(odds.WinRates, figure => Assert.InRange(figure.Deviations, -4.0, 4.0));
    }

    [Fact]
    public void Space_during_a_walk_brings_the_token_to_its_square_within_the_frame()
    {
        var run = ScreensRun.Create(new Dictionary<string, int> { [SettingsKeys.PartySeats] = 2, ["party.seat2"] = PartyLineup.PersonValue })
            .Open(MatchMode.PartyScene);
        run.Tap(PartySetUp.StartButtonName);
        var party = PartyMatch.Current!;
        // A token still waiting on 0 may throw without walking, so this can take several throws.
        // The cap ends a party that never walks, and the assertion after the loop reports it.
        for (int frame = 0; frame < 20_000 && party.Phase != PartyPhase.Walking; frame++)
        {
            if (party.Phase == PartyPhase.AwaitingPerson) run.Tap("diceButton");
            else run.Step();
        }
        Assert.Equal(PartyPhase.Walking, party.Phase);
        // Kept from before the key press, so the same number afterwards shows that Space finished
        // this walk and did not start another throw.
        var walking = party.LastThrow!.Value;

        run.Input.PressKey(Key.Space);
        run.Step();

        Assert.False(party.Travelling);
        Assert.Equal(walking.Number, party.LastThrow!.Value.Number);
        Assert.Equal(walking.To, party.Tokens.Square(walking.Seat));
    }

    [Fact]
    public void The_chances_bar_takes_up_every_seats_exact_chance_once_the_board_has_settled()
    {
        var run = ScreensRun.Create(new Dictionary<string, int> { [SettingsKeys.PartySeats] = 3 }).Open(MatchMode.PartyScene);
        run.Tap(PartySetUp.StartButtonName);
        var party = PartyMatch.Current!;
        var chances = run.Behaviour<PartyChances>();
        Span<double> exact = stackalloc double[3];
        for (int throws = 0; throws < 12; throws++)
        {
            int before = party.Table.Throws;
            // Runs until one more throw is counted and the board has settled. The dice are tapped
            // only while the count is unchanged, or the next throw would start before this one is
            // checked.
            for (int frame = 0; frame < 5_000 && (party.Table.Throws == before || !party.Settled); frame++)
            {
                if (party.Phase == PartyPhase.AwaitingPerson && party.Table.Throws == before) run.Tap("diceButton");
                else run.Step();
            }
            // One more step lets the bar take up the settled board.
            run.Step();

            PartyOdds.SeatWins(party.Table.Squares, party.Turn, exact);
            for (int seat = 0; seat < 3; seat++) Assert.Equal(exact[seat], chances.Target(seat), 12);
            // There is no fourth seat in a party of three, so its target must be exactly zero.
            Assert.Equal(0.0, chances.Target(3));
        }
    }

    [Fact]
    public void A_simulated_match_that_goes_too_long_without_a_throw_is_stuck_rather_than_endless()
    {
        // Less than the half-second roll: the first throw can never come in time.
        var result = MatchSimulation.Run(new SimulationOptions { Mode = MatchMode.Party, Matches = 3, Seed = 4, Jobs = 1, MaxSecondsWithoutThrow = 0.2 });

        // The first match is reported by number, counted from 1, while the list counts from 0.
        Assert.Equal(1, result.StuckMatch);
        Assert.Equal(MatchOutcome.Stuck, result.Matches[0].Winner);
    }

    [Theory]
    [InlineData(SettingsKeys.PartySeats, 7)]
    [InlineData("party.seat2", 9)]
    public void A_stored_choice_out_of_range_is_warned_of_and_the_first_choice_plays(string key, int stored)
    {
        // One bad value is stored at a time, and the warning must name that number.
        var run = ScreensRun.Create(new Dictionary<string, int> { [key] = stored }).Open(MatchMode.PartyScene);

        Assert.Equal(TwoPeopleTwoComputers, run.Behaviour<PartySetUp>().Lineup.Players());
        Assert.Contains(run.Log.Entries, entry => entry.Kind == LogKind.Warning && entry.Text.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_back_key_on_the_set_up_panel_goes_back_to_the_mode_screen_and_in_the_party_pauses_it()
    {
        var run = ScreensRun.Create().Open(MatchMode.PartyScene);
        run.PressBack();
        run.Engine.Step();
        Assert.Equal("Mode", run.Engine.Scenes.LoadedSceneName);
        // Leaving from the set-up panel must not carry a stopped clock into the mode screen.
        Assert.Equal(1f, run.Engine.Time.TimeScale);

        run = ScreensRun.Create().Open(MatchMode.PartyScene);
        run.Behaviour<PartySetUp>().StartParty();
        run.Engine.Step();
        run.PressBack();
        Assert.Equal(MatchMode.PartyScene, run.Engine.Scenes.LoadedSceneName);
        // A time scale of 0 is the pause; the scene stays loaded.
        Assert.Equal(0f, run.Engine.Time.TimeScale);
    }

    /// <summary>Seat order, each seat's squares carried from throw to throw, and every move as the board's moves say.</summary>
    private static void CheckAgainstTheRules(IReadOnlyList<PartyThrow> throws, int seats)
    {
        // Each seat starts on 0, which means it is waiting to enter.
        var squares = new int[seats];
        for (int i = 0; i < throws.Count; i++)
        {
            var t = throws[i];
            Assert.Equal(i + 1, t.Number);
            Assert.Equal(i % seats, t.Seat);
            Assert.Equal(squares[t.Seat], t.From);
            Assert.Equal(BoardMoves.After(t.From, t.Face), t.To);
            // Comparing two booleans checks both directions: a 1 from square 0 must enter, and
            // nothing else may be called entering.
            Assert.Equal(t.From == 0 && t.Face == 1, t.Result == ThrowResult.Entered);
            // From two squares below Goal a 2 lands on it, while a 3 must be an overshoot.
            Assert.Equal(t.From != 0 && t.From + t.Face > DiceRoll.Goal, t.Result == ThrowResult.Overshot);
            // The last throw must reach the goal and no earlier one may, so a party that plays on
            // after a win fails.
            Assert.Equal(i == throws.Count - 1, t.To == DiceRoll.Goal);
            squares[t.Seat] = t.To;
        }
    }

    /// <summary>
    /// Presses counts the times a person's turn went from waiting to rolling.
    /// </summary>
    private sealed record Played(List<PartyThrow> Throws, double Seconds, int Presses);

    /// <summary>
    /// Plays one party to its result panel at the given speed and throws if 200,000 frames do not
    /// bring it to an end.
    /// </summary>
    private static Played Play(int speed, ulong seed)
    {
        var engine = GameSession.Create(new EngineOptions
        {
            Clock = new FixedClock(1.0 / 60.0),
            Settings = new MemorySettingsStore(new Dictionary<string, int> { [SettingsKeys.Speed] = speed }),
            Audio = new RecordingAudioOutput { Recording = false },
            Seed = seed,
            Drawn = false,
        }, new GameConfig { NoAds = true });
        engine.AddService(new SimulatedPerson(new PersonPlan { Mode = MatchMode.Party, PartySeats = TwoPeopleTwoComputers, ReactionSeconds = 0 }));
        engine.Scenes.Load(MatchMode.PartyScene);
        var throws = new List<PartyThrow>();
        int presses = 0;
        double seconds = 0;
        for (int frame = 0; frame < 200_000; frame++)
        {
            // Read before the step, so that a press shows as a change from AwaitingPerson to
            // Rolling across it.
            var before = PartyMatch.Current?.Phase;
            engine.Step();
            seconds += 1.0 / 60.0;
            var party = PartyMatch.Current;
            if (party == null) continue;
            if (before == PartyPhase.AwaitingPerson && party.Phase == PartyPhase.Rolling) presses++;
            // LastThrow keeps its value between throws, so only a number above the count is added.
            // A skipped throw would show later as a number that does not match its place.
            if (party.LastThrow is { } last && last.Number > throws.Count) throws.Add(last);
            // Tested after the throw is added, so the winning throw is in the list.
            if (party.ResultPanel.ActiveSelf) return new Played(throws, seconds, presses);
        }
        throw new InvalidOperationException("the party did not end");
    }
}
