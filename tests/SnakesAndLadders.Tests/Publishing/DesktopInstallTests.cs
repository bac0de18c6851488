/*
 * Validates the Linux menu entry and runs the install and uninstall scripts against a home folder
 * made for the test. A test that runs a script first calls Download, which lays out a folder like
 * an unpacked download, and then passes HOME and the XDG variables to the script, so that its
 * files land in the scratch folder. It then judges by exit code, error text and what is on disk.
 * xUnit makes a new instance for each test, so each has its own _scratch, given up in Dispose.
 */
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The Linux menu entry and the install scripts of build/linux, run on an unpacked download of a stand-in program.</summary>
public sealed class DesktopInstallTests : IDisposable
{
    private const string Program = "snakes-and-ladders";
    private static readonly string Entry = Repository.File("build", "linux", "snakes-and-ladders.desktop");
    /// <summary>
    /// The name in build/linux and in the installed metainfo folder. The download carries the file
    /// under another name, so install.sh has to rename it.
    /// </summary>
    private const string MetainfoFile = "org.snakesandladders.game.metainfo.xml";

    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [ToolFact("desktop-file-validate", "desktop-file-utils")]
    public void The_menu_entry_is_valid_and_names_the_program_its_icon_and_its_window()
    {
        var validation = Executable.RunProgram("desktop-file-validate", [Entry]);

        // Any output fails the test even when the exit code is 0, so warnings count too.
        Assert.True(validation.ExitCode == 0 && validation.Output.Length == 0, validation.Output + validation.Errors);
        // Splits at the first '=', so a value may hold more of them. ToDictionary throws on a
        // repeated key, so a second group in the entry that reuses a key would break this test.
        var keys = File.ReadLines(Entry).Where(line => line.Contains('=')).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..]);
        // These tie the entry to the code: a new icon name or window title has to be changed in
        // the desktop file as well.
        Assert.Equal(Program, keys["Exec"]);
        Assert.Equal(EmblemIcons.Name, keys["Icon"]);
        Assert.Equal(GameWindow.Title, keys["StartupWMClass"]);
    }

    [ToolFact("sh", "dash")]
    public void Install_puts_the_program_its_entry_and_icons_in_the_users_folders_and_uninstall_takes_only_those_away()
    {
        string download = Download();
        // The spaces in this name and in the download folder's make a script fail where it leaves
        // a path unquoted.
        string home = _scratch.File("home of a player");
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_CONFIG_HOME"] = null, ["XDG_CACHE_HOME"] = null };
        string data = Path.Combine(home, ".local", "share");
        string installed = Path.Combine(home, ".local", "bin", Program);
        string entry = Path.Combine(data, "applications", Program + ".desktop");
        string icons = Path.Combine(data, "icons", "hicolor");

        var install = Executable.RunProgram("sh", [Path.Combine(download, "install.sh")], environment);

        Assert.True(install.ExitCode == 0, install.Errors);
        Assert.Equal(File.ReadAllBytes(Path.Combine(download, Program)), File.ReadAllBytes(installed));
        // Running the copy shows that install.sh made it executable, since Download writes the
        // program as a plain text file without that permission.
        Assert.Equal("stand-in", Executable.RunProgram(installed, []).Output.Trim());
        Assert.Contains($"Exec=\"{installed}\"", File.ReadAllLines(entry));
        // The test itself only asks for sh, so the entry is validated just where the validator is
        // found.
        if (ToolFactAttribute.Find("desktop-file-validate") != null) Assert.Equal(0, Executable.RunProgram("desktop-file-validate", [entry]).ExitCode);
        Assert.All(EmblemIcons.Sizes, size =>
            Assert.Equal(File.ReadAllBytes(EmblemIcons.PathFor(Path.Combine(download, "icons"), size)), File.ReadAllBytes(EmblemIcons.PathFor(icons, size))));

        // Made after the install, as if the game had been played: settings and a screenshot, which
        // must survive, and two unpacked copies of Raylib, under .cache and .net, which
        // uninstall.sh must remove.
        string settings = Touch(home, ".config", Program, "settings.json");
        string screenshot = Touch(data, Program, "screenshots", "shot.png");
        string unpackedRaylib = Touch(home, ".cache", Program, "native", "abc", "libraylib.so");
        string oldUnpackedRaylib = Touch(home, ".net", Program, "abc", "libraylib.so");

        var uninstall = Executable.RunProgram("sh", [Path.Combine(download, "uninstall.sh")], environment);

        Assert.True(uninstall.ExitCode == 0, uninstall.Errors);
        Assert.False(File.Exists(installed));
        Assert.False(File.Exists(entry));
        Assert.All(EmblemIcons.Sizes, size => Assert.False(File.Exists(EmblemIcons.PathFor(icons, size))));
        Assert.False(File.Exists(unpackedRaylib));
        Assert.False(File.Exists(oldUnpackedRaylib));
        Assert.True(File.Exists(settings) && File.Exists(screenshot), "uninstall took the player's own files");
    }

    [ToolFact("sh", "dash")]
    public void Install_follows_XDG_DATA_HOME_for_the_entry_and_icons()
    {
        string download = Download();
        string home = _scratch.File("home");
        // Beside the home, not in it, so files put in the default .local/share would be missed
        // below. The program still belongs in the home's .local/bin.
        string data = _scratch.File("data");

        var install = Executable.RunProgram("sh", [Path.Combine(download, "install.sh")], new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = data });

        Assert.True(install.ExitCode == 0, install.Errors);
        Assert.True(File.Exists(Path.Combine(data, "applications", Program + ".desktop")));
        Assert.True(File.Exists(EmblemIcons.PathFor(Path.Combine(data, "icons", "hicolor"), 48)));
        Assert.True(File.Exists(Path.Combine(home, ".local", "bin", Program)));
    }

    /// <summary>As the game does and the XDG rules say: a relative XDG_DATA_HOME is ignored, not made in the folder the script ran from.</summary>
    [ToolFact("sh", "dash")]
    public void Install_and_uninstall_ignore_a_relative_XDG_DATA_HOME()
    {
        string download = Download();
        string home = _scratch.File("home");
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = "share", ["XDG_CACHE_HOME"] = null };
        string data = Path.Combine(home, ".local", "share");

        // The inner shell gets the scratch folder as $1 and the script as $2. It changes folder
        // first, so a "share" taken as relative would appear in the scratch folder, where the test
        // looks for it; exec makes the script's exit code the one returned.
        var install = Executable.RunProgram("sh", ["-c", "cd \"$1\" && exec sh \"$2\"", "sh", _scratch.Path, Path.Combine(download, "install.sh")], environment);

        Assert.True(install.ExitCode == 0, install.Errors);
        Assert.True(File.Exists(Path.Combine(data, "applications", Program + ".desktop")));
        Assert.True(File.Exists(Path.Combine(data, "metainfo", MetainfoFile)));
        Assert.False(Directory.Exists(_scratch.File("share")), "install.sh made the relative XDG_DATA_HOME");

        var uninstall = Executable.RunProgram("sh", ["-c", "cd \"$1\" && exec sh \"$2\"", "sh", _scratch.Path, Path.Combine(download, "uninstall.sh")], environment);

        Assert.True(uninstall.ExitCode == 0, uninstall.Errors);
        // The home did not exist before the install, so nothing else keeps .local alive:
        // uninstall.sh must remove its emptied folders as well as its files.
        Assert.False(Directory.Exists(Path.Combine(home, ".local")), "uninstall.sh left the folders it made");
    }

    [ToolFact("sh", "dash")]
    public void A_home_whose_path_a_menu_entry_cannot_name_is_refused_before_anything_is_copied()
    {
        string download = Download();
        // C# leaves $PATH as it stands, so the folder's name really holds a dollar sign, which has
        // a special meaning in the Exec line of a menu entry.
        string home = _scratch.File("home$PATH");

        var install = Executable.RunProgram("sh", [Path.Combine(download, "install.sh")], new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null });

        Assert.Equal(1, install.ExitCode);
        Assert.Contains("by hand", install.Errors);
        // The test never creates the home, so its absence shows that the script stopped before
        // making any folder.
        Assert.False(Directory.Exists(home));
    }

    /// <summary>An unpacked Linux download with a stand-in for the program.</summary>
    private string Download()
    {
        // The name is fixed and File.Copy refuses to overwrite, so a test can call this only once.
        string folder = _scratch.File("download folder");
        Directory.CreateDirectory(folder);
        foreach (string file in new[] { "install.sh", "uninstall.sh", "snakes-and-ladders.desktop" })
        {
            File.Copy(Repository.File("build", "linux", file), Path.Combine(folder, file));
        }
        File.Copy(Repository.File("build", "linux", MetainfoFile), Path.Combine(folder, Program + ".metainfo"));
        // A script in place of the game: it prints a word the install test looks for and needs no
        // display.
        File.WriteAllText(Path.Combine(folder, Program), "#!/bin/sh\necho stand-in\n");
        // The icons are drawn and written by the game's own code, so their names and sizes are
        // those EmblemIcons.PathFor looks up.
        EmblemIcons.Write(GameArt.FreshSplashEmblem(), Path.Combine(folder, "icons"));
        return folder;
    }

    /// <summary>
    /// Makes a file together with the folders above it and returns its path; the tests only look at
    /// whether it still exists.
    /// </summary>
    private static string Touch(params string[] parts)
    {
        string path = Path.Combine(parts);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        return path;
    }
}
