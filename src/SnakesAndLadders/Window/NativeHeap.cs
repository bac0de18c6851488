using System.Runtime.InteropServices;

namespace SnakesAndLadders.Window;

/// <summary>
/// Sets the C library's allocator up for the window on Linux with glibc. Software OpenGL keeps every texture there,
/// and Raylib its images; left to itself, glibc raises the size from which a block gets a mapping of its own each
/// time it frees such a block, and gives the threads that allocate arenas of their own, so that megabytes freed
/// after the start stay with the process for good. With a fixed threshold, large blocks go back to the system
/// when freed, and with one arena no thread keeps freed memory to itself: about 4 MiB less in a match.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBlock = 128 * 1024;

    /// <summary>Call before the window opens; elsewhere, or with another C library, it does nothing.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // A setting the allocator turns down (it answers 0) just leaves its default.
            _ = SetOption(MmapThreshold, LargeBlock);
            _ = SetOption(ArenaMax, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator is left as it is.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
