namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// What a test does when the machine lacks what it needs (a display, a published download): it is skipped with the
/// reason, and in CI, where a skipped test would let a run pass without checking anything, it fails with the reason.
/// </summary>
public static class UnmetNeed
{
    public static void SkipOrFail(string reason)
    {
        if (ContinuousIntegration.IsOn()) Assert.Fail($"{reason}. CI is set, so this test may not be skipped.");
        Assert.Skip(reason);
    }
}
