using System.Runtime.CompilerServices;

namespace SnakesAndLadders.Runtime.Tests;

/// <summary>A test of file permissions: the administrator may read and write whatever the permissions say, so it is skipped when run as the administrator.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (OperatingSystem.IsWindows()) Skip = "File modes are a Unix matter.";
        else if (Environment.IsPrivilegedProcess) Skip = "Run as the administrator, who may read and write any file whatever its mode; the failing file system of SettingsFileTests stands in.";
    }
}
