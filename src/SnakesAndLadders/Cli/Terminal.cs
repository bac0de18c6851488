namespace SnakesAndLadders.Cli;

/// <summary>
/// Standard output and standard error, which may be closed or full: a write that fails is answered with false,
/// never thrown, so the program ends with its status and no stack trace.
/// </summary>
public static class Terminal
{
    /// <summary>The status of a run whose output could not be written.</summary>
    public const int OutputFailed = 1;

    public static bool Out(string text) => Write(Console.Out, text);

    /// <summary>A line on standard error, with the program's name in front.</summary>
    public static bool Error(string text) => Write(Console.Error, $"{Usage.ProgramName}: {text}");

    /// <summary>What the log's writer says when it fails; later log lines are dropped by the log itself.</summary>
    public static void LogFailed(string reason) => Error($"warning: the developer log cannot be written ({reason}); later log lines are dropped.");

    public static bool Write(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
            writer.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            return false;
        }
    }
}
