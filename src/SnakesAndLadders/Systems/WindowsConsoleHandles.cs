using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace SnakesAndLadders.Systems;

/// <summary>
/// The Windows calls behind <see cref="IConsoleHandles"/>. A windowed program starts with no standard handles
/// unless it was given some (a redirection), so any handle it has counts as redirected. The console's writers of
/// .NET are made at their first use from the handles set here.
/// </summary>
[SupportedOSPlatform("windows")]
public sealed partial class WindowsConsoleHandles : IConsoleHandles
{
    private const int AttachParentProcess = -1;
    private const int StandardOutputHandle = -11, StandardErrorHandle = -12;
    private const uint FileTypeUnknown = 0;
    private const uint GenericRead = 0x80000000, GenericWrite = 0x40000000, ShareReadWrite = 0x3, OpenExisting = 3;

    public bool Redirected(StandardHandle stream)
    {
        nint handle = GetStdHandle(Id(stream));
        return handle != 0 && handle != -1 && GetFileType(handle) != FileTypeUnknown;
    }

    public bool AttachToParent() => AttachConsole(AttachParentProcess);

    public void Reopen(StandardHandle stream)
    {
        nint console = CreateFileW("CONOUT$", GenericRead | GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
        if (console != -1) SetStdHandle(Id(stream), console);
    }

    private static int Id(StandardHandle stream) => stream == StandardHandle.Output ? StandardOutputHandle : StandardErrorHandle;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
