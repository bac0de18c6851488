using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Tests.Support;

/// <summary>A test that needs a command of the machine: skipped, with the reason, where it is not on the PATH.</summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(
        string tool,
        string package,
        [CallerFilePath] string? sourceFilePath = null,
        [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (Find(tool) == null) Skip = $"{tool} is not on the PATH (Debian's {package} brings it).";
    }

    public static string? Find(string tool)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string path = Path.Combine(folder, tool);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
