/*
 * Tests what the Linux download promises and how it behaves once installed. Two tests hold stated
 * facts against their source: the readme's glibc figures against the versions the binaries need,
 * and the metainfo file against the published version. A third hands the metainfo to appstreamcli.
 * The last runs the download's own scripts in order, install, play, uninstall, inside a scratch
 * home with a restricted environment, and then inspects what is left there.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The Linux download's honest minimums, its software-centre description, and its life in a player's home.</summary>
public sealed partial class LinuxDownloadTests : IDisposable
{
    private const string Rid = "linux-x64";
    private const string Metainfo = "org.snakesandladders.game.metainfo.xml";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own folder, and
    /// Dispose ends its use.
    /// </summary>
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void The_readme_names_a_glibc_no_older_than_the_program_and_raylib_need()
    {
        PublishedArchive.Require(Rid);
        var archive = PublishedArchive.Read(Rid, name => name is "snakes-and-ladders" or "README.txt");
        byte[] program = archive.Files["snakes-and-ladders"];
        // Raylib's library is embedded in the program and loaded while it runs, so the program's
        // own ELF records do not cover its needs. Both lists are joined and the newest version
        // wins.
        var needed = ElfVersionNeeds.NewestGlibc([.. ElfVersionNeeds.Of(program), .. ElfVersionNeeds.Of(AssemblyResources.RaylibOf(program))]);
        string readme = Encoding.UTF8.GetString(archive.Files["README.txt"]);

        var stated = GlibcFigure().Matches(readme).Select(match => Version.Parse(match.Groups[1].Value)).ToList();
        // Assert.All passes on an empty list, so a readme without any figure has to fail here.
        Assert.NotEmpty(stated);
        Assert.All(stated, figure => Assert.True(figure >= needed, $"README.txt says glibc {figure}, but the program needs GLIBC_{needed}"));
        // NewestGlibc answers 0.0 when it finds nothing, and any stated figure would satisfy that.
        // This floor makes a failed reading fail the test.
        Assert.True(needed >= new Version(2, 17), $"no GLIBC_ version needs were read ({needed})");
    }

    [Fact]
    public void The_metainfo_names_the_menu_entry_and_this_version()
    {
        var component = XDocument.Load(Repository.File("build", "linux", Metainfo)).Root!;

        Assert.Equal("desktop-application", component.Attribute("type")!.Value);
        Assert.Equal("snakes-and-ladders.desktop", component.Element("launchable")!.Value);
        Assert.Equal("Snakes & Ladders", component.Element("name")!.Value);
        // The first release element in the file must be the current one, so a new version's entry
        // goes above the older ones.
        Assert.Equal(PublishedArchive.Version, component.Element("releases")!.Elements("release").First().Attribute("version")!.Value);
    }

    [ToolFact("appstreamcli", "appstream")]
    public void The_metainfo_validates()
    {
        var validation = Executable.RunProgram("appstreamcli", ["validate", "--no-net", Repository.File("build", "linux", Metainfo)]);

        Assert.True(validation.ExitCode == 0, validation.Output + validation.Errors);
    }

    /// <summary>
    /// As a player would: unpacked, installed, started from its menu entry, uninstalled; in a fresh home whose name
    /// has spaces, with a relative XDG_DATA_HOME that must be ignored, and no .NET SDK to be found.
    /// </summary>
    [PublishedLinuxProgramFact]
    public void Installed_launched_from_its_menu_entry_and_uninstalled_in_a_fresh_home_without_the_sdk()
    {
        string download = PublishedArchive.Unpack(Rid, _scratch.File("download"));
        string home = _scratch.File("the home of a player");
        Directory.CreateDirectory(home);
        string tools = _scratch.File("tools");
        Directory.CreateDirectory(tools);
        // This folder becomes the whole PATH, so a script that starts using another command fails
        // here until the command is listed. A listed tool missing from the machine throws.
        foreach (string tool in new[] { "sh", "cp", "mv", "rm", "rmdir", "mkdir", "chmod", "dirname", "basename", "ls" })
        {
            File.CreateSymbolicLink(Path.Combine(tools, tool), ToolFactAttribute.Find(tool) ?? throw new InvalidOperationException($"no {tool}"));
        }
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["PATH"] = tools,
            ["XDG_DATA_HOME"] = "relative/data",
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_STATE_HOME"] = null,
            ["XDG_CACHE_HOME"] = null,
        };
        // The names come from the test process's own environment, because the set of SDK variables
        // differs between machines.
        foreach (string name in Environment.GetEnvironmentVariables().Keys)
        {
            if (name.StartsWith("DOTNET_", StringComparison.OrdinalIgnoreCase) || name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)) environment[name] = null;
        }
        // With the relative XDG_DATA_HOME ignored, data belongs in the default place under HOME.
        string data = Path.Combine(home, ".local", "share");
        string entry = Path.Combine(data, "applications", "snakes-and-ladders.desktop");

        var install = Executable.RunProgram(Path.Combine(tools, "sh"), [Path.Combine(download, "install.sh")], environment);
        Assert.True(install.ExitCode == 0, install.Output + install.Errors);
        Assert.True(File.Exists(Path.Combine(data, "metainfo", Metainfo)));
        // A relative path would resolve against the working directory, so that is where a stray
        // folder is looked for.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "relative")), "install.sh followed a relative XDG_DATA_HOME");
        string exec = Assert.Single(File.ReadLines(entry), line => line.StartsWith("Exec=", StringComparison.Ordinal));
        // The program is started by the path the menu entry names, not by one the test builds. If
        // the pattern does not match, the group is empty and the comparison below fails.
        string program = ExecProgram().Match(exec).Groups[1].Value;
        Assert.Equal(Path.Combine(home, ".local", "bin", "snakes-and-ladders"), program);

        string shot = _scratch.File("shot.png");
        var run = Executable.RunProgram(program, ["--fixed-step", "0.0166667", "--frames", "5", "--window", "600x1000", "--screenshot", shot], environment);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot));
        string settings = Path.Combine(home, ".config", "snakes-and-ladders", "settings.json");
        // The log's own place and the settings path written in it show that both defaults were
        // resolved inside the new home.
        Assert.Contains(File.ReadLines(Path.Combine(home, ".local", "state", "snakes-and-ladders", "log.txt")), line => line.EndsWith($", settings {settings}", StringComparison.Ordinal));

        // A short run need not save; the player's settings from a longer one are there all the same.
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{}");

        var uninstall = Executable.RunProgram(Path.Combine(tools, "sh"), [Path.Combine(download, "uninstall.sh")], environment);
        Assert.True(uninstall.ExitCode == 0, uninstall.Output + uninstall.Errors);
        Assert.True(File.Exists(settings), "uninstall took the player's settings");
        // Everything still in the home, as relative paths, so the checks below cannot be confused
        // by the name of the scratch folder.
        var left = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(home, path)).Order().ToList();
        // A folder that holds only an empty folder is not listed itself, but the inner one is, so
        // a leftover chain still fails.
        var empty = left.Where(path => Directory.Exists(Path.Combine(home, path)) && !Directory.EnumerateFileSystemEntries(Path.Combine(home, path)).Any());
        Assert.Empty(empty);
        // Settings and the log under .local/state may stay; the program, menu entry, icons,
        // metainfo and cache may not.
        Assert.DoesNotContain(left, path => path.StartsWith(Path.Combine(".local", "bin"), StringComparison.Ordinal) || path.Contains("applications") || path.Contains("icons") || path.Contains("metainfo") || path.StartsWith(Path.Combine(".cache", "snakes-and-ladders"), StringComparison.Ordinal));
    }

    /// <summary>
    /// Captures two numbers: "glibc 2.35" gives 2.35.
    /// </summary>
    [GeneratedRegex(@"glibc (\d+\.\d+)")]
    private static partial Regex GlibcFigure();

    /// <summary>
    /// The quoted path must be the entire value. Quotes are required because the home's name has
    /// spaces, and an argument after the closing quote would prevent a match.
    /// </summary>
    [GeneratedRegex("^Exec=\"([^\"]+)\"$")]
    private static partial Regex ExecProgram();
}
