namespace SnakesAndLadders.Runtime.Files;

/// <summary>The file operations the settings store needs, so that tests can make any of them fail.</summary>
public interface IFileSystem
{
    FileKind KindOf(string path, bool followLinks = true);

    /// <summary>Where a chain of links ends, or the path itself.</summary>
    string FinalTarget(string path);

    /// <summary>The whole file, or null when it is larger than <paramref name="limit"/> bytes.</summary>
    byte[]? ReadAll(string path, int limit);

    /// <summary>True when the file may not be changed: no one may write to it, or this process may not.</summary>
    bool IsReadOnly(string path);

    void CreateFolder(string path);

    /// <summary>Writes a new file, failing if anything stands at the path, and makes it durable before returning.</summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing the file there in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Removes a file or a link (never what the link leads to).</summary>
    void Delete(string path);
}
