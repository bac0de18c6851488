/*
 * Checks which texts WireCodec accepts as messages, the reason it gives for each one it drops, and
 * that a written message reads back the same. TryRead is told whether the text came from the
 * server, and the dropped texts are read as coming from a client. The reasons are compared word
 * for word, so rewording one in the codec means changing its row here.
 */
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Game.Tests.Online;

public sealed class WireCodecTests
{
    /// <summary>
    /// A well-formed commitment of 64 lower-case hexadecimal digits, so the rows that use it are
    /// dropped for their other fault.
    /// </summary>
    private const string Hash = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";

    /// <summary>Texts a program might send that are no message, each with the reason it is dropped.</summary>
    [Theory]
    [InlineData("", "empty message")]
    [InlineData("not json", "message is not a valid message")]
    [InlineData("[1,2]", "message is not a valid message")]
    [InlineData("{\"k\":\"Commit\",\"n\":1,\"t\":0,\"hash\":\"" + Hash + "\",\"extra\":1}", "message is not a valid message")]
    [InlineData("{\"k\":\"Teleport\",\"n\":1}", "message is not a valid message")]
    [InlineData("{\"k\":\"1\",\"n\":1}", "message is not a valid message")]
    [InlineData("{\"k\":\"commit\",\"n\":1}", "message is not a valid message")]
    [InlineData("{\"k\":\"Commit\",\"t\":0,\"hash\":\"" + Hash + "\"}", "message without a sequence number")]
    [InlineData("{\"k\":\"Ended\",\"n\":1,\"winner\":0,\"forfeit\":-1,\"reason\":\"x\"}", "unknown kind of message")]
    [InlineData("{\"k\":\"Commit\",\"n\":1,\"t\":0}", "no commitment")]
    [InlineData("{\"k\":\"Commit\",\"n\":1,\"t\":0,\"hash\":\"" + "00112233445566778899AABBCCDDEEFF00112233445566778899aabbccddeeff" + "\"}", "commitment is not lower-case hexadecimal")]
    [InlineData("{\"k\":\"Commit\",\"n\":1,\"t\":-1,\"hash\":\"" + Hash + "\"}", "turn out of range")]
    [InlineData("{\"k\":\"Commit\",\"n\":1,\"t\":\"0\",\"hash\":\"" + Hash + "\"}", "message is not a valid message")]
    [InlineData("{\"k\":\"Move\",\"n\":1,\"t\":3,\"from\":4,\"to\":101}", "square out of range")]
    [InlineData("{\"k\":\"Join\",\"n\":1,\"code\":\"OOOOOOOOO\",\"name\":\"Ana\"}", "not a room code")]
    [InlineData("{\"k\":\"Join\",\"n\":1,\"code\":\"ABC-DEF-GHJ\",\"name\":\"../../etc\"}", "a name has only letters, digits, spaces, dots, dashes and underscores")]
    [InlineData("{\"k\":\"Join\",\"n\":1,\"code\":\"ABC-DEF-GHJ\",\"name\":\"Ana\\nforfeit\"}", "a name has only letters, digits, spaces, dots, dashes and underscores")]
    [InlineData("{\"k\":\"Create\",\"n\":1,\"name\":\"Ana\",\"rules\":\"TwoPlayer\",\"seats\":[\"Here\",\"Away\",\"Away\"]}", "the two-player rules have two seats")]
    [InlineData("{\"k\":\"Create\",\"n\":1,\"name\":\"Ana\",\"rules\":\"Party\",\"seats\":[\"Here\",\"Computer\"]}", "a room needs a seat for a friend")]
    [InlineData("{\"k\":\"Create\",\"n\":1,\"name\":\"Ana\",\"rules\":\"Party\",\"seats\":[\"Away\",\"Here\"]}", "the room maker sits first")]
    [InlineData("{\"k\":\"Create\",\"n\":1,\"name\":\"Ana\",\"rules\":\"Party\",\"seats\":[\"Here\",\"Away\",\"Away\",\"Away\",\"Away\"]}", "message is not a valid message")]
    public void A_text_that_is_no_message_is_dropped_with_its_reason(string text, string reason)
    {
        // Ended gets a different reason from Teleport: it parses as a kind but is not accepted
        // from a client. Kind names must match exactly, so "commit" and "1" fail to parse just as
        // Teleport does.
        Assert.False(WireCodec.TryRead(text, fromServer: false, out _, out string why));
        // The reason also shows which check caught the text. Five seats fail as an invalid
        // message, before the rules about who sits where, while a square of 101 parses and is then
        // out of range.
        Assert.Equal(reason, why);
    }

    [Fact]
    public void A_text_over_the_limit_is_dropped_before_it_is_read()
    {
        // Spaces alone are not JSON either, so getting the size reason shows that the length is
        // tested before parsing.
        Assert.False(WireCodec.TryRead(new string(' ', WireCodec.MaxChars + 1), fromServer: false, out _, out string why));
        Assert.Equal("message over the size limit", why);
    }

    [Fact]
    public void Every_field_survives_a_round_trip()
    {
        // Seats, Owners and Squares have one entry for each of three seats, while Names and Online
        // have two, matching the owner numbers 0 and 1. Squares includes 0 and 100.
        var sent = new WireMessage
        {
            Kind = WireKind.Room,
            Seq = 7,
            Turn = 12,
            Rules = OnlineRules.Party,
            Seats = [SeatKind.Here, SeatKind.Computer, SeatKind.Away],
            Owners = [0, 0, 1],
            Names = ["Ana", "Bo"],
            Online = [true, false],
            Squares = [0, 14, 100],
        };
        // The reason is passed as the assertion's message, so a failed read tells why.
        Assert.True(WireCodec.TryRead(WireCodec.Write(sent), fromServer: true, out var read, out string why), why);
        // Arrays compare by reference under plain equality, so both messages are written out and
        // their texts compared. A field that Write left out would go unnoticed that way; the seats
        // are therefore checked directly as well.
        Assert.Equal(WireCodec.Write(sent), WireCodec.Write(read));
        Assert.Equal([SeatKind.Here, SeatKind.Computer, SeatKind.Away], read.Seats);
    }
}
