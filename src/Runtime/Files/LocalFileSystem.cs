namespace SnakesAndLadders.Runtime.Files;

/// <summary>The machine's own files.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public static readonly LocalFileSystem Instance = new();

    private const UnixFileMode AnyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerAll = OwnerReadWrite | UnixFileMode.UserExecute;

    /// <summary>What a new file may be made with before the umask takes its part: read and write for everyone.</summary>
    private const UnixFileMode NewFileMode = OwnerReadWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    /// <summary>The error a lock held by another process gives on Linux (EWOULDBLOCK).</summary>
    private const int WouldBlock = 11;

    public FileKind KindOf(string path, bool followLinks = true) => FileProbe.KindOf(path, followLinks);

    public string? FinalTarget(string path) => FileProbe.FinalTarget(path);

    public (ulong Device, ulong Number)? IdentityOf(string path) => FileProbe.IdentityOf(path);

    public byte[]? ReadAll(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The spare byte reveals an oversized file: with limit 4, a 5-byte file fills 5 and gives
        // null, while 4 bytes are returned whole.
        var buffer = new byte[limit + 1];
        int filled = 0;
        // One Read may return less than asked, so it repeats until the end or a full buffer.
        for (int read; filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0;) filled += read;
        return filled > limit ? null : buffer[..filled];
    }

    public bool IsReadOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        // The administrator may write anywhere, so the file's own mode decides for it too.
        if ((File.GetUnixFileMode(path) & AnyWrite) == 0) return true;
        try
        {
            // Open neither creates nor truncates, so this test leaves the contents alone.
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void CreateFolder(string path)
    {
        string full = Path.GetFullPath(path);
        var missing = new Stack<string>();
        for (string? folder = full; folder != null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)) missing.Push(folder);
        // One at a time from the outermost: a umask that takes the owner's own rights would make a folder its
        // maker cannot use, nor make the next one in.
        foreach (string folder in missing)
        {
            Directory.CreateDirectory(folder);
            if (OperatingSystem.IsWindows()) continue;
            var mode = File.GetUnixFileMode(folder);
            if ((mode & OwnerAll) != OwnerAll) File.SetUnixFileMode(folder, mode | OwnerAll);
        }
    }

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Create(path, FileMode.CreateNew, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Only a move within one volume is a single rename; across volumes it copies, then deletes.
    /// </summary>
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void MoveNew(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    public IDisposable? TryLock(string path)
    {
        try
        {
            // FileShare.None takes an advisory lock of the whole file (flock on Unix), which the system lets go
            // when the process ends however it ends.
            return Create(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    /// <summary>A sharing or lock violation on Windows; on Unix the error of flock, which .NET passes on as the exception's code.</summary>
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == WouldBlock;

    /// <summary>Opens a file, made with a mode that lets its owner read and write it even under a umask that would not.</summary>
    private static FileStream Create(string path, FileMode mode, FileAccess access, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = NewFileMode;
        var stream = new FileStream(path, options);
        if (OperatingSystem.IsWindows()) return stream;
        var made = File.GetUnixFileMode(stream.SafeFileHandle);
        if ((made & OwnerReadWrite) != OwnerReadWrite) File.SetUnixFileMode(stream.SafeFileHandle, made | OwnerReadWrite);
        return stream;
    }
}
