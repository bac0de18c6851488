/*
 * Checks the finished downloads at two levels. The first tests open each archive, then the .NET
 * bundle inside the program, then the game's assembly inside that, and check what each layer
 * holds. The later ones unpack the Linux download into a scratch folder and run it, once in an
 * environment stripped of the SDK and once side by side with the built game. The names and sizes
 * they expect come largely from the game's own classes, such as BundledLibrary, ShippedFont and
 * EmblemIcons, so a change there must reach the downloads too.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;
using System.Text;
using SnakesAndLadders.Cli;
using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.NativeLibraries;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The players' downloads that build/publish.sh makes, checked as they would arrive.</summary>
public sealed class PublishedBuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so files such as shot.png and log.txt from one
    /// test cannot be mistaken for another's.
    /// </summary>
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    private static readonly string[] LicenceNotes =
        ["licences/raylib.txt", "licences/raylib-cs.txt", "licences/dotnet.txt", "licences/dotnet-third-party-notices.txt", "licences/dejavu-fonts.txt"];

    [Theory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void Each_download_holds_its_systems_program_with_raylib_and_the_font_inside_and_the_notes_beside(string rid)
    {
        PublishedArchive.Require(rid);
        string program = PublishedArchive.ProgramName(rid);
        // The filter picks the entries whose bytes are wanted; the names and modes of the others
        // are still looked up through Entries below.
        var archive = PublishedArchive.Read(rid, name => name == program || name == "README.txt");

        byte[] programBytes = archive.Files[program];
        // The program must be built for the system its archive is named after, which a mix-up
        // between publish runs would break.
        Assert.Equal(rid, NativeMachine.Of(programBytes));
        var bundle = Bundle.Read(programBytes);
        // The .NET host extracts every bundled file but the assemblies and their two configuration files: with none,
        // the program needs no folder of the host's choosing to start.
        Assert.All(bundle.Files, file => Assert.Contains(file.Type, NotExtracted));
        // The layers are opened from the outside in: program, bundle, game assembly, then the
        // resources embedded in that assembly.
        var game = Assert.Single(bundle.Files, file => file.Path == "snakes-and-ladders.dll");
        var gameAssembly = bundle.Contents(game).ToArray();
        Assert.Contains(ShippedFont.ResourceName, AssemblyResources.Names(gameAssembly));
        // Raylib's library rides inside the game's assembly, named and hashed for the game to unpack and check.
        string resource = Assert.Single(AssemblyResources.Names(gameAssembly), name => name.StartsWith(BundledLibrary.ResourcePrefix, StringComparison.Ordinal));
        byte[] raylib = AssemblyResources.Bytes(gameAssembly, resource);
        // Raylib's library is checked for its system separately, because a program for the right
        // one could still carry a library for another.
        Assert.Equal(rid, NativeMachine.Of(raylib));
        // The resource name is the prefix, the library's file name, a slash and the SHA-256 of its
        // bytes in hex. Recomputing the hash shows that the name describes the bytes really
        // embedded; case is ignored because hex digits mean the same in either.
        Assert.Equal($"{BundledLibrary.ResourcePrefix}{RaylibLibrary(rid)}/{Convert.ToHexString(SHA256.HashData(raylib))}", resource, ignoreCase: true);

        string readme = Encoding.UTF8.GetString(archive.Files["README.txt"]);
        Assert.Contains("Download and play", readme);
        Assert.DoesNotContain("dotnet test", readme);
        Assert.All(LicenceNotes, note => Assert.Contains(note, archive.Entries.Keys));
        // The compiled code comments are for the game's developers: neither the program nor the folder carries them.
        Assert.DoesNotContain(bundle.Files, file => file.Path.EndsWith(".xml", StringComparison.Ordinal));
        Assert.DoesNotContain(archive.Entries.Keys, name => name.EndsWith(".xml", StringComparison.Ordinal));
        // Windows has no execute bit, so its download is left out.
        if (!rid.StartsWith("win-", StringComparison.Ordinal)) Assert.True(IsExecutable(archive.Entries[program]), $"{program} is not executable");
    }

    [Theory]
    [InlineData("linux-x64")]
    public void The_linux_download_brings_its_menu_entry_icons_and_install_scripts(string rid)
    {
        PublishedArchive.Require(rid);
        // Only the icons' bytes are needed; the scripts and the menu entry are checked by name and
        // mode.
        var archive = PublishedArchive.Read(rid, name => name.EndsWith(".png", StringComparison.Ordinal));

        Assert.True(IsExecutable(archive.Entries["install.sh"]));
        Assert.True(IsExecutable(archive.Entries["uninstall.sh"]));
        Assert.Contains("snakes-and-ladders.desktop", archive.Entries.Keys);
        // The sizes come from the game's own list, so adding one there without shipping its icon
        // fails at the lookup.
        foreach (int size in EmblemIcons.Sizes)
        {
            var icon = Png.Decode(archive.Files[$"icons/{size}x{size}/apps/snakes-and-ladders.png"]);
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }
    }

    /// <summary>As on a player's machine: no SDK on the PATH, no DOTNET_ROOT, only the unpacked download.</summary>
    [PublishedLinuxProgramFact]
    public void The_published_linux_program_runs_without_the_sdk_draws_its_first_frames_and_exits_0()
    {
        string folder = PublishedArchive.Unpack(PublishedLinuxProgramFactAttribute.Rid, _scratch.File("download"));
        string program = Path.Combine(folder, "snakes-and-ladders");
        string shot = _scratch.File("shot.png");
        string log = _scratch.File("log.txt");
        // An empty folder as PATH means that no dotnet command, nor any other, can be found
        // through it.
        Directory.CreateDirectory(_scratch.File("empty"));
        Directory.CreateDirectory(_scratch.File("home"));
        var environment = new Dictionary<string, string?>
        {
            ["PATH"] = _scratch.File("empty"),
            ["HOME"] = _scratch.File("home"),
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_STATE_HOME"] = null,
            ["XDG_DATA_HOME"] = null,
        };
        // SDK variables are taken from the test process's own environment, where a test run may
        // well have set some that would lead the program to an installed runtime.
        foreach (string name in Environment.GetEnvironmentVariables().Keys)
        {
            if (name.StartsWith("DOTNET_", StringComparison.OrdinalIgnoreCase) || name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)) environment[name] = null;
        }

        var version = Executable.RunProgram(program, ["--version"], environment);
        // The log's place is given but the settings' place is not, so the run also shows which
        // settings path the program picks by itself.
        var run = Executable.RunProgram(
            program, ["--fixed-step", "0.0166667", "--frames", "5", "--screenshot", shot, "--window", "600x1000", "--log", log], environment);

        Assert.Equal(0, version.ExitCode);
        Assert.Equal($"snakes-and-ladders {PublishedArchive.Version}", version.Output.Trim());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var picture = Png.Read(shot);
        Assert.Equal((600, 1000), (picture.Width, picture.Height));
        // Exit code 0 and a picture of the right size could still come from a blank window; 64
        // different colours show that something was drawn.
        Assert.True(picture.DistinctColours(enough: 64) >= 64, "the picture is (nearly) one flat colour");
        // With XDG_CONFIG_HOME unset, the default is .config under HOME, and the log's start line
        // must end with this path.
        string settings = Path.Combine(_scratch.File("home"), ".config", "snakes-and-ladders", "settings.json");
        Assert.Contains(File.ReadLines(log), line =>
            line.StartsWith($"snakes-and-ladders {PublishedArchive.Version}: seed ", StringComparison.Ordinal) && line.EndsWith($", settings {settings}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The players' build trims the framework; the game's own classes, which the runtime reads by reflection, must
    /// come through whole. Played the same way, it must write the same log, settings and throws as the built game.
    /// </summary>
    [PublishedLinuxProgramFact]
    public void The_published_linux_program_plays_an_autoplayed_session_and_simulated_matches_exactly_as_the_built_game()
    {
        string program = Path.Combine(PublishedArchive.Unpack(PublishedLinuxProgramFactAttribute.Rid, _scratch.File("download")), "snakes-and-ladders");
        // Both builds get the same environment, so a difference in their output comes from the
        // builds themselves.
        var environment = _scratch.UserFolders();

        // Plays one build through the given runner and returns what it wrote as one list: log
        // lines, then the settings text, then the trace lines. File names start with the build's
        // name, so the second run does not read or overwrite the first one's files.
        string[] Played(string build, Func<string[], Executable.Outcome> run)
        {
            string log = _scratch.File($"{build}.log.txt");
            // Fixed seeds and a fixed step keep chance and the clock out of the comparison. The
            // 400 frames of 0.25 add up to 100 units of game time.
            var session = run(
                ["--autoplay", "--seed", "3", "--fixed-step", "0.25", "--frames", "400", "--window", "500x820",
                 "--settings", _scratch.File($"{build}.settings.json"), "--log", log]);
            // Runs after the session and is given the same settings file, so the order of the two
            // calls matters. The file is read back only after both have ended.
            var matches = run(
                ["simulate", "--matches", "40", "--seed", "5", "--jobs", "2", "--settings", _scratch.File($"{build}.settings.json"),
                 "--trace", _scratch.File($"{build}.trace.jsonl")]);
            // Exit codes are checked before the files are read, so a crash is reported with its
            // error output and not as a missing file.
            Assert.True(session.ExitCode == 0, $"{build}: exit {session.ExitCode}: {session.Errors}");
            Assert.True(matches.ExitCode == 0, $"{build}: simulate exit {matches.ExitCode}: {matches.Errors}");
            // The start line names the settings file, which differs between the two runs.
            return [.. File.ReadLines(log).Where(line => !line.StartsWith($"{Usage.ProgramName} ", StringComparison.Ordinal)), File.ReadAllText(_scratch.File($"{build}.settings.json")), .. File.ReadLines(_scratch.File($"{build}.trace.jsonl"))];
        }

        var built = Played("built", arguments => Executable.Run(arguments, environment));
        var published = Played("published", arguments => Executable.RunProgram(program, arguments, environment));

        // Equal lists prove little if neither game got anywhere. This log line must be present, so
        // the session is known to have reached that point.
        Assert.Contains("Change the Scene..", built);
        // Compares the lists item by item and in order, so the first differing line shows where
        // the builds part.
        Assert.Equal(built, published);
    }

    /// <summary>
    /// Both macOS identifiers fall to the last case, as would any new one, so another system needs
    /// its own line here.
    /// </summary>
    private static string RaylibLibrary(string rid) => rid switch
    {
        "win-x64" => "raylib.dll",
        "linux-x64" => "libraylib.so",
        _ => "libraylib.dylib",
    };

    /// <summary>
    /// An entry without a recorded mode counts as not executable.
    /// </summary>
    private static bool IsExecutable(UnixFileMode? mode) => mode is UnixFileMode known && known.HasFlag(UnixFileMode.UserExecute);

    /// <summary>
    /// The kinds of bundled file that the host reads in place. Any other kind in the bundle, such
    /// as a loose native library, fails the check that uses this list.
    /// </summary>
    private static readonly BundledFile.Kind[] NotExtracted = [BundledFile.Kind.Assembly, BundledFile.Kind.DepsJson, BundledFile.Kind.RuntimeConfigJson];
}
