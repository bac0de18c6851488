/*
 * Checks the macOS application bundle from its bytes alone, so the tests need no Mac. Bundle loads
 * the files under Contents, keyed by their full path in the archive; PropertyListReader and
 * MachOImage then decode the property lists and the program. The tests compare these parts with
 * one another: the stated minimum system with the binaries, the icon name with the icon file, and
 * the signature's hashes with the files they cover. Normal puts versions in one form before they
 * are compared.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The macOS downloads' application bundle as Finder, the Dock and Gatekeeper read it.</summary>
public sealed class MacBundleTests
{
    private const string Contents = PublishedArchive.AppBundle + "/Contents/";

    private static PublishedArchive Bundle(string rid)
    {
        PublishedArchive.Require(rid);
        return PublishedArchive.Read(rid, name => name.StartsWith(Contents, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void Info_plist_names_the_game_and_a_minimum_macos_that_everything_inside_meets(string rid)
    {
        var bundle = Bundle(rid);
        var info = PropertyListReader.Read(bundle.Files[Contents + "Info.plist"]);
        byte[] program = bundle.Files[PublishedArchive.ProgramName(rid)];

        Assert.Equal("Snakes & Ladders", info["CFBundleName"].Value);
        Assert.Equal("Snakes & Ladders", info["CFBundleDisplayName"].Value);
        // Asks for at least three parts joined by dots: org.example.game matches, org.game does
        // not.
        Assert.Matches(@"^[a-z]+(\.[a-z0-9-]+){2,}$", info["CFBundleIdentifier"].Value);
        Assert.Equal("APPL", info["CFBundlePackageType"].Value);
        // Drops a pre-release suffix, so 1.2.0-beta is expected as 1.2.0.
        Assert.Equal(PublishedArchive.Version.Split('-')[0], info["CFBundleShortVersionString"].Value);
        // A property list writes a boolean as an empty element called true or false, so the answer
        // is the element's name and not its text.
        Assert.Equal("true", info["NSHighResolutionCapable"].Name.LocalName);
        Assert.Equal(PublishedArchive.ProgramName(rid), Contents + "MacOS/" + info["CFBundleExecutable"].Value);
        Assert.Contains(Contents + "Resources/" + info["CFBundleIconFile"].Value, bundle.Files.Keys);
        // The pattern also fails when the archive records no mode for the program.
        Assert.True(bundle.Entries[PublishedArchive.ProgramName(rid)] is UnixFileMode mode && mode.HasFlag(UnixFileMode.UserExecute));
        // Every Mach-O inside: the program, and Raylib's library that it unpacks and loads.
        var minimums = new[] { MachOImage.Read(program).MinimumSystem, MachOImage.Read(AssemblyResources.RaylibOf(program)).MinimumSystem };
        var stated = Version.Parse(info["LSMinimumSystemVersion"].Value);
        Assert.All(minimums, minimum => Assert.True(Normal(stated) >= Normal(minimum), $"LSMinimumSystemVersion {stated} is older than a Mach-O inside asks for ({minimum})"));
        // Together with the check above, the stated minimum must equal the highest one inside: for
        // binaries asking for 11.0 and 12.0 it has to be 12.0, neither older nor needlessly newer.
        Assert.Equal(minimums.Max(Normal), Normal(stated));
    }

    [Theory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_readme_names_the_bundles_minimum_macos(string rid)
    {
        PublishedArchive.Require(rid);
        var archive = PublishedArchive.Read(rid, name => name == "README.txt" || name == Contents + "Info.plist");
        var stated = Version.Parse(PropertyListReader.Read(archive.Files[Contents + "Info.plist"])["LSMinimumSystemVersion"].Value);
        string readme = Encoding.UTF8.GetString(archive.Files["README.txt"]);

        // Version.Parse needs at least two numbers, so "macOS 12 or later" is read as 12.0.
        var named = System.Text.RegularExpressions.Regex.Matches(readme, @"macOS (\d+(?:\.\d+)?) or later").Select(match => Version.Parse(match.Groups[1].Value.Contains('.') ? match.Groups[1].Value : match.Groups[1].Value + ".0")).ToList();
        Assert.NotEmpty(named);
        Assert.All(named, figure => Assert.True(Normal(figure) >= Normal(stated), $"README.txt says macOS {figure}, but the bundle needs {stated}"));
    }

    [Theory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_icon_file_holds_the_emblem_at_every_size_finder_and_the_dock_ask_for(string rid)
    {
        var bundle = Bundle(rid);
        var info = PropertyListReader.Read(bundle.Files[Contents + "Info.plist"]);
        byte[] icns = bundle.Files[Contents + "Resources/" + info["CFBundleIconFile"].Value];

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, including the header's own 8 bytes.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        // Pixel width by entry type. Some sizes appear under two types, as 32 does for icp5 and
        // ic11, and both must be present. An unlisted type fails at the lookup.
        var kinds = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512 };
        var found = new List<string>();
        for (int at = 8; at < icns.Length;)
        {
            string kind = Encoding.ASCII.GetString(icns, at, 4);
            // The length includes the entry's 8-byte header. An entry at 8 with length 108 has its
            // PNG in bytes 16 to 115, and the next entry starts at 116.
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            var png = Png.Decode(icns[(at + 8)..(at + length)]);
            Assert.Equal((kinds[kind], kinds[kind]), (png.Width, png.Height));
            found.Add(kind);
            at += length;
        }
        // Compared as sorted lists, so a missing type and a repeated one both fail.
        Assert.Equal(kinds.Keys.Order(), found.Order());
    }

    /// <summary>What Gatekeeper checks of an ad-hoc signature: every page of the program, the Info.plist and the sealed resources.</summary>
    [Theory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void The_bundle_is_signed_ad_hoc_with_a_seal_over_the_program_its_info_and_its_resources(string rid)
    {
        var bundle = Bundle(rid);
        byte[] program = bundle.Files[PublishedArchive.ProgramName(rid)];
        byte[] info = bundle.Files[Contents + "Info.plist"];
        byte[] seal = bundle.Files[Contents + "_CodeSignature/CodeResources"];
        var image = MachOImage.Read(program);

        var (offset, size) = Assert.NotNull(image.Signature);
        var directory = image.ReadCodeDirectory();
        // The hashed range must end exactly where the signature starts, since a signature cannot
        // cover itself.
        Assert.Equal(offset, directory.CodeLimit);
        Assert.Equal((ulong)program.Length, image.LinkEditEnd);
        Assert.True(offset + size <= program.Length);
        // Rounds up to whole pages: with 4096-byte pages (shift 12) and an offset of 10000, (10000
        // + 4095) >> 12 gives 3, the last page being partly filled.
        Assert.Equal((offset + (1 << directory.PageShift) - 1) >> directory.PageShift, directory.Pages);
        Assert.Empty(directory.BadPages);
        Assert.True((directory.Flags & 0x2) != 0, "the signature is not an ad-hoc one");
        Assert.Equal(PropertyListReader.Read(info)["CFBundleIdentifier"].Value, directory.Identifier);
        // The slots hold hashes of the files' exact bytes, so any edit to Info.plist or the seal
        // after signing fails here.
        Assert.Equal(SHA256.HashData(info), directory.SpecialSlots[1]);
        Assert.Equal(SHA256.HashData(seal), directory.SpecialSlots[3]);
        var sealedFiles = PropertyListReader.Dictionary(PropertyListReader.Read(seal)["files2"]);
        var resources = bundle.Files.Where(file => file.Key.StartsWith(Contents + "Resources/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(resources);
        // The seal names files relative to Contents. Equal lists mean that no resource is unsealed
        // and no sealed name is without its file.
        Assert.Equal(resources.Select(file => file.Key[Contents.Length..]).Order(), sealedFiles.Keys.Order());
        foreach (var (name, bytes) in resources)
        {
            var hashes = PropertyListReader.Dictionary(sealedFiles[name[Contents.Length..]]);
            // Property lists hold binary data as base64 text, which may be surrounded by line
            // breaks and indentation, hence the trim.
            Assert.Equal(Convert.ToBase64String(SHA256.HashData(bytes)), hashes["hash2"].Value.Trim());
        }
    }

    /// <summary>
    /// Version leaves an absent third number at -1, which makes 12.0 smaller than 12.0.0. Raising
    /// it to 0 makes the two equal.
    /// </summary>
    private static Version Normal(Version version) => new(version.Major, version.Minor, Math.Max(version.Build, 0));
}
