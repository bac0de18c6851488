/*
 * Plays one kind of misbehaviour at a time against a real server and checks both its outcome and
 * that a fair match beside it still finishes. The test connects five headless programs, seats two
 * of them in a fair room and two in the room under attack, and keeps one outside. Misbehave then
 * carries out the case and returns the program that should hear a refusal. Cases marked as
 * forfeits must end the match with seat 0 as winner; the others must leave it playable to its end.
 */
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Server.Tests.Support;

namespace SnakesAndLadders.Server.Tests;

/// <summary>
/// A program that cheats, breaks the protocol or falls silent ends in a forfeit or a refusal with a clear
/// reason, and the server goes on serving the other rooms: a fair match runs beside every case to its end.
/// </summary>
public sealed class AbuseTests
{
    public enum Abuse
    {
        ForbiddenMove,
        RevealNotCommitted,
        ReplayedMessage,
        OversizedMessage,
        Flood,
        WrongRoomCode,
        ThirdJoiner,
        SilentPlayer,
        SecondRoom,
    }

    /// <summary>Each case, and what the others hear: a forfeit of the cheat's program, or a refusal to the cheat.</summary>
    public static TheoryData<Abuse, bool, string> Cases => new()
    {
        { Abuse.ForbiddenMove, true, "Friend1 lost by forfeit: made a move the rules do not allow" },
        { Abuse.RevealNotCommitted, true, "Friend1 lost by forfeit: revealed a value that does not match its commitment" },
        { Abuse.ReplayedMessage, false, "message dropped: replayed" },
        { Abuse.OversizedMessage, true, "Friend1 lost by forfeit: sent a message over the size limit" },
        { Abuse.Flood, true, "Friend1 lost by forfeit: sent too many messages" },
        { Abuse.WrongRoomCode, false, "no room with that code" },
        { Abuse.ThirdJoiner, false, "the room is full" },
        { Abuse.SilentPlayer, true, "Friend1 lost by forfeit: did not answer in time" },
        { Abuse.SecondRoom, false, "already in a room" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Abuse_ends_in_a_forfeit_or_a_refusal_and_other_rooms_play_on(Abuse abuse, bool forfeits, string reason)
    {
        await using var server = await TestServer.StartAsync();
        var bots = new List<Bot>();
        try
        {
            // In order: the host, the cheat, the outsider and the two players of the fair room.
            for (int i = 0; i < 5; i++) bots.Add(await Bot.ConnectAsync(server.Address()));
            Bot host = bots[0], cheat = bots[1], outsider = bots[2];
            Bot[] fairRoom = [bots[3], bots[4]];
            // Both rooms are filled before the misbehaviour starts, so the fair match is already
            // open while the server deals with it.
            await Play.EnterAsync(fairRoom, OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);
            await Play.EnterAsync([host, cheat], OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);

            var heard = await Misbehave(abuse, host, cheat, outsider, bots);

            if (forfeits)
            {
                // The whole list is passed, so the fair room's programs go on playing during the
                // wait. The host's table is the one read, as it shows what the other player is
                // told.
                Assert.True(await Play.UntilAsync(bots, () => host.Table.Over, TimeSpan.FromSeconds(20)), "the match did not end");
                Assert.Equal(reason, host.Table.EndReason);
                Assert.Equal(1, host.Table.Forfeit);
                Assert.Equal(0, host.Table.Winner);
            }
            else
            {
                Assert.True(await Play.UntilAsync(bots, () => heard.Table.Refusal.Length > 0, TimeSpan.FromSeconds(10)), "no refusal came");
                Assert.Equal(reason, heard.Table.Refusal);
                // A refusal must cost the room nothing: the same host and cheat now play their
                // match to its end, and their traces must hold up.
                Assert.True(await Play.ToTheEndAsync([host, cheat], TimeSpan.FromSeconds(60)), "the room did not play on");
                TraceCheck.WholeMatch([host.Table, cheat.Table], 2);
            }
            Assert.True(await Play.UntilAsync(bots, () => fairRoom.All(bot => bot.Table.Over), TimeSpan.FromSeconds(60)), "the fair room stopped");
            TraceCheck.WholeMatch([.. fairRoom.Select(bot => bot.Table)], 2);
        }
        finally
        {
            foreach (var bot in bots) await bot.DisposeAsync();
        }
    }

    /// <returns>The bot that hears the refusal, for the cases that end in one.</returns>
    private static async Task<Bot> Misbehave(Abuse abuse, Bot host, Bot cheat, Bot outsider, List<Bot> bots)
    {
        switch (abuse)
        {
            case Abuse.ForbiddenMove:
                // The cheat's program plays on normally and only its outgoing move is altered. A
                // move to 37 becomes 38, while 100 becomes 99, so the square is wrong but still on
                // the board.
                cheat.Link.Tamper = message =>
                {
                    if (message.Kind == WireKind.Move) message.To = message.To == 100 ? 99 : message.To + 1;
                    return message;
                };
                return cheat;
            case Abuse.RevealNotCommitted:
                cheat.Link.Tamper = message =>
                {
                    // Only the first character changes, so the value keeps its length but no
                    // longer fits the commitment: "0ab" would become "1ab", and "7ab" would become
                    // "0ab".
                    if (message.Kind == WireKind.Reveal) message.Value = (message.Value![0] == '0' ? "1" : "0") + message.Value[1..];
                    return message;
                };
                return cheat;
            case Abuse.ReplayedMessage:
                // The cheat has already sent messages to enter the room, so sequence number 1 is
                // used up. Sending on Inner puts the text out as written, without the program
                // numbering it.
                await cheat.Link.Inner.SendRawAsync(WireCodec.Write(new WireMessage { Kind = WireKind.Join, Seq = 1, Code = host.Table.Code, Name = "Friend1" }));
                return cheat;
            case Abuse.OversizedMessage:
                await cheat.Link.Inner.SendRawAsync(new string('x', 10_000));
                return cheat;
            case Abuse.Flood:
                // The sends are not awaited, so the messages go out in a burst instead of one
                // after another.
                for (int i = 0; i < 3000; i++) _ = cheat.Link.Inner.SendRawAsync("{}");
                return cheat;
            case Abuse.WrongRoomCode:
                string code;
                // Drawn again while the code belongs to a room one of these programs knows, the
                // fair room included, so that it names no open room.
                do code = RoomCode.Create();
                while (code == host.Table.Code || bots.Any(bot => bot.Table.Code == code));
                outsider.Table.Join(code, "Stranger");
                return outsider;
            case Abuse.ThirdJoiner:
                // Host and cheat fill both seats of the two-player room, so a right code still
                // finds no place.
                outsider.Table.Join(host.Table.Code!, "Third");
                return outsider;
            case Abuse.SecondRoom:
                // The cheat already sits in the host's room when it asks for one of its own.
                cheat.Table.Create("Friend1", OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);
                return cheat;
            case Abuse.SilentPlayer:
                // Null in place of a message means nothing is sent. The connection stays up, so
                // the server can notice only the missing answers.
                cheat.Link.Tamper = _ => null;
                return cheat;
            default:
                // A case added to the enum but not here fails loudly instead of passing as a
                // program that did nothing wrong.
                throw new ArgumentOutOfRangeException(nameof(abuse), abuse, null);
        }
    }
}
