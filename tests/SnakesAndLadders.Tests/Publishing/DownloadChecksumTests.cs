/*
 * Checks the archives offered for download without unpacking them to disk: their recorded
 * checksums, the version their readme states, and whether their entries could differ between two
 * builds of one commit. Each test runs once per runtime identifier and calls
 * PublishedArchive.Require before it asks for the archive's path or contents. The tests share no
 * state, so they can run in any order.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>What a player checks before unpacking, and what makes two builds of one commit the same bytes.</summary>
public sealed class DownloadChecksumTests
{
    [Theory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void SHA256SUMS_holds_the_downloads_checksum(string rid)
    {
        PublishedArchive.Require(rid);
        string sums = Repository.File("artifacts", "SHA256SUMS");
        Assert.True(File.Exists(sums), $"no {sums} beside the downloads");
        string name = Path.GetFileName(PublishedArchive.PathFor(rid));

        // A line is the checksum, two spaces and the file name. Matching the spaces too keeps a
        // longer name with the same ending from counting, and a missing or repeated line fails.
        string line = Assert.Single(File.ReadLines(sums), line => line.EndsWith("  " + name, StringComparison.Ordinal));
        // SHA-256 is 32 bytes, so its lower-case hex fills the first 64 characters.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(PublishedArchive.PathFor(rid)))), line[..64]);
    }

    [Theory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_readme_names_the_downloads_by_their_real_version(string rid)
    {
        PublishedArchive.Require(rid);
        string readme = Encoding.UTF8.GetString(PublishedArchive.Read(rid, name => name == "README.txt").Files["README.txt"]);

        // The match is case-sensitive, so ordinary uses of the word "version" pass.
        Assert.DoesNotContain("VERSION", readme);
        Assert.Contains(Path.GetFileName(PublishedArchive.PathFor(rid)), readme);
    }

    /// <summary>No build time inside: every entry has one time, in name order, and a .tar.gz's gzip header has no time stamp.</summary>
    [Theory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void Every_entry_carries_one_time_in_name_order(string rid)
    {
        PublishedArchive.Require(rid);
        string path = PublishedArchive.PathFor(rid);
        var entries = new List<(string Name, DateTimeOffset Time)>();
        if (path.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(path);
            entries.AddRange(zip.Entries.Select(entry => (entry.FullName, entry.LastWriteTime)));
        }
        else
        {
            byte[] bytes = File.ReadAllBytes(path);
            // Bytes 4 to 7 of a gzip header hold its modification time, and zero means none is
            // recorded.
            Assert.Equal(0u, BitConverter.ToUInt32(bytes, 4));
            using var tar = new TarReader(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress));
            for (var entry = tar.GetNextEntry(); entry != null; entry = tar.GetNextEntry())
            {
                // Owner and group must be 0, so the building account leaves no trace; an entry of
                // a format without these fields counts as 0.
                Assert.Equal((0, 0), (entry is PosixTarEntry posix ? posix.Uid : 0, entry is PosixTarEntry owner ? owner.Gid : 0));
                // Directory names lose their final slash before the order is compared: "a" sorts
                // before "a-b", but "a/" would sort after it.
                entries.Add((entry.Name.TrimEnd('/'), entry.ModificationTime));
            }
        }

        // Fails on an empty archive too, since there is then no time at all.
        Assert.Single(entries.Select(entry => entry.Time).Distinct());
        Assert.Equal(entries.Select(entry => entry.Name).Order(StringComparer.Ordinal), entries.Select(entry => entry.Name));
    }
}
