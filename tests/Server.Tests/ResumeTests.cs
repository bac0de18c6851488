/*
 * Plays two-seat matches against an in-process server and cuts the friend's connection partway.
 * One test reconnects after about a second and expects the match to finish; the other stays away
 * and expects the host to win. Both depend on the four-second grace period in TestServer.Quick,
 * which the first pause must stay under and the second wait must exceed.
 */
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Server.Tests.Support;

namespace SnakesAndLadders.Server.Tests;

/// <summary>A lost connection is shown to the others at once, and the match waits for the grace period.</summary>
public sealed class ResumeTests
{
    [Fact]
    public async Task A_program_that_comes_back_within_the_grace_period_finds_the_match_where_it_stood()
    {
        await using var server = await TestServer.StartAsync();
        await using var host = await Bot.ConnectAsync(server.Address());
        await using var friend = await Bot.ConnectAsync(server.Address());
        Bot[] bots = [host, friend];
        await Play.EnterAsync(bots, OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);
        Assert.True(await Play.UntilAsync(bots, () => host.Table.Moves.Count >= 6, TimeSpan.FromSeconds(30)));

        // Cutting disposes only the connection. The friend's table survives, so Reconnect can
        // later put a new connection beneath the same table.
        await friend.Link.CutAsync();
        // Only the host is stepped while the friend is away; index 1 is the friend's seat.
        Assert.True(await Play.UntilAsync([host], () => !host.Table.Online[1], TimeSpan.FromSeconds(5)), "the host was not told");
        int movesWhileAway = host.Table.Moves.Count;
        // A second away: the host's program goes on reading, and the match stands still.
        Assert.False(await Play.UntilAsync([host], () => host.Table.Over, TimeSpan.FromSeconds(1)));
        // One extra move is accepted because the host's bot still throws whenever its own throw is
        // open. With 6 moves counted, 6 or 7 passes and 8 fails.
        Assert.InRange(host.Table.Moves.Count, movesWhileAway, movesWhileAway + 1);
        Assert.False(host.Table.Over);

        friend.Link.Reconnect(server.Address());
        Assert.True(await Play.UntilAsync(bots, () => host.Table.Online[1], TimeSpan.FromSeconds(10)), "the friend did not come back");
        Assert.True(await Play.ToTheEndAsync(bots, TimeSpan.FromSeconds(60)), "the match did not end");
        TraceCheck.WholeMatch([host.Table, friend.Table], 2);
    }

    [Fact]
    public async Task A_program_gone_past_the_grace_period_loses_by_forfeit()
    {
        await using var server = await TestServer.StartAsync();
        await using var host = await Bot.ConnectAsync(server.Address());
        await using var friend = await Bot.ConnectAsync(server.Address());
        await Play.EnterAsync([host, friend], OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);
        Assert.True(await Play.UntilAsync([host, friend], () => host.Table.Moves.Count >= 2, TimeSpan.FromSeconds(30)));

        await friend.Link.CutAsync();

        // The 15 seconds cover the 4-second grace period with room to spare.
        Assert.True(await Play.UntilAsync([host], () => host.Table.Over, TimeSpan.FromSeconds(15)), "the match did not end");
        Assert.Equal("Friend1 lost by forfeit: lost the connection", host.Table.EndReason);
        // Seat 0 is the host, who made the room.
        Assert.Equal(0, host.Table.Winner);
    }
}
