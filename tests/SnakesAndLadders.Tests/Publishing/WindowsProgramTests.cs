/*
 * Reads the executable out of the win-x64 archive and checks what its header fields and resources
 * tell Windows, without starting it. Each test asks PublishedArchive for the archive, lets
 * WindowsResourceTable parse the program's bytes, and compares the result with a constant, the
 * README in the same archive, or freshly written emblem pictures. The tests share no fields, so
 * they can run in any order.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The Windows download's program as Explorer, the taskbar and Windows' loader read it.</summary>
public sealed class WindowsProgramTests
{
    private const string Rid = "win-x64";

    /// <summary>
    /// The filter and the lookup use the same name, so only the program is requested from the
    /// archive. Each call parses again, which is why tests needing several resources keep the
    /// result in a local.
    /// </summary>
    private static WindowsResourceTable Program()
    {
        PublishedArchive.Require(Rid);
        string name = PublishedArchive.ProgramName(Rid);
        return WindowsResourceTable.Read(PublishedArchive.Read(Rid, entry => entry == name).Files[name]);
    }

    [Fact]
    public void The_program_is_a_windowed_one_that_opens_no_console()
    {
        Assert.Equal(WindowsResourceTable.GuiSubsystem, Program().Subsystem);
    }

    /// <summary>Windows 10 and 11 both call themselves 10.0; 8.1 is 6.3, 8 is 6.2 and 7 is 6.1.</summary>
    [Fact]
    public void The_readme_names_a_windows_no_older_than_the_program_and_raylib_ask_for()
    {
        PublishedArchive.Require(Rid);
        string name = PublishedArchive.ProgramName(Rid);
        var archive = PublishedArchive.Read(Rid, entry => entry == name || entry == "README.txt");
        byte[] program = archive.Files[name];
        // Raylib's library is carried inside the program but has its own header, so the stricter
        // of the two counts: 6.1 and 10.0 give 10.0. The array holds two elements, so Max has a
        // value.
        var asked = new[] { WindowsResourceTable.Read(program).MinimumSystem, WindowsResourceTable.Read(AssemblyResources.RaylibOf(program)).MinimumSystem }.Max()!;
        // Only the first table cell starting with "Windows" and a number is used: "| Windows 8.1"
        // yields "8.1". Without a match the group is empty text and the switch below throws.
        var named = System.Text.RegularExpressions.Regex.Match(System.Text.Encoding.UTF8.GetString(archive.Files["README.txt"]), @"\| Windows (\d+(?:\.\d)?)").Groups[1].Value;

        // Product names cannot be compared as numbers: 7 would count as newer than 6.2, though
        // Windows 7 is 6.1. Hence the explicit mapping.
        var stated = named switch
        {
            "7" => new Version(6, 1),
            "8" => new Version(6, 2),
            "8.1" => new Version(6, 3),
            "10" or "11" => new Version(10, 0),
            _ => throw new InvalidDataException($"README.txt names no Windows version in its table ('{named}')"),
        };
        Assert.True(stated >= asked, $"README.txt says Windows {named}, but the program or Raylib asks for Windows {asked}");
    }

    [Fact]
    public void Its_icon_is_the_emblem_at_every_size_explorer_and_the_taskbar_ask_for()
    {
        var program = Program();

        // An icon group is a 6-byte header, with the image count at offset 4, followed by 14-byte
        // entries. An entry has the width in byte 0, the image's byte length at 8 and the id of a
        // separate icon resource at 12.
        byte[] group = Assert.Single(program.OfType(WindowsResourceTable.IconGroup));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = group.AsSpan(6 + i * 14);
            // The width is a single byte, so 256 does not fit and is stored as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            ushort id = BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]);
            byte[] image = program.Resources[(WindowsResourceTable.Icon, id)];
            // The length stated in the group must match the icon resource it points to; an id
            // without a resource already fails at the lookup above.
            Assert.Equal((int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]), image.Length);
            var png = Png.Decode(image);
            Assert.Equal((size, size, 4), (png.Width, png.Height, png.Channels));
            sizes.Add(size);
        }
        // Sorting makes the order inside the group irrelevant, but a missing, extra or repeated
        // size still fails.
        Assert.Equal([16, 24, 32, 48, 64, 256], sizes.Order());
    }

    /// <summary>Where the scaled-down emblem would blur, the taskbar and title bar get the crisp small one.</summary>
    [Fact]
    public void Its_16_and_24_px_icons_are_the_crisp_small_emblem()
    {
        var program = Program();
        using var folder = new ScratchFolder();
        // The expected pictures must be written before the assertion at the end reads them back
        // from this folder.
        SmallEmblemIcons.Write(folder.Path);

        byte[] group = Assert.Single(program.OfType(WindowsResourceTable.IconGroup));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        // Spans cannot be elements of a LINQ sequence, so each entry is copied to an array. The
        // copy runs to the end of the group, but only its own first 14 bytes are used. Two entries
        // of one size make ToDictionary throw.
        var images = Enumerable.Range(0, count)
            .Select(i => group.AsSpan(6 + i * 14).ToArray())
            .ToDictionary(entry => entry[0] == 0 ? 256 : entry[0], entry => Png.Decode(program.Resources[(WindowsResourceTable.Icon, BinaryPrimitives.ReadUInt16LittleEndian(entry.AsSpan(12)))]));
        // Decoded pixels are compared rather than file bytes, so a different PNG compression of
        // the same picture passes.
        Assert.All(SmallEmblemIcons.Sizes, size => Assert.Equal(Png.Read(SmallEmblemIcons.PathFor(folder.Path, size)).Pixels, images[size].Pixels));
    }

    [Fact]
    public void Its_version_resource_names_the_game_its_version_and_its_own_file()
    {
        var strings = WindowsResourceTable.VersionStrings(Assert.Single(Program().OfType(WindowsResourceTable.Version)));

        Assert.Equal("Snakes & Ladders", strings["ProductName"]);
        Assert.Equal("snakes-and-ladders.exe", strings["OriginalFilename"]);
        Assert.Equal(PublishedArchive.Version, strings["ProductVersion"]);
        // The part after a hyphen is dropped and only the start compared: 1.2.0-beta accepts a
        // file version of 1.2.0.0.
        Assert.StartsWith(PublishedArchive.Version.Split('-')[0], strings["FileVersion"], StringComparison.Ordinal);
        Assert.Contains("Snakes & Ladders", strings["FileDescription"]);
        // Together with the line above, this requires a description that holds the game's name and
        // something more.
        Assert.NotEqual(strings["ProductName"], strings["FileDescription"]);
    }

    [Fact]
    public void Its_manifest_asks_for_per_monitor_dpi_awareness_and_names_windows_7_to_11()
    {
        var manifest = XDocument.Parse(System.Text.Encoding.UTF8.GetString(Assert.Single(Program().OfType(WindowsResourceTable.Manifest))));
        // Elements are matched by local name below because manifest settings live in several XML
        // namespaces.
        var elements = manifest.Descendants().ToList();

        string awareness = Assert.Single(elements, element => element.Name.LocalName == "dpiAwareness").Value;
        // The value may be a comma-separated list in order of preference, so PerMonitorV2 has to
        // come first; "PerMonitorV2, PerMonitor" passes.
        Assert.Equal("PerMonitorV2", awareness.Split(',')[0].Trim());
        Assert.Equal("true/pm", Assert.Single(elements, element => element.Name.LocalName == "dpiAware").Value);
        var supported = elements.Where(element => element.Name.LocalName == "supportedOS").Select(element => element.Attribute("Id")!.Value.ToLowerInvariant());
        // The found ids are lower-cased and sorted, so an id added here must be lower case and in
        // sorted position.
        Assert.Equal(
            [
                "{1f676c76-80e1-4239-95bb-83d0f6d0da78}", // 8.1
                "{35138b9a-5d96-4fbd-8e2d-a2440225f93a}", // 7
                "{4a2f28e3-53b9-4441-ba9c-d69d4a4a6e38}", // 8
                "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}", // 10 and 11
            ],
            supported.Order());
        // MyApplication.app is the identity in the stock manifest template; finding it would mean
        // the template's name was left in place.
        Assert.DoesNotContain(elements, element => element.Name.LocalName == "assemblyIdentity" && element.Attribute("name")?.Value == "MyApplication.app");
    }
}
