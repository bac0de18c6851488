/*
 * Starts the built program as a separate process and judges it by its exit code, its output and
 * the files it leaves. Each test passes paths inside its scratch folder, both as options and
 * through the environment, so a run does not touch the user's own settings. The tests that draw
 * need a display, while those for options, help and the missing display end before a window is
 * needed. Several finish by checking that the scratch folder is still empty, which shows that the
 * program stopped before writing anything.
 */
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Window;

/// <summary>The real program, run as a person would, with every user folder pointed into a scratch folder.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own
    /// folder and Dispose removes it.
    /// </summary>
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    private Dictionary<string, string?> Folders() => _scratch.UserFolders();

    [DisplayFact]
    public void A_fixed_step_run_saves_a_picture_of_the_window_it_drew()
    {
        string shot = _scratch.File("shot.png");
        string times = _scratch.File("times.txt");

        var outcome = Executable.Run(
            ["--fixed-step", "0.0166667", "--frames", "30", "--screenshot", shot, "--window", "600x1000",
             "--settings", _scratch.File("settings.json"), "--log", _scratch.File("log.txt"), "--frame-times", times],
            Folders());

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        var picture = Png.Read(shot);
        Assert.Equal((600, 1000), (picture.Width, picture.Height));
        // A window that drew nothing would still have the right size, so the number of colours is
        // checked too.
        Assert.True(picture.DistinctColours(enough: 64) >= 64, "the picture is (nearly) one flat colour");
        Assert.True(File.Exists(_scratch.File("log.txt")));
        // The file holds one number per line with a decimal point whatever the machine's culture,
        // hence the invariant parse; 30 frames must give 30 lines.
        var frames = File.ReadAllLines(times).Select(line => double.Parse(line, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(30, frames.Length);
        Assert.All(frames, milliseconds => Assert.True(milliseconds > 0, "a frame took no time"));
    }

    [DisplayFact]
    public void With_autoplay_a_simulated_person_plays_from_the_splash_into_a_match_on_screen()
    {
        string log = _scratch.File("log.txt");
        string settings = _scratch.File("settings.json");

        // A quarter-second frame is played as short engine steps, as a slow frame is: 120 frames are 30 s of
        // the game (the splash, the mode, its advertisement, the first throws) for few frames drawn in software.
        var outcome = Executable.Run(
            ["--autoplay", "--seed", "3", "--fixed-step", "0.25", "--frames", "120", "--window", "500x820",
             "--settings", settings, "--log", log],
            Folders());

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        var lines = File.ReadAllLines(log);
        // These two must match a whole log line exactly, while the throws below are recognised by
        // prefix, from either player.
        Assert.Contains("Change the Scene..", lines);
        Assert.Contains("show interstitial", lines);
        Assert.Contains(lines, l => l.StartsWith("p: ") || l.StartsWith("q: "));
        // The key is spelled as it is stored in the settings file, so the spelling here has to
        // stay the same.
        Assert.Contains("\"PreferedModel\"", File.ReadAllText(settings));
    }

    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("'--frames' takes a whole number of at least 1", "--frames", "none")]
    [InlineData("'--scene' takes the name of a scene of the game", "--scene", "Nowhere")]
    [InlineData("'--ads-fail' takes a comma list of kinds out of interstitial, rewarded", "--ads-fail", "bogus")]
    public void A_bad_option_exits_2_with_the_reason_and_writes_nothing(string reason, params string[] option)
    {
        // The paths are valid and come before the bad option, so the empty folder checked at the
        // end shows that the options were refused before either file was created.
        string[] args = ["--settings", _scratch.File("settings.json"), "--log", _scratch.File("log.txt"), .. option];

        var outcome = Executable.Run(args, Folders());

        // Bad options exit with 2; the missing display below exits with 1.
        Assert.Equal(2, outcome.ExitCode);
        Assert.StartsWith($"snakes-and-ladders: {reason}", outcome.Errors);
        Assert.Contains("Usage:", outcome.Errors);
        Assert.Empty(_scratch.Contents);
    }

    [Fact]
    public void Without_a_display_the_window_says_so_and_points_to_simulate()
    {
        // Only Linux tells from the environment that there is no display.
        if (!OperatingSystem.IsLinux()) return;
        var environment = Folders();
        // Both are cleared because either an X or a Wayland display would be enough to open a
        // window.
        environment["DISPLAY"] = null;
        environment["WAYLAND_DISPLAY"] = null;

        var outcome = Executable.Run(["--frames", "1", "--settings", _scratch.File("settings.json")], environment);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("no display", outcome.Errors);
        Assert.Contains("simulate", outcome.Errors);
        // One line only, so neither a stack trace nor the usage text may follow the message.
        Assert.Single(outcome.Errors.Trim().Split('\n'));
        Assert.Empty(_scratch.Contents);
    }

    [Fact]
    public void The_help_lists_the_scenes_of_the_build_list()
    {
        var outcome = Executable.Run(["--help"], Folders());

        // The names must appear together and in this order, so adding or reordering scenes means
        // changing this text.
        Assert.Contains("Splash, Home, Mode, Computer, MultiPlayer", outcome.Output);
    }

    [Theory]
    [InlineData("--help", "Usage:")]
    [InlineData("--version", "snakes-and-ladders ")]
    public void Help_and_version_print_and_exit_0(string option, string expected)
    {
        var outcome = Executable.Run([option], Folders());

        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains(expected, outcome.Output);
        Assert.Empty(_scratch.Contents);
    }
}
