using System.Runtime.InteropServices;

namespace SnakesAndLadders.NativeLibraries;

/// <summary>
/// The number of files the process may hold open. A match holds about 80 (the runtime's own, the display's, the
/// sound device's and the game's files); a shell's soft limit can be lower than that while its hard limit allows
/// far more, so the start raises the soft limit to the hard one. Linux and macOS only: Windows has no such limit.
/// </summary>
public static unsafe partial class FileDescriptorLimit
{
    /// <summary>Below this the window may fail to open files: what a match holds, with room to spare.</summary>
    public const ulong Needed = 128;

    private const int OpenFilesOnLinux = 7;
    private const int OpenFilesOnMacOs = 8;
    /// <summary>macOS refuses a soft limit above its kernel's per-process ceiling, which "unlimited" is.</summary>
    private const ulong MacOsCeiling = 10240;

    /// <summary>Raises the soft limit as far as the hard limit allows; returns one line when even that is short of <see cref="Needed"/>.</summary>
    public static string? Raise()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        int resource = OperatingSystem.IsLinux() ? OpenFilesOnLinux : OpenFilesOnMacOs;
        try
        {
            Limit limit = default;
            if (GetLimit(resource, &limit) != 0) return null;
            ulong wanted = OperatingSystem.IsMacOS() ? Math.Min(limit.Hard, MacOsCeiling) : limit.Hard;
            var raised = limit with { Soft = wanted };
            if (limit.Soft < wanted && SetLimit(resource, &raised) == 0) limit = raised;
            return limit.Soft < Needed
                ? $"warning: only {limit.Soft} files may be open at once (ulimit -n) and the game needs about {Needed}; it may fail to load its files"
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Soft, ulong Hard);

    // Compiled with the program, unlike a DllImport's marshalling, which would be made at the first call.
    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, Limit* limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, Limit* limit);
}
