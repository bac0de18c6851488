/*
 * Runs two server processes against one Redis process and connects one bot to each, so every match
 * has to cross between servers. After the match, a third bot tries the same room code and must be
 * refused. The bots are then disposed, both servers are stopped with SIGTERM, and their exit codes
 * and output are checked.
 */
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Server.Tests.Support;

namespace SnakesAndLadders.Server.Tests;

/// <summary>
/// Two server processes joined through a Redis server the test starts: each player connects to a different
/// one, and the match plays out as on one machine.
/// </summary>
public sealed class SharedServersTests
{
    /// <summary>
    /// The second case has three seats but still two bots, because the computer's seat needs no
    /// connection.
    /// </summary>
    public static TheoryData<OnlineRules, SeatKind[]> Rooms => new()
    {
        { OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away] },
        { OnlineRules.Party, [SeatKind.Here, SeatKind.Computer, SeatKind.Away] },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public async Task A_match_between_players_on_two_servers_plays_out_by_the_rules(OnlineRules rules, SeatKind[] seats)
    {
        await using var redis = await RedisProcess.StartAsync();
        await using var first = await ServerProcess.StartAsync("--redis", redis.Endpoint, "--rate", "1000");
        await using var second = await ServerProcess.StartAsync("--redis", redis.Endpoint, "--rate", "1000");
        // A list with a finally block is used because bots join it as the test proceeds, and those
        // already connected must be disposed even if a later step fails.
        var bots = new List<Bot>();
        try
        {
            bots.Add(await Bot.ConnectAsync(first.Address));
            bots.Add(await Bot.ConnectAsync(second.Address));
            await Play.EnterAsync(bots, rules, seats);

            Assert.True(await Play.ToTheEndAsync(bots, TimeSpan.FromSeconds(120)), "the match did not end in time");
            TraceCheck.WholeMatch([.. bots.Select(bot => bot.Table)], seats.Length);

            // The stranger connects to the second server, though the room was created through the
            // first, so the refusal also shows that the code is known across servers.
            var stranger = await Bot.ConnectAsync(second.Address);
            bots.Add(stranger);
            stranger.Table.Join(bots[0].Table.Code!, "Third");
            Assert.True(await Play.UntilAsync(bots, () => stranger.Table.Refusal.Length > 0, TimeSpan.FromSeconds(10)), "no refusal came");
            Assert.Equal("the room is full", stranger.Table.Refusal);
        }
        finally
        {
            foreach (var bot in bots) await bot.DisposeAsync();
        }
        Assert.Equal(0, await first.TerminateAsync());
        Assert.Equal(0, await second.TerminateAsync());
        // Output is read after both processes have exited, so messages written during shutdown are
        // searched too.
        Assert.DoesNotContain("Unhandled", first.Output + second.Output, StringComparison.Ordinal);
    }
}
