using System.Runtime.InteropServices;

namespace SnakesAndLadders.Window;

/// <summary>
/// Lowers the calling thread's priority, so that work done beside the game (the preloader's painting) never
/// takes time from the main thread and the software renderer's threads. On Linux a thread has a niceness of its
/// own, which any thread may raise for itself; .NET's thread priorities do nothing there.
/// </summary>
internal static partial class BackgroundPriority
{
    private const int WhichProcess = 0;
    /// <summary>Well below the usual 0, short of the lowest, so the work still goes on beside a busy machine's other programs.</summary>
    private const int Niceness = 10;

    public static void ForThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
            return;
        }
        try
        {
            _ = SetPriority(WhichProcess, GetThreadId(), Niceness);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An unusual C library: the thread keeps the usual priority, which only costs some smoothness.
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
