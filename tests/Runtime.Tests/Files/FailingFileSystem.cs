using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Runtime.Tests.Files;

/// <summary>The real file system with chosen operations failing, as a damaged disk, a full one or a file the process may not read would make them.</summary>
internal sealed class FailingFileSystem : IFileSystem
{
    private readonly LocalFileSystem _real = LocalFileSystem.Instance;

    public Exception? Reads { get; init; }
    public Exception? Writes { get; init; }
    public Exception? Renames { get; init; }

    /// <summary>Bytes a failing write gets into the file before it fails.</summary>
    public int WrittenBeforeFailing { get; init; } = 3;

    public List<string> Written { get; } = new();

    public FileKind KindOf(string path, bool followLinks = true) => _real.KindOf(path, followLinks);

    public string? FinalTarget(string path) => _real.FinalTarget(path);

    public (ulong Device, ulong Number)? IdentityOf(string path) => _real.IdentityOf(path);

    public byte[]? ReadAll(string path, int limit) => Reads != null ? throw Reads : _real.ReadAll(path, limit);

    public bool IsReadOnly(string path) => _real.IsReadOnly(path);

    public void CreateFolder(string path) => _real.CreateFolder(path);

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        Written.Add(path);
        if (Writes == null)
        {
            _real.WriteNew(path, bytes);
            return;
        }
        _real.WriteNew(path, bytes[..Math.Min(WrittenBeforeFailing, bytes.Length)]);
        throw Writes;
    }

    public void Replace(string source, string destination)
    {
        if (Renames != null) throw Renames;
        _real.Replace(source, destination);
    }

    public void MoveNew(string source, string destination)
    {
        if (Renames != null) throw Renames;
        _real.MoveNew(source, destination);
    }

    public void Delete(string path) => _real.Delete(path);

    public IDisposable? TryLock(string path) => _real.TryLock(path);
}
