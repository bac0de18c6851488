namespace SnakesAndLadders.Tests.Support;

/// <summary>Whether the tests run in CI, told by the <c>CI</c> variable that CI services set.</summary>
public static class ContinuousIntegration
{
    public const string Variable = "CI";

    public static bool IsOn() => IsOn(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Set to anything but nothing, "false" or "0".</summary>
    public static bool IsOn(string? value)
    {
        string text = value?.Trim() ?? "";
        return text.Length > 0 && text != "0" && !text.Equals("false", StringComparison.OrdinalIgnoreCase);
    }
}
