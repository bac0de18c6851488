using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>
/// The published Linux program starts and plays on machines that are not set up as usual: no usable home folder,
/// something in the way of the folders it unpacks into, a damaged copy of Raylib's library from an earlier start,
/// a low limit on open files. The tests run as root; another user's situation is made with the environment.
/// </summary>
public sealed class PublishedStartTests : IDisposable
{
    private const string Library = "libraylib.so";

    private readonly ScratchFolder _scratch = new();
    private string? _program;

    public void Dispose() => _scratch.Dispose();

    public enum Machine
    {
        Usual,
        HomeUnset,
        HomeIsAFile,
        HomeCannotBeMade,
        OldExtractionFolderIsAFile,
        CacheFolderIsAFile,
        UnpackedLibraryCutShort,
        UnpackedLibraryOverwritten,
        SoftFileLimit64,
    }

    /// <summary>Where the whole library must be after the start: under the cache folder, or the private temporary folder.</summary>
    public enum Lands
    {
        Cache,
        Temporary,
    }

    [PublishedLinuxProgramTheory]
    [InlineData(Machine.Usual, Lands.Cache)]
    [InlineData(Machine.HomeUnset, Lands.Cache)]
    [InlineData(Machine.HomeIsAFile, Lands.Temporary)]
    [InlineData(Machine.HomeCannotBeMade, Lands.Temporary)]
    [InlineData(Machine.OldExtractionFolderIsAFile, Lands.Cache)]
    [InlineData(Machine.CacheFolderIsAFile, Lands.Temporary)]
    [InlineData(Machine.UnpackedLibraryCutShort, Lands.Cache)]
    [InlineData(Machine.UnpackedLibraryOverwritten, Lands.Cache)]
    [InlineData(Machine.SoftFileLimit64, Lands.Cache)]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_published_program_plays_a_few_frames_of_a_match_and_exits_0(Machine machine, Lands lands)
    {
        string program = Unpacked();
        string home = _scratch.File("home");
        string cache = _scratch.File("cache");
        string temporary = _scratch.File("tmp");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(temporary);
        var environment = Environment(home, temporary);
        switch (machine)
        {
            case Machine.HomeUnset:
                environment["HOME"] = null;
                environment["XDG_CACHE_HOME"] = cache;
                break;
            case Machine.HomeIsAFile:
                environment["HOME"] = "/dev/null";
                break;
            case Machine.HomeCannotBeMade:
                environment["HOME"] = "/proc/no-such-home";
                break;
            case Machine.OldExtractionFolderIsAFile:
                Directory.CreateDirectory(Path.Combine(home, ".net"));
                File.WriteAllText(Path.Combine(home, ".net", "snakes-and-ladders"), "in the way");
                break;
            case Machine.CacheFolderIsAFile:
                Directory.CreateDirectory(Path.Combine(home, ".cache"));
                File.WriteAllText(Path.Combine(home, ".cache", "snakes-and-ladders"), "in the way");
                break;
            case Machine.UnpackedLibraryCutShort or Machine.UnpackedLibraryOverwritten:
                var first = Run(program, environment, []);
                Assert.True(first.ExitCode == 0, $"first start: exit {first.ExitCode}: {first.Errors}");
                var copies = Directory.GetFiles(home, Library, SearchOption.AllDirectories);
                Assert.NotEmpty(copies);
                foreach (string copy in copies)
                {
                    using var file = new FileStream(copy, FileMode.Open, FileAccess.Write);
                    if (machine == Machine.UnpackedLibraryCutShort)
                    {
                        file.SetLength(file.Length / 3);
                        continue;
                    }
                    // Same size, the code in its middle zeroed: only the hash tells it from the whole library.
                    file.Position = file.Length / 3;
                    file.Write(new byte[file.Length / 3]);
                }
                break;
        }

        var run = Run(program, environment, machine == Machine.SoftFileLimit64 ? ["ulimit -Sn 64"] : []);

        Assert.True(run.ExitCode == 0, $"{machine}: exit {run.ExitCode}: {run.Errors}");
        Assert.Contains(File.ReadLines(_scratch.File("log.txt")), line => line.StartsWith($"snakes-and-ladders {PublishedArchive.Version}: seed ", StringComparison.Ordinal));
        string landed = lands == Lands.Temporary ? temporary : machine == Machine.HomeUnset ? cache : Path.Combine(home, ".cache", "snakes-and-ladders");
        var unpacked = Directory.GetFiles(landed, Library, SearchOption.AllDirectories);
        Assert.True(unpacked.Length == 1, $"{machine}: {unpacked.Length} copies of {Library} in {landed}");
        Assert.Equal(Reference(), File.ReadAllBytes(unpacked[0]));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(unpacked[0])!));
    }

    /// <summary>With the hard limit as low as the soft one nothing can raise it: the program says so in one line.</summary>
    [PublishedLinuxProgramFact]
    public void A_hard_file_limit_too_low_for_a_match_is_told_in_one_line()
    {
        string program = Unpacked();
        string home = _scratch.File("home");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(_scratch.File("tmp"));

        var run = Run(program, Environment(home, _scratch.File("tmp")), ["ulimit -n 64"]);

        Assert.Single(run.Errors.Split('\n'), line => line.Contains("only 64 files may be open at once", StringComparison.Ordinal));
    }

    private string Unpacked() => _program ??= Path.Combine(PublishedArchive.Unpack(PublishedLinuxProgramFactAttribute.Rid, _scratch.File("download")), "snakes-and-ladders");

    /// <summary>The library as the first start in a clean home unpacks it.</summary>
    private byte[] Reference()
    {
        string home = _scratch.File("reference-home");
        Directory.CreateDirectory(home);
        var run = Run(Unpacked(), Environment(home, _scratch.File("tmp")), []);
        Assert.True(run.ExitCode == 0, $"reference start: exit {run.ExitCode}: {run.Errors}");
        return File.ReadAllBytes(Assert.Single(Directory.GetFiles(home, Library, SearchOption.AllDirectories)));
    }

    private Dictionary<string, string?> Environment(string home, string temporary)
    {
        var environment = _scratch.UserFolders();
        environment["HOME"] = home;
        environment["TMPDIR"] = temporary;
        environment["XDG_CACHE_HOME"] = null;
        foreach (string name in System.Environment.GetEnvironmentVariables().Keys)
        {
            if (name.StartsWith("DOTNET_", StringComparison.OrdinalIgnoreCase)) environment[name] = null;
        }
        return environment;
    }

    /// <summary>A few frames of an autoplayed match against the computer, through sh when a limit is set first.</summary>
    private Executable.Outcome Run(string program, Dictionary<string, string?> environment, string[] limits)
    {
        string[] arguments =
            ["--fixed-step", "0.02", "--frames", "30", "--scene", "Computer", "--autoplay", "--no-ads",
             "--settings", _scratch.File("settings.json"), "--log", _scratch.File("log.txt")];
        if (limits.Length == 0) return Executable.RunProgram(program, arguments, environment);
        return Executable.RunProgram("/bin/sh", ["-c", $"{string.Join("; ", limits)}; exec \"$0\" \"$@\"", program, .. arguments], environment);
    }
}
