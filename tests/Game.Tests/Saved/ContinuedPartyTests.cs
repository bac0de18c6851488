/*
 * Plays parties in ShelfStage runs and compares one played without a break with one split between
 * two runs that share a match file, settings and records. A MatchShelf carries the party from one
 * run to the next. Its record can lag behind the trace, so a test that leaves a party waits until
 * both have reached the same throw. The other tests measure what the shelf allocates on the
 * playing thread, and go Home and back within a single run to compare the scene before and after.
 */
using System.Text.Json;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Saved;

/// <summary>
/// A party left after some throws and continued in a new run, from the stored file, ends exactly as the same party
/// played through: the same throws, squares, winner and every seat's statistics.
/// </summary>
[Collection("Game")]
public sealed class ContinuedPartyTests : IDisposable
{
    private const SeatPlayer P = SeatPlayer.Person;
    private const SeatPlayer C = SeatPlayer.Computer;

    /// <summary>
    /// xUnit makes a new instance for each case, so each case has a folder of its own and finds no
    /// match file left by another. The tests' shelves are disposed before Dispose deletes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("continued-party-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string MatchFile => Path.Combine(_folder, "settings.match.json");

    /// <summary>
    /// The stops leave different kinds of seat to throw next: after 14 throws of four seats it is
    /// index 2, a computer, and after 33 it is index 1, a person.
    /// </summary>
    public static TheoryData<SeatPlayer[], ulong, int> Parties => new()
    {
        { [P, P, C, C], 21UL, 1 },
        { [P, P, C, C], 21UL, 14 },
        { [P, P, C, C], 7UL, 33 },
        { [C, P, C], 12UL, 9 },
        { [P, C, P], 30UL, 26 },
        { [C, C], 4UL, 11 },
    };

