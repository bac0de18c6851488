using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>Steps bots until something holds, a bounded number of times and for a bounded time.</summary>
public static class Play
{
    public static async Task<bool> UntilAsync(IReadOnlyList<Bot> bots, Func<bool> done, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        for (int round = 0; round < 200_000 && DateTime.UtcNow < until; round++)
        {
            foreach (var bot in bots) bot.Step();
            if (done()) return true;
            await Task.Delay(1);
        }
        return done();
    }

    /// <summary>A room made by the first bot with these seats and joined by the others, in order.</summary>
    public static async Task EnterAsync(IReadOnlyList<Bot> bots, OnlineRules rules, SeatKind[] seats, string name = "Host")
    {
        bots[0].Table.Create(name, rules, seats);
        Assert.True(await UntilAsync(bots, () => bots[0].Table.Code != null, TimeSpan.FromSeconds(10)), "no room was made: " + bots[0].Table.Refusal);
        for (int i = 1; i < bots.Count; i++)
        {
            var joiner = bots[i];
            joiner.Table.Join(bots[0].Table.Code!, "Friend" + i);
            Assert.True(await UntilAsync(bots, () => joiner.Table.Me >= 0, TimeSpan.FromSeconds(10)), "the friend could not join: " + joiner.Table.Refusal);
        }
    }

    public static Task<bool> ToTheEndAsync(IReadOnlyList<Bot> bots, TimeSpan limit) =>
        UntilAsync(bots, () => bots.All(bot => bot.Table.Over), limit);
}
