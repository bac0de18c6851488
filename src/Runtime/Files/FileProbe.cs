using System.Runtime.InteropServices;

namespace SnakesAndLadders.Runtime.Files;

/// <summary>
/// Tells what stands at a path before anything opens it: .NET opens a named pipe by waiting for a writer, and
/// renames or replaces whatever is there, device or not. Linux is asked through statx, whose record is the same
/// on every processor; elsewhere only folders are told apart from files.
/// </summary>
public static class FileProbe
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint TypeAndOwner = 0x1 | 0x8;
    private const uint TypeOwnerAndNumber = TypeAndOwner | 0x100;
    private const int RecordSize = 256;
    private const int ModeOffset = 28;
    private const int OwnerOffset = 20;
    private const int NumberOffset = 32;
    private const int DeviceMajorOffset = 136;
    private const int DeviceMinorOffset = 140;
    private const int TooManyLinks = 40;

    private const int TypeBits = 0xF000;
    private const int FifoType = 0x1000;
    private const int DeviceType = 0x2000;
    private const int DirectoryType = 0x4000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;

    public static FileKind KindOf(string path, bool followLinks = true)
    {
        if (OperatingSystem.IsLinux() && StatAvailable)
        {
            if (Stat(path, followLinks) is not { } record)
            {
                return followLinks && Marshal.GetLastPInvokeError() == TooManyLinks ? FileKind.LinkLoop : FileKind.Missing;
            }
            return (record.Mode & TypeBits) switch
            {
                RegularType => FileKind.Regular,
                DirectoryType => FileKind.Directory,
                DeviceType => FileKind.Device,
                FifoType => FileKind.Fifo,
                LinkType => FileKind.Link,
                _ => FileKind.Other,
            };
        }
        if (new FileInfo(path).LinkTarget != null)
        {
            if (!followLinks) return FileKind.Link;
            if (FinalTarget(path) is not string target) return FileKind.LinkLoop;
            path = target;
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>
    /// What stands at a path that a new file may not be written over, in words ("a named pipe", "a device"), or null
    /// when nothing or a regular file is there: opening a named pipe for writing waits for a reader for ever, and a
    /// device takes anything.
    /// </summary>
    public static string? NotAFile(string path)
    {
        var kind = KindOf(path);
        return kind is FileKind.Missing or FileKind.Regular ? null : Describe(kind);
    }

    /// <summary>The kind in words, for a warning: "a folder", "a named pipe".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a folder",
        FileKind.Device => "a device",
        FileKind.Fifo => "a named pipe",
        FileKind.Link => "a link",
        FileKind.LinkLoop => "a loop of links",
        _ => "something other than a file",
    };

    /// <summary>The owner's user number of what stands at the path (links followed), where the system tells it.</summary>
    public static uint? OwnerOf(string path) => OperatingSystem.IsLinux() && StatAvailable ? Stat(path, followLinks: true)?.Owner : null;

    /// <summary>This process's user number, where the system tells it.</summary>
    public static uint? CurrentUser() => OperatingSystem.IsLinux() && StatAvailable ? geteuid() : null;

    /// <summary>
    /// Where a chain of links ends (it need not exist), the path itself when it is no link, or null for a loop
    /// of links (or one too long). Throws <see cref="UnauthorizedAccessException"/> when a folder on the way may
    /// not be searched.
    /// </summary>
    public static string? FinalTarget(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            // A loop of links has no end; otherwise nothing is there, or a folder on the way is a file, and the
            // path itself is where a file would go.
            return KindOf(full, followLinks: false) == FileKind.Link && KindOf(full) == FileKind.LinkLoop ? null : full;
        }
    }

    /// <summary>The device and file number of what stands at the path (links followed): two paths with the same one are one file.</summary>
    public static (ulong Device, ulong Number)? IdentityOf(string path)
    {
        if (!OperatingSystem.IsLinux() || !StatAvailable) return null;
        var record = new byte[RecordSize];
        if (statx(CurrentFolder, path, 0, TypeOwnerAndNumber, record) != 0) return null;
        ulong device = ((ulong)BitConverter.ToUInt32(record, DeviceMajorOffset) << 32) | BitConverter.ToUInt32(record, DeviceMinorOffset);
        return (device, BitConverter.ToUInt64(record, NumberOffset));
    }

    /// <summary>Whether this system's C library has statx (glibc 2.28 and later, musl 1.2.5 and later).</summary>
    private static bool StatAvailable { get; } = Probe();

    private static bool Probe()
    {
        try
        {
            // Only whether the call exists matters here; its answer about the root folder is not needed.
            _ = statx(CurrentFolder, "/", 0, TypeAndOwner, new byte[RecordSize]);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The type bits and owner of what stands at the path, or null when nothing does (or it cannot be looked at).</summary>
    private static (int Mode, uint Owner)? Stat(string path, bool followLinks)
    {
        var record = new byte[RecordSize];
        if (statx(CurrentFolder, path, followLinks ? 0 : DoNotFollowLinks, TypeAndOwner, record) != 0) return null;
        return (BitConverter.ToUInt16(record, ModeOffset), BitConverter.ToUInt32(record, OwnerOffset));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

    [DllImport("libc")]
    private static extern uint geteuid();
}
