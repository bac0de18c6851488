namespace SnakesAndLadders.Cli;

/// <summary>A bad option or value, with the one-line reason shown to the person.</summary>
internal sealed class UsageError(string reason) : Exception(reason);
