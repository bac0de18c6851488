/*
 * Checks what becomes of a stored match between the file on disk and the screen that plays it on.
 * Two sound matches, one of two sides and one of a party, are written into string-to-int values.
 * Some tests change a value and expect StoredMatchValues.Read to return a text naming the problem,
 * where null means it found none. Others serialise the values to a file, open a MatchShelf on it
 * and drive a ShelfStage from the home screen. The last ones check that a new match empties the
 * shelf and that Keep allocates nothing on the calling thread.
 */
using System.Text.Json;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Saved;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Tests.Saved;

/// <summary>
/// The stored match file read at the home screen: a match the rules could have left offers "Continue"; a damaged
/// or foreign file is set aside with one warning, and the home screen offers only Play.
/// </summary>
[Collection("Game")]
public sealed class StoredMatchFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has a folder of its own, and Dispose
    /// removes it with whatever the shelf left there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("stored-match-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string MatchFile => Path.Combine(_folder, "settings.match.json");

    /// <summary>A Computer match after seven throws: Gorvo on 11, Drex still waiting for his 1.</summary>
    private static StoredMatch Sound()
    {
        // The numbers have to agree with each other, or Read refuses the match. With two seats
        // taking turns, 7 throws give red 4 and blue 3, and 7 % 2 = 1 puts blue on turn, so the
        // last face, 2, was red's.
        var match = new StoredMatch
        {
            Mode = MatchMode.Computer,
            SeatCount = 2,
            Throws = 7,
            Turn = 1,
            LastFace = 2,
            Speed = 1,
            Dice = new GameRandomState(1, 2, 3, 4),
            PlayedMilliseconds = 12_500,
            Luckiest = new LadderLuck(0, 4, 14, 0.4, 0.55),
        };
        // Red's 1 came on his second throw, so 4 - 2 = 2 throws were left to move him on from
        // square 1.
        var red = match.Seat(0);
        (red.Hero, red.Player, red.Square, red.TokenX, red.TokenY, red.Marker, red.WaitForOne) = (0, SeatPlayer.Person, 11, 2.52f, -2.6f, 1, 2);
        // Index 0 counts the 1s and index 5 the 6s; the sum, 4, must equal the throws red has had.
        int[] redFaces = [1, 1, 1, 1, 0, 0];
        redFaces.CopyTo(red.Faces, 0);
        var blue = match.Seat(1);
        (blue.Hero, blue.Player, blue.Square, blue.TokenX, blue.TokenY, blue.Marker, blue.WaitForOne) = (2, SeatPlayer.Computer, 0, -2.4f, -3.2f, 0, 3);
        // One 2, one 3 and one 5 make blue's 3 throws; with no 1 among them he stays on square 0
        // and his wait is all 3.
        int[] blueFaces = [0, 1, 1, 0, 1, 0];
        blueFaces.CopyTo(blue.Faces, 0);
        return match;
    }

    private static Dictionary<string, int> SoundValues()
    {
        // Built anew on each call, so a test can change its copy without touching another's.
        var values = new Dictionary<string, int>();
        StoredMatchValues.Write(Sound(), values);
        return values;
    }

    /// <summary>
    /// A party of four after ten throws: Gorvo (a person) and Drex (the computer) share square 7, Velko (a person)
    /// and Tumo (the computer) still wait for their 1, Velko having thrown the last 2.
    /// </summary>
    private static StoredMatch SoundParty()
    {
        // Ten throws round four seats give seats 0 and 1 three each and seats 2 and 3 two each,
        // and 10 % 4 = 2 is the seat on turn. Seat 1 threw last, so its faces must include the
        // last face, 2. No luckiest climb is set, because Read refuses one in a party.
        var match = new StoredMatch
        {
            Mode = MatchMode.Party,
            SeatCount = 4,
            Throws = 10,
            Turn = 2,
            LastFace = 2,
            Speed = MatchSpeed.Fast,
            Dice = new GameRandomState(5, 6, 7, 8),
            PlayedMilliseconds = 31_000,
        };
        (int Square, SeatPlayer Player, int Wait, int[] Faces)[] seats =
        [
            (7, SeatPlayer.Person, 1, [1, 1, 0, 1, 0, 0]),
            (0, SeatPlayer.Person, 3, [0, 2, 0, 0, 1, 0]),
            (7, SeatPlayer.Computer, 1, [1, 0, 0, 0, 0, 1]),
            (0, SeatPlayer.Computer, 2, [0, 0, 1, 0, 0, 1]),
        ];
        // The faces explain the squares: seat 0 enters on its 1 and goes on to 1 + 2 + 4 = 7, and
        // seat 2 gets there with 1 + 6. Seats 1 and 3 have no 1, so their wait equals their throw
        // count. The hero index is the seat index, the order a party must have.
        for (int i = 0; i < seats.Length; i++)
        {
            var seat = match.Seat(i);
            // Read refuses a token that lies away from where a walk to its square ends, so the
            // position is taken from the board layout.
            var point = BoardLayout.SquareCentre(seats[i].Square);
            (seat.Hero, seat.Player, seat.Square, seat.TokenX, seat.TokenY, seat.WaitForOne) = (i, seats[i].Player, seats[i].Square, point.X, point.Y, seats[i].Wait);
            seats[i].Faces.CopyTo(seat.Faces, 0);
        }
        return match;
    }

    private static Dictionary<string, int> SoundPartyValues()
    {
        var values = new Dictionary<string, int>();
        StoredMatchValues.Write(SoundParty(), values);
        return values;
    }

    /// <summary>
    /// Writing the result out again and comparing all values catches a stored value that Read does
    /// not bring back, which checks on single properties could miss.
    /// </summary>
    [Fact]
    public void A_party_the_rules_could_have_left_reads_back_as_written()
    {
        var read = new StoredMatch();
        Assert.Null(StoredMatchValues.Read(SoundPartyValues(), read));
        var again = new Dictionary<string, int>();
        StoredMatchValues.Write(read, again);
        Assert.Equal(SoundPartyValues(), again);
        Assert.Equal((4, 2, SeatPlayer.Computer), (read.SeatCount, read.Turn, read.Seat(3).Player));
        // Shows that a ladder count of 0 is stored too, so the row below that sets it changes a
        // real key instead of adding an unknown one.
        Assert.Equal(0, SoundPartyValues()["seat0.ladders"]);
    }

    /// <summary>
    /// Each row breaks one value and leaves the rest sound, so the text shows which rule caught it.
    /// Seats 3 fails because 10 % 3 = 1 while the turn is 2. Square 60 fails because seat 2 has
    /// only one throw after its 1. One more 1 for seat 3 makes 3 faces where 10 throws give it 2.
    /// Token positions are stored as ints too, so that row is given as a bit pattern.
    /// </summary>
    [Theory]
    [InlineData("seats", 5, "a seat count other than the 2 to 4 of a Party match")]
    [InlineData("seats", 1, "a seat count other than the 2 to 4 of a Party match")]
    [InlineData("seats", 3, "turn 2 after 10 throws")]
    [InlineData("seat2.hero", 0, "one hero on seats 0 and 2")]
    [InlineData("seat3.hero", 4, "no hero of this game")]
    [InlineData("turn", 4, "a turn index out of range")]
    [InlineData("turn", -1, "a turn index out of range")]
    [InlineData("turn", 0, "turn 0 after 10 throws")]
    [InlineData("seat0.square", 100, "a square off the board or a finished match")]
    [InlineData("seat0.square", -2, "a square off the board")]
    [InlineData("seat0.square", 17, "a token resting on square 17, where a snake or ladder takes it on")]
    [InlineData("seat2.square", 4, "a token resting on square 4, where a snake or ladder takes it on")]
    [InlineData("seat2.square", 60, "square 60, which 1 throws from square 1 never reach")]
    [InlineData("seat1.square", 7, "a token on the board without the 1")]
    [InlineData("seat1.player", 5, "no one to play it")]
    [InlineData("seat0.ladders", 3, "3 ladders, 0 snakes and 0 throws too far in 2 moves")]
    [InlineData("seat1.snakes", 1, "0 ladders, 1 snakes and 0 throws too far in 0 moves")]
    [InlineData("seat2.too.far", -1, "no count of its ladders, snakes and throws too far")]
    [InlineData("seat3.faces.1", 1, "3 throws counted, where 10 throws round the table give it 2")]
    [InlineData("luck", 1, "a luckiest climb, which a party does not count")]
    [InlineData("seat0.token.x", 0x40400000, "a token that no walk leaves resting on square 7")]
    public void A_party_the_rules_could_not_have_produced_is_refused(string key, int value, string problem)
    {
        var values = SoundPartyValues();
        values[key] = value;
        string? found = StoredMatchValues.Read(values, new StoredMatch());
        Assert.NotNull(found);
        Assert.Contains(problem, found);
    }

    [Fact]
    public void A_party_with_its_heroes_out_of_their_seats_is_refused()
    {
        // Swapping two heroes keeps all four different, so the check for one hero on two seats
        // passes and only the order of the party can be at fault.
        var values = SoundPartyValues();
        (values["seat1.hero"], values["seat3.hero"]) = (3, 1);
        Assert.Contains("seat 1: a hero other than the party's Velko", StoredMatchValues.Read(values, new StoredMatch()));
    }

    [Fact]
    public void Tumo_on_the_red_side_is_no_match_of_two_sides()
    {
        // Hero 3 belongs to the game and differs from blue's 2, so neither of the general hero
        // checks refuses it; the rule for the red side has to.
        var values = SoundValues();
        values["seat0.hero"] = 3;
        Assert.Contains("a hero on the red side other than Gorvo or Velko", StoredMatchValues.Read(values, new StoredMatch()));
    }

    [Fact]
    public void A_party_waiting_on_the_shelf_is_offered_and_continue_seats_it_where_it_stood()
    {
        File.WriteAllText(MatchFile, JsonSerializer.Serialize(SoundPartyValues()));
        using var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        var stage = new ShelfStage(shelf, MatchMode.Party, 1, new MemorySettingsStore(), new MemorySettingsStore(), play: false);
        Assert.True(stage.Find(GameManager.ContinueButtonName).ActiveInHierarchy);

        GameManager.gameManager!.ContinueButton();
        // A few frames let the party scene load and take over the stored match before its state is
        // read.
        stage.Step(3);

        Assert.Equal(MatchMode.PartyScene, stage.Engine.Scenes.LoadedSceneName);
        Assert.Single(stage.Log.Entries, entry => entry.Text == "Continued Party match at throw 10: seat 1 on 7, seat 2 on 0, seat 3 on 7, seat 4 on 0");
        var party = PartyMatch.Current!;
        Assert.Equal([7, 0, 7, 0], party.Table.Squares.ToArray());
        // Seat 2 is on turn and played by the computer, so the party resumes waiting for the
        // computer's throw and not a person's.
        Assert.Equal((10, 2, PartyPhase.ComputerWaiting), (party.Table.Throws, party.Turn, party.Phase));
        Assert.Equal(SoundParty().Seat(3).Player, party.Lineup.Player(3));
        // Seats 1 and 3 are still on square 0, so their tokens stay hidden.
        Assert.Equal((true, false, true, false), (party.Tokens.Shown(0), party.Tokens.Shown(1), party.Tokens.Shown(2), party.Tokens.Shown(3)));
        Assert.Equal(2, party.Tokens.RestingOn(7));
        Assert.Equal(MatchSpeed.Fast, stage.Find("PauseButton").Require<MatchSpeed>().Chosen);
        Assert.Equal("Gorvo: 3 throws, entered on throw 1, 0 ladders, 0 snakes, 0 too far", stage.Find("PartyMatch").Require<PartyStatistics>().Line(0));
        Assert.Equal("Tumo: 2 throws, no 1 in 2, 0 ladders, 0 snakes, 0 too far", stage.Find("PartyMatch").Require<PartyStatistics>().Line(3));
        Assert.Empty(stage.Log.Warnings);
    }

    [Fact]
    public void A_match_the_rules_could_have_left_reads_back_as_written()
    {
        var read = new StoredMatch();
        Assert.Null(StoredMatchValues.Read(SoundValues(), read));
        var again = new Dictionary<string, int>();
        StoredMatchValues.Write(read, again);
        Assert.Equal(SoundValues(), again);
        // The two chances are doubles held in int values, so this shows that they come back
        // exactly and not rounded.
        Assert.Equal(new LadderLuck(0, 4, 14, 0.4, 0.55), read.Luckiest);
        Assert.Equal(2.52f, read.Seat(0).TokenX);
    }

    /// <summary>
    /// Each row changes one value of the two-sided match. Turn 0 fails because 7 % 2 = 1. A last
    /// throw of 6 fails because red threw last and has no 6 among his faces. One more 6 counted
    /// gives red 4 + 1 = 5 throws where he had 4. Square 90 is out of reach of the two throws that
    /// followed his 1.
    /// </summary>
    [Theory]
    [InlineData("version", 2, "layout version 2")]
    [InlineData("mode", 7, "no mode this game plays")]
    [InlineData("seats", 3, "a seat count other than the 2")]
    [InlineData("turn", 2, "a turn index out of range")]
    [InlineData("turn", 0, "turn 0 after 7 throws")]
    [InlineData("throws", 0, "no throw")]
    [InlineData("face", 7, "no face of the dice")]
    [InlineData("face", 6, "a last throw of 6")]
    [InlineData("speed", 3, "no speed of play")]
    [InlineData("seat0.square", 100, "a square off the board or a finished match")]
    [InlineData("seat0.square", 17, "where a snake or ladder takes it on")]
    [InlineData("seat0.square", -1, "a square off the board")]
    [InlineData("seat1.square", 1, "a token on the board without the 1")]
    [InlineData("seat0.square", 90, "square 90, which 2 throws from square 1 never reach")]
    [InlineData("seat0.hero", 2, "one hero on seats 0 and 1")]
    [InlineData("seat0.hero", 9, "no hero of this game")]
    [InlineData("seat1.player", 0, "played by Person, where a Computer match seats Computer")]
    [InlineData("seat0.faces.6", 1, "5 throws counted")]
    [InlineData("seat1.wait", 2, "a wait of 2 throws")]
    [InlineData("seat0.marker", 4, "no landing marker direction")]
    [InlineData("seat0.token.x", 0x7FC00000, "a token far off the board")]
    [InlineData("seat0.token.x", 0x40000000, "a token that no walk leaves resting on square 11")]
    [InlineData("luck.foot", 17, "a luckiest climb up no ladder")]
    [InlineData("luck.before.high", 0x7FF80000, "chances no match has")]
    [InlineData("dice.a", 0, null)]
    [InlineData("unknown", 1, "1 value(s) a stored match does not have")]
    public void A_value_the_rules_could_not_have_produced_refuses_the_match(string key, int value, string? problem)
    {
        var values = SoundValues();
        // The indexer replaces a known key and adds a missing one, which the "unknown" row relies
        // on.
        values[key] = value;
        // The state refused here has all four parts 0, so the row that clears dice.a clears the
        // others with it.
        if (key == "dice.a") (values["dice.b"], values["dice.c"], values["dice.d"]) = (0, 0, 0);
        string? found = StoredMatchValues.Read(values, new StoredMatch());
        Assert.NotNull(found);
        // A row without a text only asks for a refusal, whatever its wording.
        if (problem != null) Assert.Contains(problem, found);
    }

    [Fact]
    public void A_match_waiting_on_the_shelf_is_offered_on_the_home_screen()
    {
        File.WriteAllText(MatchFile, JsonSerializer.Serialize(SoundValues()));
        using var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        var stage = new ShelfStage(shelf, MatchMode.Computer, 1, new MemorySettingsStore(), new MemorySettingsStore(), play: false);
        Assert.True(stage.Find(GameManager.ContinueButtonName).ActiveInHierarchy);
        Assert.Empty(stage.Log.Warnings);
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.Tab)]
    public void The_keys_and_the_gamepad_reach_continue_from_play_and_enter_continues_the_match(Key toContinue)
    {
        File.WriteAllText(MatchFile, JsonSerializer.Serialize(SoundValues()));
        using var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        var stage = new ShelfStage(shelf, MatchMode.Computer, 1, new MemorySettingsStore(), new MemorySettingsStore(), play: false);
        var focus = stage.Engine.Widgets.Focus;
        // Play has the focus at the start, so one press of either key must be enough to reach
        // Continue.
        Assert.Equal("PlayButton", focus.Focused?.Owner.Name);

        stage.Press(toContinue);
        Assert.Equal(GameManager.ContinueButtonName, focus.Focused?.Owner.Name);
        stage.Press(Key.Enter);
        stage.Step(3);

        Assert.Equal(MatchMode.ComputerScene, stage.Engine.Scenes.LoadedSceneName);
        Assert.Contains(stage.Log.Entries, entry => entry.Text == "Continued Computer match at throw 7: red on 11, blue on 0");
        var dice = DiceRoll.diceRoll!;
        Assert.Equal((11, 0, 7), (dice.p, dice.q, dice.playerTurnCount));
        // A continued match already has its heroes, so neither the hero choice nor the help may be
        // open over it.
        Assert.False(dice.CharacterSelection.ActiveSelf);
        Assert.False(dice.helpPanel.ActiveSelf);
        // The token stands at the stored position itself and counts as settled, with no walk still
        // under way.
        Assert.Equal(2.52f, MatchSettling.RedFollower!.Owner.Position.X);
        Assert.True(MatchSettling.IsSettled(dice));
        // Blue throws next: the chances bar shows the odds of the board as it stands at once, not easing there from the start.
        var bar = stage.Find("Chances").Require<ChancesBar>();
        Assert.Equal(OddsChain.Board.RedWins(11, 0, redToThrow: false), bar.Target);
        Assert.Equal((float)bar.Target, bar.Shown);
        Assert.Empty(stage.Log.Warnings);
    }

    /// <summary>
    /// Three kinds of damage: text that is no complete JSON, JSON with foreign keys, and
    /// well-formed matches that break one rule. The first string names the case in an assertion
    /// message.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "cut short", "{ \"version\": 1, \"mode\": 0, \"seats\"" },
        { "not JSON", "match of the day" },
        { "unknown mode", Json(values => values["mode"] = 12) },
        { "impossible square", Json(values => values["seat0.square"] = 250) },
        { "turn out of range", Json(values => values["turn"] = 5) },
        { "foreign keys", "{ \"Volume\": 1, \"Speed\": 2 }" },
        { "party of five", PartyJson(values => values["seats"] = 5) },
        { "party with a hero twice", PartyJson(values => values["seat3.hero"] = 1) },
        { "party token on a snake's head", PartyJson(values => values["seat2.square"] = 17) },
        { "party turn out of range", PartyJson(values => values["turn"] = 4) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_file_gives_one_warning_and_a_home_screen_without_continue(string what, string contents)
    {
        File.WriteAllText(MatchFile, contents);
        using var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        var stage = new ShelfStage(shelf, MatchMode.Computer, 1, new MemorySettingsStore(), new MemorySettingsStore(), play: false);

        Assert.False(stage.Find(GameManager.ContinueButtonName).ActiveInHierarchy, what);
        var warning = Assert.Single(stage.Log.Warnings);
        Assert.Contains(MatchFile, warning);
        Assert.Equal(contents, File.ReadAllText(MatchFile + ".corrupt"));
        Assert.False(File.Exists(MatchFile), "the file is set aside, not left to be read again");

        // Home again: the same run says nothing more about it.
        stage.Engine.Scenes.Load(GameScenes.Mode);
        stage.Step(2);
        stage.Load(GameScenes.Home);
        Assert.Single(stage.Log.Warnings);
    }

    private static string Json(Action<Dictionary<string, int>> change)
    {
        // Starts from a sound match, so the change is the only thing wrong with the file.
        var values = SoundValues();
        change(values);
        return JsonSerializer.Serialize(values);
    }

    private static string PartyJson(Action<Dictionary<string, int>> change)
    {
        var values = SoundPartyValues();
        change(values);
        return JsonSerializer.Serialize(values);
    }

    [Theory]
    [InlineData(MatchMode.ComputerScene)]
    [InlineData(MatchMode.PartyScene)]
    public void A_new_party_or_match_empties_the_shelf_of_a_party(string scene)
    {
        File.WriteAllText(MatchFile, JsonSerializer.Serialize(SoundPartyValues()));
        // The inner scope disposes the first shelf before a second one opens the same file. The
        // second knows only what is on disk, so finding nothing there shows that the stored file
        // was emptied and not just the first shelf's state.
        using (var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile)))
        {
            var stage = new ShelfStage(shelf, MatchMode.Party, 1, new MemorySettingsStore(), new MemorySettingsStore(), play: false);
            stage.Load(scene);
            stage.Step(2);
            Assert.Null(shelf.Waiting(stage.Engine.Log));
        }
        using var later = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        Assert.Null(later.Waiting(new DevLog()));
    }

    [Fact]
    public void A_new_match_empties_the_shelf()
    {
        File.WriteAllText(MatchFile, JsonSerializer.Serialize(SoundValues()));
        using (var shelf = new MatchShelf(new JsonFileSettingsStore(MatchFile)))
        {
            var stage = new ShelfStage(shelf, MatchMode.Computer, 1, new MemorySettingsStore(), new MemorySettingsStore(), play: false);
            stage.Load(MatchMode.ComputerScene);
            stage.Step(2);
            Assert.Null(shelf.Waiting(stage.Engine.Log));
        }
        // A fresh shelf on the same file sees only what the first one left on disk.
        using var later = new MatchShelf(new JsonFileSettingsStore(MatchFile));
        Assert.Null(later.Waiting(new DevLog()));
    }

    [Fact]
    public void Keeping_a_match_makes_nothing_on_the_thread_that_plays()
    {
        using var shelf = new MatchShelf(new MemorySettingsStore());
        var log = new DevLog();
        var match = Sound();
        // Two rounds and a flush come first, so that one-time costs such as compiling the methods
        // are paid before measuring.
        shelf.Keep(match, log);
        shelf.Keep(match, log);
        Assert.True(shelf.Flush(TimeSpan.FromSeconds(5)));

        // The counter covers the calling thread alone, so work another thread does to store the
        // match does not show in it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // One match object is reused with throw counts 8 to 107, so 100 differing states are kept
        // while the loop itself allocates nothing.
        for (int throwCount = 8; throwCount < 108; throwCount++)
        {
            match.Throws = throwCount;
            shelf.Keep(match, log);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(shelf.Flush(TimeSpan.FromSeconds(5)));
    }
}
