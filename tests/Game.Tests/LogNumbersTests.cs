/*
 * Checks LogNumbers.Text on floats: -2.1199996 rounds to -2.120000 at seven digits, and dropping
 * the trailing zeros leaves -2.12.
 */
namespace SnakesAndLadders.Game.Tests;

public sealed class LogNumbersTests
{
    [Theory]
    [InlineData(-2.1199996f, "-2.12")]
    [InlineData(0.56f, "0.56")]
    [InlineData(0.61f, "0.61")]
    [InlineData(1080f, "1080")]
    [InlineData(-3.14f, "-3.14")]
    [InlineData(0.5625f, "0.5625")]
    [InlineData(1.2345678f, "1.234568")]
    [InlineData(0f, "0")]
    public void Numbers_have_at_most_seven_significant_digits_and_no_trailing_zeros(float value, string expected) =>
        Assert.Equal(expected, LogNumbers.Text(value));
}
