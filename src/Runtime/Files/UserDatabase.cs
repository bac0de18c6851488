using System.Runtime.InteropServices;

namespace SnakesAndLadders.Runtime.Files;

/// <summary>
/// This person's home folder as the system's user database has it (getpwuid_r), asked directly: .NET answers the
/// HOME variable for the home folder whenever HOME is set, even to a relative path, so the database would never be
/// asked when it is most needed.
/// </summary>
public static class UserDatabase
{
    private const int RecordTooSmall = 34;
    private const int LargestStrings = 1 << 16;

    /// <summary>The home folder the user database gives this process's user, or null (not Linux, no record, no home in it).</summary>
    public static string? Home()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // glibc and musl lay the record out alike: name, password, uid, gid, gecos, home, shell.
        int homeOffset = 3 * IntPtr.Size + 2 * sizeof(uint);
        nint record = Marshal.AllocHGlobal(8 * IntPtr.Size);
        try
        {
            for (int size = 1024; size <= LargestStrings; size *= 4)
            {
                nint strings = Marshal.AllocHGlobal(size);
                try
                {
                    int error = getpwuid_r(geteuid(), record, strings, size, out nint found);
                    if (error == RecordTooSmall) continue;
                    return error == 0 && found != 0 ? Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(record, homeOffset)) : null;
                }
                finally
                {
                    Marshal.FreeHGlobal(strings);
                }
            }
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            Marshal.FreeHGlobal(record);
        }
    }

    [DllImport("libc")]
    private static extern int getpwuid_r(uint uid, nint record, nint strings, nint size, out nint found);

    [DllImport("libc")]
    private static extern uint geteuid();
}