    [Theory]
    [MemberData(nameof(Parties))]
    public void A_party_continued_in_a_new_run_ends_exactly_as_the_party_played_through(SeatPlayer[] seats, ulong seed, int stopAfter)
    {
        var whole = new ShelfStage(shelf: null, MatchMode.Party, seed, new MemorySettingsStore(), new MemorySettingsStore(), partySeats: seats);
        whole.PlayParty();
        // The count must be strictly greater, so that the second run has at least one throw left
        // to play.
        Assert.True(whole.PartyTrace.Count > stopAfter, $"the seeded party should last more than {stopAfter} throws");
        var wholeLines = StatisticsLines(whole, seats.Length);
        int winner = whole.Party!.Table.Winner;

        var settings = new MemorySettingsStore();
        var records = new MemorySettingsStore();
        ShelfStage first;
        // This shelf is disposed before another opens the same file, so the second run gets the
        // party from what was stored and not from this object's memory.
        using (var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile)))
        {
            first = new ShelfStage(shelf, MatchMode.Party, seed, settings, records, partySeats: seats);
            // Stopping on the trace alone could leave the stored party a throw behind. Waiting may
            // also give null, which counts as not there yet.
            first.PlayParty(stop: () => first.PartyTrace.Count == stopAfter && shelf.Waiting(first.Engine.Log)?.Throws == stopAfter);
        }
        Assert.Equal(whole.PartyTrace.Take(stopAfter), first.PartyTrace);
        var left = first.Party!.Table.Squares.ToArray();

        // The second run has a seed of its own: the dice go on from the stored stream.
        using var again = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        var second = new ShelfStage(again, MatchMode.Party, seed + 1000, settings, records, partySeats: seats);
        second.PlayParty();

        // PlayParty takes the throw count it first sees as its starting point, so the second trace
        // begins with the first new throw: after a stop at 14, with the fifteenth.
        Assert.Equal(whole.PartyTrace.Skip(stopAfter), second.PartyTrace);
        var party = second.Party!;
        Assert.Equal(seats, party.Lineup.Players());
        Assert.Equal(winner, party.Table.Winner);
        // The lines cover the whole party, so they match only if the second run took over the
        // counts from before the stop.
        Assert.Equal(wholeLines, StatisticsLines(second, seats.Length));
        string squares = string.Join(", ", left.Select((square, seat) => $"seat {seat + 1} on {square}"));
        Assert.Single(second.Log.Entries, entry => entry.Text == $"Continued Party match at throw {stopAfter}: {squares}");
        Assert.DoesNotContain(second.Log.Entries, entry => entry.Kind == LogKind.Warning);

        // Won, the party waits no longer: the next run's home screen offers no Continue.
        again.Flush(TimeSpan.FromSeconds(5));
        // The earlier shelf stays open until the method ends, so the flush has to come before this
        // one reads the file.
        using var after = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        // Without the simulated person nobody presses a button, and the home screen stays as it
        // loaded.
        var third = new ShelfStage(after, MatchMode.Party, seed, settings, records, play: false);
        Assert.False(third.Find(GameManager.ContinueButtonName).ActiveSelf);
    }

    [Fact]
    public void Keeping_the_party_after_every_throw_makes_nothing_on_the_thread_that_plays()
    {
        // Both measurements use the same seed and seats, so they play the same throws and differ
        // in the shelf.
        long without = BytesFromThrowToThrow(null);
        using var shelf = new MatchShelf(new MemorySettingsStore());
        long with = BytesFromThrowToThrow(shelf);
        // The playing itself makes a little (the harness's trace among it); keeping the party adds nothing to it.
        Assert.True(with <= without, $"{with} bytes made with the party kept, {without} without");
        // Shows that the shelf really was keeping throws. One that stored nothing would pass the
        // comparison above as well.
        Assert.Equal(12, shelf.Waiting(new DevLog())!.Throws);
    }

    /// <summary>What the playing thread makes from the fourth throw kept to the twelfth.</summary>
    private static long BytesFromThrowToThrow(MatchShelf? shelf)
    {
        var stage = new ShelfStage(shelf, MatchMode.Party, 3, new MemorySettingsStore(), new MemorySettingsStore(), partySeats: [P, C, C, P]);
        // The first four throws, one for each seat, are played before measuring, so what is made
        // once at the start is not counted.
        stage.PlayParty(stop: () => stage.PartyTrace.Count == 4);
        // A list grows by making a new array, which the fifth entry could cause. Room for 64 keeps
        // that out of the count.
        stage.PartyTrace.Capacity = 64;
        // This counter covers the calling thread and does not fall when garbage is collected, so
        // the difference is everything made here in between, and work on other threads is left
        // out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.PlayParty(stop: () => stage.PartyTrace.Count == 12);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // The wait for the shelf comes after the measurement, so the frames it takes are not
        // counted.
        if (shelf != null) stage.PlayParty(stop: () => shelf.Waiting(stage.Engine.Log)?.Throws == 12);
        shelf?.Flush(TimeSpan.FromSeconds(5));
        return made;
    }

    private static string[] StatisticsLines(ShelfStage stage, int seats)
    {
        var statistics = stage.Find("PartyMatch").Require<PartyStatistics>();
        return [.. Enumerable.Range(0, seats).Select(statistics.Line)];
    }

    [Fact]
    public void A_continued_party_stands_where_it_was_left_with_no_token_walking_and_the_right_seat_to_throw()
    {
        var seats = new[] { P, C, P, C };
        using var shelf = new MatchShelf(new MemorySettingsStore());
        var stage = new ShelfStage(shelf, MatchMode.Party, 21, new MemorySettingsStore(), new MemorySettingsStore(), partySeats: seats);
        stage.PlayParty(stop: () => stage.PartyTrace.Count == 17 && shelf.Waiting(stage.Engine.Log)?.Throws == 17);
        var was = stage.Party!;
        var squares = was.Table.Squares.ToArray();
        var chances = Enumerable.Range(0, 4).Select(stage.Find("PartyChances").Require<PartyChances>().Target).ToArray();
        // Taken as plain values while the party is still in its scene, since going Home replaces
        // it with another PartyMatch.
        var spots = Enumerable.Range(0, 4).Select(seat => (was.Tokens.Shown(seat), was.Tokens.Position(seat), was.Tokens.Spot(seat))).ToArray();

        stage.Find("PauseButton").Require<Paused>().Home();
        // The simulated person presses Continue on the home screen.
        for (int frame = 0; frame < 600 && (stage.Party is not { } back || ReferenceEquals(back, was)); frame++) stage.Step();
        stage.Step();

        var party = stage.Party!;
        Assert.NotSame(was, party);
        Assert.Equal(squares, party.Table.Squares.ToArray());
        Assert.Equal(17 % 4, party.Turn);
        Assert.False(party.SetUpPanel.ActiveSelf);
        Assert.False(party.Travelling);
        Assert.True(party.Settled);
        Assert.Equal(spots, Enumerable.Range(0, 4).Select(seat => (party.Tokens.Shown(seat), party.Tokens.Position(seat), party.Tokens.Spot(seat))).ToArray());
        // Each picture already stands at its spot: nothing eases in from the square's middle.
        for (int seat = 0; seat < 4; seat++) Assert.Equal(party.Tokens.Spot(seat).Scale, party.Tokens.Looks[seat].Owner.LocalScale.X);
        var bar = stage.Find("PartyChances").Require<PartyChances>();
        for (int seat = 0; seat < 4; seat++) Assert.Equal(chances[seat], bar.Target(seat), 12);
        // After 17 throws of four seats the turn is at index 1, a computer, so the phase expected
        // here is ComputerWaiting.
        Assert.Equal(seats[party.Turn] == C ? PartyPhase.ComputerWaiting : PartyPhase.AwaitingPerson, party.Phase);
    }
}
