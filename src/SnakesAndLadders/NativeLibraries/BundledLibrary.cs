using System.Reflection;

namespace SnakesAndLadders.NativeLibraries;

/// <summary>
/// A native library that a player's build carries inside the game's assembly, with the size and SHA-256 it was
/// built with, so that a copy unpacked on disk can be told whole from damaged before it is loaded.
/// </summary>
internal sealed class BundledLibrary
{
    /// <summary>
    /// The players' build names the resource <c>SnakesAndLadders.NativeLibrary/FILE/SHA256</c> (see SnakesAndLadders.csproj):
    /// the name says all the start needs to know, without reading the assembly's attributes.
    /// </summary>
    public const string ResourcePrefix = "SnakesAndLadders.NativeLibrary/";

    private readonly string _resourceName;

    private readonly Assembly _assembly;

    private BundledLibrary(Assembly assembly, string resourceName, string fileName, byte[] sha256, long size)
    {
        _assembly = assembly;
        _resourceName = resourceName;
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
        string? name = Array.Find(assembly.GetManifestResourceNames(), resource => resource.StartsWith(ResourcePrefix, StringComparison.Ordinal));
        if (name == null) return null;
        var parts = name[ResourcePrefix.Length..].Split('/');
        if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length != 2 * NativeLibraries.Sha256.HashSize || !parts[1].All(char.IsAsciiHexDigit))
        {
            throw new InvalidDataException($"the program carries a native library without its file name or SHA-256 ('{name}')");
        }
        using var contents = assembly.GetManifestResourceStream(name)!;
        return new BundledLibrary(assembly, name, parts[0], Convert.FromHexString(parts[1]), contents.Length);
    }

    public Stream Open() => _assembly.GetManifestResourceStream(_resourceName)!;
}
