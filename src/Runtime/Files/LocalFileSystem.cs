/*
 * Does the file work on the real disk and holds no state, so one instance can be shared. Questions
 * about links and kinds go to FileProbe; a refused write open becomes an answer in IsReadOnly, and
 * other exceptions raised here reach the caller.
 */
namespace SnakesAndLadders.Runtime.Files;

/// <summary>The machine's own files.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public static readonly LocalFileSystem Instance = new();

    private const UnixFileMode AnyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    public FileKind KindOf(string path, bool followLinks = true) => FileProbe.KindOf(path, followLinks);

    public string FinalTarget(string path) => FileProbe.FinalTarget(path);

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

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Only a move within one volume is a single rename; across volumes it copies, then deletes.
    /// </summary>
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
