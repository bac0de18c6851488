using System.Diagnostics;

namespace SnakesAndLadders.Runtime.Tests;

/// <summary>Files that are not regular files, made in a scratch folder for a test.</summary>
internal static class SpecialFiles
{
    public static void Fifo(string path)
    {
        using var made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }

    /// <summary>A device that takes any write and reads empty: a copy of /dev/null where that may be made, else /dev/null itself (which only the administrator could rename).</summary>
    public static string NullDevice(string folder)
    {
        if (!Environment.IsPrivilegedProcess) return "/dev/null";
        string path = Path.Combine(folder, "null");
        using var made = Process.Start("mknod", [path, "c", "1", "3"]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
        return path;
    }
}
