using System.Reflection;

namespace SnakesAndLadders.NativeLibraries;

/// <summary>
/// A native library that a player's build carries inside the game's assembly, with the size and SHA-256 it was
/// built with, so that a copy unpacked on disk can be told whole from damaged before it is loaded.
/// </summary>
internal sealed class BundledLibrary
{
    /// <summary>The resource and assembly-metadata names the players' build writes (see SnakesAndLadders.csproj).</summary>
    public const string ResourceName = "SnakesAndLadders.NativeLibrary";
    public const string FileNameKey = "NativeLibraryFileName";
    public const string Sha256Key = "NativeLibrarySha256";

    private readonly Assembly _assembly;

    private BundledLibrary(Assembly assembly, string fileName, byte[] sha256, long size)
    {
        _assembly = assembly;
        FileName = fileName;
        Sha256 = sha256;
        Size = size;
    }

    /// <summary>The library's own file name, such as libraylib.so.</summary>
    public string FileName { get; }

    public byte[] Sha256 { get; }

    public long Size { get; }

    /// <summary>A short name for this build of the library, so that two builds never share a folder.</summary>
    public string VersionFolderName => Convert.ToHexStringLower(Sha256, 0, 8);

    /// <summary>The library the assembly carries, or null for a build that loads it from beside the program.</summary>
    /// <exception cref="InvalidDataException">The assembly carries the library without a usable name or hash.</exception>
    public static BundledLibrary? In(Assembly assembly)
    {
        if (assembly.GetManifestResourceInfo(ResourceName) == null) return null;
        string? fileName = Metadata(assembly, FileNameKey);
        string? hash = Metadata(assembly, Sha256Key);
        if (string.IsNullOrEmpty(fileName) || fileName != Path.GetFileName(fileName) || hash is not { Length: 64 })
        {
            throw new InvalidDataException($"the program carries a native library without its file name or SHA-256 ('{fileName}', '{hash}')");
        }
        using var contents = assembly.GetManifestResourceStream(ResourceName)!;
        return new BundledLibrary(assembly, fileName, Convert.FromHexString(hash), contents.Length);
    }

    public Stream Open() => _assembly.GetManifestResourceStream(ResourceName)!;

    private static string? Metadata(Assembly assembly, string key) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(attribute => attribute.Key == key)?.Value;
}
