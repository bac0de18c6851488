using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Saved;

/// <summary>
/// A match left after some throws and continued in a new run, from the stored file, ends exactly as the same
/// match played through: the same throws, squares, winner and statistics.
/// </summary>
[Collection("Game")]
public sealed class ContinuedMatchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("continued-match-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string MatchFile => Path.Combine(_folder, "settings.match.json");

    [Theory]
    [InlineData(MatchMode.ComputerScene, 11UL, 1, 0)]
    [InlineData(MatchMode.ComputerScene, 11UL, 8, 0)]
    [InlineData(MatchMode.ComputerScene, 23UL, 25, 0)]
    [InlineData(MatchMode.ComputerScene, 31UL, 17, 1)]
    [InlineData(MatchMode.MultiPlayerScene, 5UL, 2, 0)]
    [InlineData(MatchMode.MultiPlayerScene, 5UL, 13, 0)]
    [InlineData(MatchMode.MultiPlayerScene, 43UL, 30, 0)]
    [InlineData(MatchMode.MultiPlayerScene, 8UL, 21, 1)]
    public void A_match_continued_in_a_new_run_ends_exactly_as_the_match_played_through(string scene, ulong seed, int stopAfter, int hero)
    {
        var mode = MatchMode.TryFind(scene)!;
        var whole = new ShelfStage(shelf: null, mode, seed, new MemorySettingsStore(), new MemorySettingsStore(), hero: hero);
        whole.Play();
        Assert.True(whole.Trace.Count > stopAfter, $"the seeded match should last more than {stopAfter} throws");

        var settings = new MemorySettingsStore();
        var records = new MemorySettingsStore();
        ShelfStage first;
        using (var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile)))
        {
            first = new ShelfStage(shelf, mode, seed, settings, records, hero: hero);
            first.Play(stop: () => first.Trace.Count == stopAfter && shelf.Waiting(first.Engine.Log)?.Throws == stopAfter);
        }
        Assert.Equal(whole.Trace.Take(stopAfter), first.Trace);
        Assert.True(File.Exists(MatchFile));

        // The second run has a seed of its own, and its person another favourite hero: the dice go on from the
        // stored stream, and the stored hero plays on.
        using var again = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        var second = new ShelfStage(again, mode, seed + 1000, settings, records, hero: 1 - hero);
        second.Play();

        Assert.Equal(whole.Trace.Skip(stopAfter), second.Trace);
        Assert.Equal(hero, CharacterSelections.HeroIndex);
        Assert.Contains(second.Log.Entries, entry => entry.Text == Continued(mode, whole.Trace[stopAfter - 1]));
        Assert.DoesNotContain(second.Log.Entries, entry => entry.Kind == LogKind.Warning);
        for (int side = 0; side < Sides.Count; side++)
        {
            Assert.Equal(whole.Statistics.WaitForOne(side), second.Statistics.WaitForOne(side));
            for (int face = 1; face <= 6; face++) Assert.Equal(whole.Statistics.Faces(side, face), second.Statistics.Faces(side, face));
        }
        Assert.Equal(whole.Statistics.Luckiest, second.Statistics.Luckiest);
        Assert.Equal(RecordedFaces(whole), RecordedFaces(second));
        Assert.Equal(DiceRoll.Goal, Math.Max(DiceRoll.diceRoll!.p, DiceRoll.diceRoll.q));

        // Won, the match waits no longer: the next run's home screen offers no Continue.
        again.Flush(TimeSpan.FromSeconds(5));
        using var after = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        var third = new ShelfStage(after, mode, seed, settings, records);
        Assert.False(third.Find(GameManager.ContinueButtonName).ActiveSelf);
    }

    private static string Continued(MatchMode mode, (int Throw, int Face, int Red, int Blue) at) =>
        $"Continued {mode.SceneName} match at throw {at.Throw}: red on {at.Red}, blue on {at.Blue}";

    private static int[] RecordedFaces(ShelfStage stage)
    {
        var records = stage.Statistics.Records;
        return [.. Enumerable.Range(0, Sides.Count).SelectMany(side => Enumerable.Range(1, 6).Select(face => records.Faces(side, face)))];
    }

    [Theory]
    [InlineData(MatchMode.ComputerScene)]
    [InlineData(MatchMode.MultiPlayerScene)]
    public void Keeping_the_match_after_every_throw_makes_nothing_on_the_thread_that_plays(string scene)
    {
        var mode = MatchMode.TryFind(scene)!;
        long without = BytesFromThrowToThrow(null, mode);
        using var shelf = new MatchShelf(new MemorySettingsStore());
        long with = BytesFromThrowToThrow(shelf, mode);
        // The playing itself makes a little (the harness's trace among it); keeping the match adds nothing to it.
        Assert.True(with <= without, $"{with} bytes made with the match kept, {without} without");
        // The board's settled squares are kept a frame after the trace sees them settle.
        Assert.Equal(12, shelf.Waiting(new DevLog())!.Throws);
    }

    /// <summary>What the playing thread makes from the fourth throw kept to the twelfth.</summary>
    private static long BytesFromThrowToThrow(MatchShelf? shelf, MatchMode mode)
    {
        var stage = new ShelfStage(shelf, mode, 3, new MemorySettingsStore(), new MemorySettingsStore());
        stage.Play(stop: () => stage.Trace.Count == 4);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Play(stop: () => stage.Trace.Count == 12);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        if (shelf != null) stage.Play(stop: () => shelf.Waiting(stage.Engine.Log)?.Throws == 12);
        shelf?.Flush(TimeSpan.FromSeconds(5));
        return made;
    }

    [Fact]
    public void Home_from_the_pause_window_offers_the_match_again_and_continue_picks_it_up_at_its_throw()
    {
        using var shelf = new MatchShelf(new MemorySettingsStore());
        var stage = new ShelfStage(shelf, MatchMode.Computer, 9, new MemorySettingsStore(), new MemorySettingsStore());
        stage.Play(stop: () => stage.Trace.Count == 6 && shelf.Waiting(stage.Engine.Log)?.Throws == 6);
        var left = stage.Trace[^1];

        stage.Find("PauseButton").Require<Paused>().Home();
        stage.Play(stop: () => stage.Trace.Count == 7);

        Assert.Contains(stage.Log.Entries, entry => entry.Text == Continued(MatchMode.Computer, left));
        Assert.Equal(left.Throw + 1, stage.Trace[^1].Throw);
    }
}
