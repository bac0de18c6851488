namespace SnakesAndLadders.Runtime.Files;

/// <summary>The file operations the game's stored files need, so that tests can make any of them fail.</summary>
public interface IFileSystem
{
    FileKind KindOf(string path, bool followLinks = true);

    /// <summary>Where a chain of links ends, the path itself when it is no link, or null for a loop of links.</summary>
    string? FinalTarget(string path);

    /// <summary>The device and file number of what stands at the path, links followed; null when nothing does or the system does not tell.</summary>
    (ulong Device, ulong Number)? IdentityOf(string path);

    /// <summary>The whole file, or null when it is larger than <paramref name="limit"/> bytes.</summary>
    byte[]? ReadAll(string path, int limit);

    /// <summary>True when the file may not be changed: no one may write to it, or this process may not.</summary>
    bool IsReadOnly(string path);

    /// <summary>Makes the folder and any missing folder above it, each one its owner may use whatever the umask.</summary>
    void CreateFolder(string path);

    /// <summary>
    /// Writes a new file that its owner may read and write whatever the umask, failing if anything stands at the
    /// path, and makes it durable before returning.
    /// </summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing the file there in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, failing if anything stands there.</summary>
    void MoveNew(string source, string destination);

    /// <summary>Removes a file or a link (never what the link leads to).</summary>
    void Delete(string path);

    /// <summary>
    /// Takes the advisory lock held by the open file at <paramref name="path"/> (made if missing) until the
    /// returned handle is disposed; null when another process holds it.
    /// </summary>
    IDisposable? TryLock(string path);
}
