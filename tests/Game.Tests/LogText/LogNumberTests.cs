/*
 * Checks that a float gives the same short text from LogNumber.ToString and as a hole in an
 * interpolated log line. Rounding to seven digits hides float noise: -2.1199996 becomes -2.120000
 * and then loses its zeros to give -2.12.
 */
using SnakesAndLadders.Game.LogText;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Game.Tests.LogText;

public sealed class LogNumberTests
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
    [InlineData(-1.0000001e-20f, "-1E-20")]
    public void Numbers_have_at_most_seven_significant_digits_and_no_trailing_zeros_in_a_log_line_too(float value, string expected)
    {
        var sink = new MemoryLogSink();
        var log = new DevLog(sink);

        log.Line($"x{new LogNumber(value)}");

        Assert.Equal(expected, new LogNumber(value).ToString());
        Assert.Equal("x" + expected, Assert.Single(sink.Lines));
    }
}
