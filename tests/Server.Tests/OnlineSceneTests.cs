/*
 * Drives the online screen through its widgets in headless games that play over a real server,
 * against a headless friend or a second game. Frames is the engine of most tests: it steps the
 * games and any friends together until a condition holds, tapping the throw button when asked. A
 * test taps its way into a room, runs Frames until the match is over, then compares screens,
 * tables and stored results. Where boards are checked, BoardsEndWhereTheServerSays lets them
 * finish their animation first. Links opened by the screens are disposed in finally blocks, so a
 * failed assertion does not leave one open.
 */
using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Config;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.OnlineClient;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Widgets;
using SnakesAndLadders.Server.Tests.Support;

namespace SnakesAndLadders.Server.Tests;

/// <summary>
/// The game's online screen, built by its real scene builder in a headless game, played through its widgets
/// against a real server and a headless friend: its person makes or joins the room and throws whenever the
/// throw button shows.
/// </summary>
public sealed class OnlineSceneTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_person_makes_or_joins_a_room_on_the_screen_and_plays_it_to_the_end(bool makes)
    {
        await using var server = await TestServer.StartAsync();
        var config = new GameConfig { NoAds = true, Online = new HubConnector(), OnlineServer = new Uri(server.Address()) };
        var stage = Stage.Started(new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config)));
        var screen = stage.Find("OnlineScreen").Get<OnlineScreen>()!;
        await using var friend = await Bot.ConnectAsync(server.Address());
        try
        {
            if (makes)
            {
                stage.Tap("MakeTwoPlayerRoom");
                // The code comes from the server, so frames must pass before it is there; Table is
                // still null until the screen has one, hence the null check.
                Assert.True(await Frames([stage], () => screen.Table?.Code != null, others: [friend]), "no room was made");
                Assert.Equal(RoomCode.Shown(screen.Table!.Code!), screen.Code.Text);
                Assert.Equal("Tell your friend this code", screen.CodeHint.Text);
                friend.Table.Join(screen.Table.Code!, "Friend");
            }
            else
            {
                friend.Table.Create("Friend", OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);
                Assert.True(await Frames([stage], () => friend.Table.Code != null, others: [friend]), "no room was made");
                stage.Tap("JoinRoom");
                // The code is entered on the screen's own keypad, one tap for each character on
                // the widget named after it.
                foreach (char key in friend.Table.Code!) stage.Tap("Key" + key);
                Assert.Equal(RoomCode.Shown(friend.Table.Code!), screen.TypedCode.Text);
                // Typing the code only fills the field; this tap sends the request to join.
                stage.Tap("KeyJoin");
            }
            Assert.True(await Frames([stage], () => screen.Table?.Over == true, tapThrow: true, limit: TimeSpan.FromSeconds(90), others: [friend]),
                "the match did not end");

            // The room's maker comes first in both cases, so the seats line up with the tables
            // whichever side the screen is on.
            var tables = makes ? new[] { screen.Table!, friend.Table } : [friend.Table, screen.Table!];
            TraceCheck.WholeMatch(tables, 2);
            // Colours go by seat and not by who is looking: seat 0 is Red and seat 1 is Blue, even
            // when this person sits in seat 1.
            Assert.EndsWith(screen.Table!.Winner == 0 ? "Red wins!" : "Blue wins!", screen.Result.Text, StringComparison.Ordinal);
            bool won = screen.Table.Winner == screen.Table.Me;
            // The two counts go by person, not by seat: a win for the one at this screen gives 1
            // and 0, a loss 0 and 1, whether they made the room or joined it.
            Assert.Equal(won ? 1 : 0, stage.Engine.Settings.GetInt(SettingsKeys.Online));
            Assert.Equal(won ? 0 : 1, stage.Engine.Settings.GetInt(SettingsKeys.Online1));
            var history = new MatchRecords(stage.Engine.Records).History(OnlineScreen.History);
            var entry = Assert.Single(history);
            // The history goes by seat again, so the entry is compared with the winning seat and
            // not with won.
            Assert.Equal(screen.Table.Winner == 0 ? MatchWinner.Gorvo : MatchWinner.Velko, entry.Winner);
            Assert.Equal(screen.Table.Throws.Count, entry.Throws);
        }
        finally
        {
            if (screen.Table != null) await screen.Table.Link.DisposeAsync();
        }
    }

    [Fact]
    public async Task Two_games_play_each_other_through_their_screens()
    {
        await using var server = await TestServer.StartAsync();
        var config = new GameConfig { NoAds = true, Online = new HubConnector(), OnlineServer = new Uri(server.Address()) };
        // One definition serves both games: it is built once for each stage, so the two have
        // separate screens and tables and meet only through the server.
        var scene = new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config));
        var maker = Stage.Started(scene);
        var joiner = Stage.Started(scene);
        var makerScreen = maker.Find("OnlineScreen").Get<OnlineScreen>()!;
        var joinerScreen = joiner.Find("OnlineScreen").Get<OnlineScreen>()!;
        try
        {
            maker.Tap("MakeTwoPlayerRoom");
            Assert.True(await Frames([maker, joiner], () => makerScreen.Table?.Code != null), "no room was made");
            joiner.Tap("JoinRoom");
            foreach (char key in makerScreen.Table!.Code!) joiner.Tap("Key" + key);
            joiner.Tap("KeyJoin");

            // Each game hears of the end in a frame of its own, so both tables must be over before
            // they are compared.
            Assert.True(await Frames([maker, joiner], () => makerScreen.Table.Over && joinerScreen.Table?.Over == true, tapThrow: true,
                limit: TimeSpan.FromSeconds(90)), "the match did not end");

            TraceCheck.WholeMatch([makerScreen.Table, joinerScreen.Table!], 2);
            Assert.Equal(makerScreen.Result.Text, joinerScreen.Result.Text);

            maker.Tap("DiceButton");
            var throws = makerScreen.Table.Throws;
            // The list opens on the latest throws, so the last one must be there before any
            // paging.
            Assert.Contains($"Throw {throws.Count}, ", makerScreen.ThrowsList.Text, StringComparison.Ordinal);
            // Commitments and values are checked by their opening characters only: 14 of seat 1's
            // commitment and 10 of seat 0's value.
            Assert.Contains(throws[^1].Commitments[1][..14], makerScreen.ThrowsList.Text, StringComparison.Ordinal);
            Assert.Contains(throws[^1].Values[0][..10], makerScreen.ThrowsList.Text, StringComparison.Ordinal);
            // One tap for each throw is at least as many as there are pages. The taps left over
            // also show that the button does no harm on the first page.
            for (int page = 0; page < throws.Count; page++) maker.Tap("EarlierThrows");
            // The comma keeps "Throw 1" from matching "Throw 10", and the line break after the
            // face shows that nothing follows it.
            Assert.Contains("Throw 1, Red: " + throws[0].Face + "\n", makerScreen.ThrowsList.Text, StringComparison.Ordinal);
            Assert.Contains(throws[0].Commitments[0][..14], makerScreen.ThrowsList.Text, StringComparison.Ordinal);
            // Each screen marks its own seat with " (you)", so the marks are taken out before the
            // two lists are compared.
            Assert.Equal(makerScreen.Seats.Text.Replace(" (you)", "", StringComparison.Ordinal), joinerScreen.Seats.Text.Replace(" (you)", "", StringComparison.Ordinal));
            maker.Tap("CloseThrows");

            BoardsEndWhereTheServerSays([maker, joiner], makerScreen.Table);
        }
        finally
        {
            if (makerScreen.Table != null) await makerScreen.Table.Link.DisposeAsync();
            if (joinerScreen.Table != null) await joinerScreen.Table.Link.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_party_with_the_computer_plays_on_both_boards_to_the_end()
    {
        await using var server = await TestServer.StartAsync();
        var config = new GameConfig { NoAds = true, Online = new HubConnector(), OnlineServer = new Uri(server.Address()) };
        var scene = new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config));
        var maker = Stage.Started(scene);
        var joiner = Stage.Started(scene);
        var makerScreen = maker.Find("OnlineScreen").Get<OnlineScreen>()!;
        var joinerScreen = joiner.Find("OnlineScreen").Get<OnlineScreen>()!;
        try
        {
            maker.Tap("MakePartyRoom");
            Assert.True(await Frames([maker, joiner], () => makerScreen.Table?.Code != null), "no room was made");
            joiner.Tap("JoinRoom");
            foreach (char key in makerScreen.Table!.Code!) joiner.Tap("Key" + key);
            joiner.Tap("KeyJoin");
            // The limit is longer than for two players, as three seats take turns here.
            Assert.True(await Frames([maker, joiner], () => makerScreen.Table.Over && joinerScreen.Table?.Over == true, tapThrow: true,
                limit: TimeSpan.FromSeconds(120)), "the match did not end");

            // Two programs but three seats: the computer has a token and a turn, yet no table of
            // its own to pass in.
            TraceCheck.WholeMatch([makerScreen.Table, joinerScreen.Table!], 3);
            // Badges count from 1, so the computer in seat 2 is on Seat3Badge. The joiner's own
            // badge reads "You", while the same seat would be a friend on the maker's screen.
            Assert.Equal("Computer", maker.Find("Seat3Badge").Find("Player")!.Get<TextLabel>()!.Text);
            Assert.Equal("You", joiner.Find("Seat2Badge").Find("Player")!.Get<TextLabel>()!.Text);
            Assert.Equal("Friend, online", joiner.Find("Seat1Badge").Find("Player")!.Get<TextLabel>()!.Text);
            BoardsEndWhereTheServerSays([maker, joiner], makerScreen.Table);
        }
        finally
        {
            if (makerScreen.Table != null) await makerScreen.Table.Link.DisposeAsync();
            if (joinerScreen.Table != null) await joinerScreen.Table.Link.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_friend_who_drops_shows_on_their_badge_and_one_gone_too_long_forfeits_on_the_result_panel()
    {
        await using var server = await TestServer.StartAsync();
        var config = new GameConfig { NoAds = true, Online = new HubConnector(), OnlineServer = new Uri(server.Address()) };
        var stage = Stage.Started(new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config)));
        var screen = stage.Find("OnlineScreen").Get<OnlineScreen>()!;
        var badge = stage.Find("Seat2Badge").Find("Player")!.Get<TextLabel>()!;
        await using var friend = await Bot.ConnectAsync(server.Address());
        try
        {
            stage.Tap("MakeTwoPlayerRoom");
            Assert.True(await Frames([stage], () => screen.Table?.Code != null, others: [friend]), "no room was made");
            friend.Table.Join(screen.Table!.Code!, "Friend");
            // Two moves are awaited so that the connection is cut in a running match and not while
            // the room is still filling.
            Assert.True(await Frames([stage], () => screen.Table.Moves.Count >= 2, tapThrow: true, others: [friend]), "the match did not start");
            Assert.Equal("Friend, online", badge.Text);

            await friend.Link.CutAsync();
            // The friend is left out of this wait, as its link is down; the news has to come from
            // the server alone.
            Assert.True(await Frames([stage], () => badge.Text == "Lost: waiting", tapThrow: true), "the badge did not show the lost connection");
            friend.Link.Reconnect(server.Address());
            // The friend is stepped again here, since its program must run to take its place in
            // the match once more.
            Assert.True(await Frames([stage], () => badge.Text == "Friend is back", tapThrow: true, others: [friend]), "the badge did not show the friend back");

            // This time no reconnection follows, so the server's patience runs out and the friend
            // forfeits.
            await friend.Link.CutAsync();
            Assert.True(await Frames([stage], () => screen.Table.Over, tapThrow: true, limit: TimeSpan.FromSeconds(30)), "the match did not end");
            var result = stage.Find("OnlineResult");
            // The table is over as soon as the message is read, but the panel shows only some
            // frames later, so it gets a wait of its own.
            Assert.True(await Frames([stage], () => result.ActiveInHierarchy), "the result panel did not show");
            // Forfeit and Winner both hold seat numbers: the friend in seat 1 is out, so the maker
            // in seat 0 wins.
            Assert.Equal(1, screen.Table.Forfeit);
            Assert.Equal(0, screen.Table.Winner);
            Assert.Equal("Gorvo wins!", result.Find("Headline")!.Get<TextLabel>()!.Text);
            Assert.Contains(screen.Table.EndReason, screen.Result.Text, StringComparison.Ordinal);
            Assert.EndsWith("(forfeit)", stage.Find("OnlineScreen").Get<OnlineBoard>()!.Standings[0].Text, StringComparison.Ordinal);
        }
        finally
        {
            if (screen.Table != null) await screen.Table.Link.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_game_that_missed_a_move_while_its_connection_was_down_puts_its_board_where_the_match_stands()
    {
        await using var server = await TestServer.StartAsync();
        // Used in place of the plain connector because the test needs to reach the screen's own
        // link, to watch what it sends and to cut it.
        var connector = new TamperingConnector();
        var config = new GameConfig { NoAds = true, Online = connector, OnlineServer = new Uri(server.Address()) };
        var stage = Stage.Started(new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config)));
        var screen = stage.Find("OnlineScreen").Get<OnlineScreen>()!;
        await using var friend = await Bot.ConnectAsync(server.Address());
        try
        {
            stage.Tap("MakeTwoPlayerRoom");
            Assert.True(await Frames([stage], () => screen.Table?.Code != null, others: [friend]), "no room was made");
            friend.Table.Join(screen.Table!.Code!, "Friend");
            Assert.True(await Frames([stage], () => screen.Table.Moves.Count >= 2, tapThrow: true, others: [friend]), "the match did not start");

            // The connection goes once this game has sent its move and the server confirmed it, before this game read the confirmation.
            bool moveSent = false;
            // The hook passes the message on unchanged and only notes that a move has gone out.
            connector.Link!.Tamper = message =>
            {
                moveSent |= message.Kind == WireKind.Move;
                return message;
            };
            Assert.True(await Frames([stage], () => moveSent, tapThrow: true, others: [friend]), "no move was sent");
            // Counted while the stage stands still. From here to the cut only the friend is
            // stepped, so this game cannot take in the confirmation that the friend's longer list
            // proves was sent.
            int heard = screen.Table.Moves.Count;
            Assert.True(await Play.UntilAsync([friend], () => friend.Table.Moves.Count > heard, TimeSpan.FromSeconds(10)), "the move was not confirmed");
            await connector.Link.CutAsync();
            // Watching is over, so a hook that only passes messages on replaces the one that noted
            // moves.
            connector.Link.Tamper = message => message;
            connector.Link.Reconnect(server.Address());

            Assert.True(await Frames([stage], () => screen.Table.Over, tapThrow: true, limit: TimeSpan.FromSeconds(90), others: [friend]),
                "the match did not end");
            // Proves that the gap really happened: had this game heard every move, the board check
            // below would say nothing about catching up.
            Assert.True(screen.Table.Moves.Count < friend.Table.Moves.Count, "this game heard every move");
            // The friend's table is the measure, because this game's own list lacks the missed
            // move.
            BoardsEndWhereTheServerSays([stage], friend.Table);
        }
        finally
        {
            if (screen.Table != null) await screen.Table.Link.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_room_waiting_on_a_friend_makes_nothing_a_frame()
    {
        // A long answer time keeps the server from ending the match while this person deliberately
        // leaves the throw open.
        await using var server = await TestServer.StartAsync(options: TestServer.Quick with { AnswerTimeout = TimeSpan.FromMinutes(1) });
        var config = new GameConfig { NoAds = true, Online = new HubConnector(), OnlineServer = new Uri(server.Address()) };
        var stage = Stage.Started(new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config)));
        var screen = stage.Find("OnlineScreen").Get<OnlineScreen>()!;
        await using var friend = await Bot.ConnectAsync(server.Address());
        friend.Throws = false;
        try
        {
            stage.Tap("MakeTwoPlayerRoom");
            Assert.True(await Frames([stage], () => screen.Table?.Code != null), "no room was made");
            friend.Table.Join(screen.Table!.Code!, "Friend");
            Assert.True(await Frames([stage], () => screen.Table.MyThrowOpen && friend.Table.Me >= 0, others: [friend]), "the throw did not open");
            // The friend has committed by now, so nothing more comes while this person waits to throw.
            Assert.False(await Frames([stage], () => false, others: [friend], limit: TimeSpan.FromSeconds(0.5)));
            // Sixty frames run uncounted, so that work done only the first time is over before the
            // count begins.
            stage.Step(60);

            // The counter belongs to the current thread, so the steps must run between the two
            // readings with no await, which could carry on in another thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Step(600);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;

            // Six hundred frames must allocate nothing at all; a single small object in one of
            // them fails the test.
            Assert.Equal(0, made);
        }
        finally
        {
            if (screen.Table != null) await screen.Table.Link.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_server_typed_once_is_remembered_and_played_on()
    {
        await using var server = await TestServer.StartAsync();
        // A free port has no server listening, so a room made later in this test can have come
        // only from the typed address.
        var nowhere = new Uri($"http://127.0.0.1:{Loopback.FreePort()}");
        var config = new GameConfig { NoAds = true, Online = new HubConnector(), OnlineServer = nowhere };
        var scene = new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config));
        var first = Stage.Started(scene);
        first.Tap("ChangeServer");
        // Digits, dots and the colon all have keys on the address pad, so the text is tapped in
        // whole.
        foreach (char key in $"127.0.0.1:{server.Port}") first.Tap("AddressKey" + key);
        first.Tap("AddressSave");
        // The four numbers are packed into one integer, the first in the highest byte: 127, 0, 0,
        // 1 becomes 7F 00 00 01. The port is stored under a key of its own.
        Assert.Equal(0x7F000001, first.Engine.Settings.GetInt(SettingsKeys.OnlineServer));
        Assert.Equal(server.Port, first.Engine.Settings.GetInt(SettingsKeys.OnlineServerPort));

        // A second game with the first one's settings plays the part of a restart. It is still
        // configured with the dead address, so the stored one must win.
        var again = Stage.Started(new StageOptions { Settings = first.Settings }, scene);
        var screen = again.Find("OnlineScreen").Get<OnlineScreen>()!;
        Assert.Equal(new Uri(server.Address()), screen.Server);
        // The slash is added because a Uri with no path is written with one at its end.
        Assert.Equal("Server: " + server.Address() + "/", screen.ServerLine.Text);
        again.Tap("MakeTwoPlayerRoom");
        try
        {
            // A code can come only from a server that answers, so this shows that the stored
            // address is used and not merely displayed.
            Assert.True(await Frames([again], () => screen.Table?.Code != null), "no room was made on the typed server");
        }
        finally
        {
            if (screen.Table != null) await screen.Table.Link.DisposeAsync();
        }
    }

    [Fact]
    public void An_address_that_is_no_server_is_refused_with_why()
    {
        var config = new GameConfig { NoAds = true };
        var stage = Stage.Started(new SceneDefinition(MatchMode.OnlineScene, engine => OnlineScene.Build(engine, config)));
        stage.Tap("ChangeServer");
        // Three numbers instead of four: the port is fine but the address is not. No server runs
        // in this test, so the refusal has to come from the screen itself.
        foreach (char key in "1.2.3:99") stage.Tap("AddressKey" + key);
        stage.Tap("AddressSave");
        Assert.Equal("An address is four numbers and a port, like 192.168.1.20:5170", stage.Find("OnlineScreen").Get<OnlineScreen>()!.Status.Text);
        // A refused address must leave nothing behind, or the next start would try to use it.
        Assert.False(stage.Engine.Settings.HasKey(SettingsKeys.OnlineServerPort));
    }

    /// <summary>
    /// Each game's board plays out every move the server confirmed: once its result panel shows, every token
    /// rests on the square the server's moves left its seat on, and the panel names the winner's hero.
    /// </summary>
    private static void BoardsEndWhereTheServerSays(Stage[] stages, OnlineTable served)
    {
        // Squares start at 0, which stands for a token not yet on the board, so a seat that has
        // not moved keeps 0.
        var squares = new int[served.Seats.Count];
        // Later moves overwrite earlier ones: if seat 1 goes to 12 and then to 30, squares[1] ends
        // as 30. Moves must therefore be in the order they were played.
        foreach (var move in served.Moves) squares[move.Seat] = move.To;
        foreach (var stage in stages)
        {
            var board = stage.Find("OnlineScreen").Get<OnlineBoard>()!;
            // The board animates behind the table, so the stage is run until it has caught up and
            // the panel is open; reading the tokens sooner would find them on their way.
            stage.Until(() => board.CaughtUp && stage.Find("OnlineResult").ActiveInHierarchy, "the result panel did not show");
            var tokens = stage.Find("PartyTokens").Get<PartyTokens>()!;
            for (int seat = 0; seat < squares.Length; seat++)
            {
                // A seat still at 0 must have its token hidden, and a seat with any move must have
                // it shown.
                Assert.Equal(squares[seat] > 0, tokens.Shown(seat));
                Assert.Equal(squares[seat], tokens.Square(seat));
                // Square gives the number the token holds, this its drawn place. Less than half a
                // square from the centre still allows a token to stand a little aside, but not on
                // a neighbour. Square 0 has no centre to measure from.
                if (squares[seat] > 0) Assert.True(Vector2.Distance(BoardLayout.SquareCentre(squares[seat]), tokens.Position(seat)) < BoardLayout.SquareSize / 2f);
            }
            Assert.Equal(PartyLineup.HeroName(served.Winner) + " wins!", stage.Find("OnlineResult").Find("Headline")!.Get<TextLabel>()!.Text);
            Assert.Contains(board.Standings, line => line.Text.StartsWith("2nd  ", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Steps each game a frame at a time, and the headless programs with them, until something holds; bounded in
    /// frames and time. With <paramref name="tapThrow"/> each game's person throws whenever the button shows.
    /// </summary>
    private static async Task<bool> Frames(Stage[] stages, Func<bool> done, bool tapThrow = false, TimeSpan? limit = null, Bot[]? others = null)
    {
        // Without a limit the wait is 15 seconds; tests that play a whole match pass a longer one.
        var until = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(15));
        for (int frame = 0; frame < 200_000 && DateTime.UtcNow < until; frame++)
        {
            foreach (var stage in stages)
            {
                // The game is stepped before the button is looked at, so the tap answers what the
                // screen shows in this frame.
                stage.Step();
                var screen = stage.Find("OnlineScreen").Get<OnlineScreen>()!;
                if (tapThrow && screen.ThrowButton.Owner.ActiveInHierarchy) stage.Tap(screen.ThrowButton.Owner);
            }
            // The friends run in the same loop as the games, so a test that leaves them out of
            // others stops their programs while its own frames go on.
            foreach (var other in others ?? []) other.Step();
            // Asked once all have been stepped, so the condition sees games and friends at the
            // same frame.
            if (done()) return true;
            // The pause gives the network time to deliver; without it the loop could spend its
            // frames before an answer arrived.
            await Task.Delay(1);
        }
        // Asked once more after the limit, so that something which came true during the last pause
        // still counts.
        return done();
    }
}
