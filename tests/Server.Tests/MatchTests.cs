/*
 * Plays complete matches over a real server for several mixes of seats and checks that the
 * programs in them agree. Each row of Rooms gives the rules and the seats; the test works out how
 * many programs those seats need, connects them, enters them into one room and lets them play to
 * the end. It then checks the traces, the names, the reason for the end and what the server
 * logged.
 */
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Server.Tests.Support;

namespace SnakesAndLadders.Server.Tests;

/// <summary>Whole matches on a real server between headless programs, their traces checked against the rules.</summary>
public sealed class MatchTests
{
    public static TheoryData<OnlineRules, SeatKind[]> Rooms => new()
    {
        { OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away] },
        { OnlineRules.Party, [SeatKind.Here, SeatKind.Away, SeatKind.Computer] },
        { OnlineRules.Party, [SeatKind.Here, SeatKind.Here, SeatKind.Away, SeatKind.Away] },
        { OnlineRules.Party, [SeatKind.Here, SeatKind.Computer, SeatKind.Away, SeatKind.Computer] },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public async Task A_whole_match_plays_out_by_the_rules_on_every_program(OnlineRules rules, SeatKind[] seats)
    {
        var log = new CapturedLog();
        await using var server = await TestServer.StartAsync(log);
        // One program hosts and plays the Here seats, and each Away seat needs another; computers
        // need none. Here, Here, Away, Away is four seats but three programs.
        int programs = 1 + seats.Count(seat => seat == SeatKind.Away);
        var bots = new List<Bot>();
        try
        {
            for (int i = 0; i < programs; i++) bots.Add(await Bot.ConnectAsync(server.Address()));
            await Play.EnterAsync(bots, rules, seats);

            Assert.True(await Play.ToTheEndAsync(bots, TimeSpan.FromSeconds(90)), "the match did not end in time");

            TraceCheck.WholeMatch([.. bots.Select(bot => bot.Table)], seats.Length);
            // The names stand in the order the programs joined, one for each program and not for
            // each seat.
            Assert.Equal(["Host", .. Enumerable.Range(1, programs - 1).Select(i => "Friend" + i)], bots[0].Table.Names);
            Assert.Equal("reached square 100", bots[1].Table.EndReason);
            string code = bots[0].Table.Code!;
            // The room code is all a stranger needs to join, so it must stay out of the log.
            Assert.DoesNotContain(log.Lines, line => line.Contains(code, StringComparison.Ordinal));
            Assert.Contains(log.Lines, line => line.Contains("joined by program 1", StringComparison.Ordinal));
        }
        finally
        {
            foreach (var bot in bots) await bot.DisposeAsync();
        }
    }
}
