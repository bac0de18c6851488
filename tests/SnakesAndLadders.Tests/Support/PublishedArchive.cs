using System.Formats.Tar;
using System.IO.Compression;
using SnakesAndLadders.Cli;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// A player's download that build/publish.sh made for one system, of this build's version:
/// <c>artifacts/snakes-and-ladders-VERSION-RID.tar.gz</c> (<c>.zip</c> for Windows), everything in one top folder.
/// </summary>
public sealed class PublishedArchive
{
    private PublishedArchive(string rid, IReadOnlyDictionary<string, UnixFileMode?> entries, IReadOnlyDictionary<string, byte[]> files)
    {
        Rid = rid;
        Entries = entries;
        Files = files;
    }

    public static string Version => Usage.Version[(Usage.ProgramName.Length + 1)..];

    public string Rid { get; }

    /// <summary>Every entry's path below the top folder, with its Unix mode where the archive keeps one.</summary>
    public IReadOnlyDictionary<string, UnixFileMode?> Entries { get; }

    /// <summary>The bytes of the entries that were asked for when reading.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }

    public static string TopFolder(string rid) => $"{Usage.ProgramName}-{Version}-{rid}";

    /// <summary>Goes on only where build/publish.sh has made this system's download.</summary>
    public static void Require(string rid)
    {
        if (!File.Exists(PathFor(rid))) UnmetNeed.SkipOrFail($"No {PathFor(rid)}: make it with build/publish.sh {rid}");
    }

    public static string PathFor(string rid) =>
        Repository.File("artifacts", TopFolder(rid) + (rid.StartsWith("win-", StringComparison.Ordinal) ? ".zip" : ".tar.gz"));

    /// <summary>The program's path below the top folder: inside the application bundle on macOS.</summary>
    public static string ProgramName(string rid) => rid switch
    {
        _ when rid.StartsWith("win-", StringComparison.Ordinal) => Usage.ProgramName + ".exe",
        _ when rid.StartsWith("osx-", StringComparison.Ordinal) => $"{AppBundle}/Contents/MacOS/{Usage.ProgramName}",
        _ => Usage.ProgramName,
    };

    /// <summary>The macOS application bundle's folder below the top folder.</summary>
    public const string AppBundle = "Snakes & Ladders.app";

    public static PublishedArchive Read(string rid, Func<string, bool> wanted)
    {
        string path = PathFor(rid);
        string top = TopFolder(rid) + "/";
        var entries = new Dictionary<string, UnixFileMode?>();
        var files = new Dictionary<string, byte[]>();
        void Add(string name, UnixFileMode? mode, Func<Stream?> open)
        {
            if (!name.StartsWith(top, StringComparison.Ordinal)) throw new InvalidDataException($"{name} lies outside {top} in {path}.");
            string inside = name[top.Length..].TrimEnd('/');
            if (inside.Length == 0) return;
            entries[inside] = mode;
            if (!wanted(inside)) return;
            using var data = new MemoryStream();
            open()?.CopyTo(data);
            files[inside] = data.ToArray();
        }

        if (path.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(path);
            foreach (var entry in zip.Entries) Add(entry.FullName, null, entry.Open);
        }
        else
        {
            using var gzip = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            for (var entry = tar.GetNextEntry(); entry != null; entry = tar.GetNextEntry()) Add(entry.Name, entry.Mode, () => entry.DataStream);
        }
        return new PublishedArchive(rid, entries, files);
    }

    /// <summary>Unpacks a .tar.gz download as a player would; returns the top folder.</summary>
    public static string Unpack(string rid, string into)
    {
        Directory.CreateDirectory(into);
        using (var gzip = new GZipStream(File.OpenRead(PathFor(rid)), CompressionMode.Decompress))
        {
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        }
        return Path.Combine(into, TopFolder(rid));
    }
}
