/*
 * Checks how room codes are made, read from typed text and shown in groups.
 */
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Game.Tests.Online;

public sealed class RoomCodeTests
{
    [Fact]
    public void A_code_has_over_40_bits_and_no_look_alike_characters()
    {
        // Length times log2 of the alphabet size is the number of bits when characters are drawn
        // evenly. Nine characters need an alphabet of at least 22 to reach 40.
        Assert.True(RoomCode.Length * Math.Log2(RoomCode.Alphabet.Length) >= 40);
        foreach (char c in "0O1IL") Assert.DoesNotContain(c, RoomCode.Alphabet);
        var code = RoomCode.Create();
        Assert.Equal(RoomCode.Length, code.Length);
        Assert.All(code, c => Assert.Contains(c, RoomCode.Alphabet));
        Assert.NotEqual(code, RoomCode.Create());
    }

    /// <summary>
    /// Case, dashes and spaces are forgiven. Eight or ten characters, or one outside the alphabet,
    /// are refused, and the code is then empty.
    /// </summary>
    [Theory]
    [InlineData("abc-def-ghj", true, "ABCDEFGHJ")]
    [InlineData(" ABC DEF GHJ ", true, "ABCDEFGHJ")]
    [InlineData("ABCDEFGH", false, "")]
    [InlineData("ABCDEFGHJK", false, "")]
    [InlineData("ABCDEFGH0", false, "")]
    [InlineData("ABCDEFGHI", false, "")]
    [InlineData("ABCDEFGH/", false, "")]
    public void What_a_player_types_is_read_as_a_code_or_refused(string typed, bool read, string code)
    {
        Assert.Equal(read, RoomCode.TryRead(typed, out string found));
        Assert.Equal(code, found);
    }

    [Fact]
    public void A_code_is_shown_in_three_groups() => Assert.Equal("ABC-DEF-GHJ", RoomCode.Shown("ABCDEFGHJ"));
}
