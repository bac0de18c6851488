/*
 * Checks how FileProbe names what stands at a path and how it follows symbolic links to their end.
 * Each test builds real entries inside its own temporary folder and then compares the probe's
 * answers with what was built. xUnit makes a new instance for each case, so the folder starts
 * empty each time and Dispose removes it afterwards.
 */
using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Runtime.Tests.Files;

public sealed class FileProbeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("file-probe-tests").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The second value is the answer with links followed, the third the answer for the entry
    /// itself; the two differ just for the links.
    /// </summary>
    [Theory]
    [InlineData("regular", FileKind.Regular, FileKind.Regular)]
    [InlineData("folder", FileKind.Directory, FileKind.Directory)]
    [InlineData("missing", FileKind.Missing, FileKind.Missing)]
    [InlineData("device", FileKind.Device, FileKind.Device)]
    [InlineData("fifo", FileKind.Fifo, FileKind.Fifo)]
    [InlineData("link to a file", FileKind.Regular, FileKind.Link)]
    [InlineData("link to nothing", FileKind.Missing, FileKind.Link)]
    [InlineData("link to itself", FileKind.LinkLoop, FileKind.Link)]
    public void What_stands_at_a_path_is_told_before_it_is_opened(string what, FileKind followed, FileKind itself)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(_folder, "here");
        switch (what)
        {
            case "regular": File.WriteAllText(path, "x"); break;
            case "folder": Directory.CreateDirectory(path); break;
            // The device already exists outside the temporary folder, so the path is pointed at it
            // and Dispose leaves it alone.
            case "device": path = "/dev/null"; break;
            case "fifo": SpecialFiles.Fifo(path); break;
            case "link to a file":
                File.WriteAllText(path + "-target", "x");
                File.CreateSymbolicLink(path, path + "-target");
                break;
            case "link to nothing": File.CreateSymbolicLink(path, path + "-gone"); break;
            case "link to itself": File.CreateSymbolicLink(path, path); break;
        }

        Assert.Equal(followed, FileProbe.KindOf(path));
        Assert.Equal(itself, FileProbe.KindOf(path, followLinks: false));
    }

    [Fact]
    public void A_chain_of_links_ends_at_its_last_target()
    {
        string end = Path.Combine(_folder, "end.json");
        string middle = Path.Combine(_folder, "middle.json");
        string start = Path.Combine(_folder, "start.json");
        File.CreateSymbolicLink(middle, end);
        File.CreateSymbolicLink(start, middle);

        Assert.Equal(end, FileProbe.FinalTarget(start));
        // A path that is no link is its own final target, and end.json is never created, so the
        // target need not exist.
        Assert.Equal(end, FileProbe.FinalTarget(end));
    }

    [Fact]
    public void A_loop_of_links_has_no_final_target()
    {
        string one = Path.Combine(_folder, "one.json");
        string other = Path.Combine(_folder, "other.json");
        File.CreateSymbolicLink(one, other);
        File.CreateSymbolicLink(other, one);

        Assert.Null(FileProbe.FinalTarget(one));
    }
}
