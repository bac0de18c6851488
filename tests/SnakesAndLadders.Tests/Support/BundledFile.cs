namespace SnakesAndLadders.Tests.Support;

/// <summary>One file inside a single-file program: its path in the bundle, its kind and where its bytes lie.</summary>
public sealed record BundledFile(string Path, BundledFile.Kind Type, long Offset, long Size, long CompressedSize)
{
    public enum Kind : byte
    {
        Unknown = 0,
        Assembly = 1,
        NativeBinary = 2,
        DepsJson = 3,
        RuntimeConfigJson = 4,
        Symbols = 5,
    }
}
