/*
 * Passes each value straight to ContinuousIntegration.IsOn, so the table holds whatever the CI
 * variable is in the process that runs the tests.
 */
namespace SnakesAndLadders.Tests.Support;

public sealed class ContinuousIntegrationTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("  ", false)]
    [InlineData("false", false)]
    [InlineData("False", false)]
    [InlineData("0", false)]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    public void CI_counts_as_set_unless_it_is_empty_false_or_0(string? value, bool on)
    {
        Assert.Equal(on, ContinuousIntegration.IsOn(value));
    }
}
