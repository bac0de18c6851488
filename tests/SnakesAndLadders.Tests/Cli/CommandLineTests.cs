/*
 * Pins how program arguments become one ParsedCommand case: a window, a simulation, icons, help,
 * the version, or Invalid with a reason. The tests go through Parse, which hands CommandLine.Parse
 * the fixed names in Known. Accepted lines are checked by their case and mostly by the options it
 * carries, refused ones by a fragment of the reason. Usage.Text is checked as well, so the help
 * has to keep up with the names and modes the parser takes.
 */
using SnakesAndLadders.Cli;
using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Scene names come first, then advertisement kinds. The refusal messages expected below spell
    /// out both lists in this order, so a change here changes those texts too.
    /// </summary>
    private static readonly KnownNames Known = new(
        ["Splash", "Home", "Mode", "Computer", "MultiPlayer"],
        ["interstitial", "rewarded", "rewarded-interstitial", "banner", "secondary"]);

    /// <summary>
    /// Called with nothing, params gives an empty array, which stands for a program started without
    /// arguments.
    /// </summary>
    private static ParsedCommand Parse(params string[] args) => CommandLine.Parse(args, Known);

    [Fact]
    public void No_arguments_open_the_window_with_defaults()
    {
        // IsType demands the exact case and returns the value cast to it, so a refused line fails
        // here before any option is read.
        var options = Assert.IsType<ParsedCommand.OpenWindow>(Parse()).Options;

        Assert.Null(options.SettingsPath);
        Assert.Null(options.LogPath);
        Assert.Null(options.Seed);
        Assert.Null(options.FixedStep);
        Assert.Null(options.Frames);
        Assert.Null(options.Scene);
        Assert.Null(options.Window);
        Assert.False(options.Autoplay);
        Assert.False(options.NoAds);
        // Assert.Empty fails on null, so without the option the list must exist and hold nothing.
        Assert.Empty(options.FailingAdLoads);
        Assert.Null(options.FrameTimesPath);
    }

    [Fact]
    public void Every_window_option_is_read()
    {
        // The seed is 2^64 - 1, the largest a ulong holds, so parsing through a signed or floating
        // type would fail. A lone "-" counts as a value for the log although it starts with a
        // dash. The screenshot is accepted only because a frame count is given too.
        var options = Assert.IsType<ParsedCommand.OpenWindow>(Parse(
            "--settings", "/tmp/s.json", "--log", "-", "--seed", "18446744073709551615", "--autoplay",
            "--fixed-step", "0.0166667", "--frames", "30", "--screenshot", "shot.png", "--scene", "Home",
            "--no-ads", "--ads-fail", "interstitial,banner", "--window", "540x960", "--frame-times", "times.txt")).Options;

        Assert.Equal("/tmp/s.json", options.SettingsPath);
        Assert.True(options.LogToStandardOutput);
        Assert.Equal(ulong.MaxValue, options.Seed);
        Assert.True(options.Autoplay);
        Assert.Equal(0.0166667, options.FixedStep);
        Assert.Equal(30, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal("Home", options.Scene);
        Assert.True(options.NoAds);
        Assert.Equal(["interstitial", "banner"], options.FailingAdLoads);
        Assert.Equal(new WindowSize(540, 960), options.Window);
        Assert.Equal("times.txt", options.FrameTimesPath);
    }

    [Fact]
    public void A_value_may_follow_an_equals_sign()
    {
        var options = Assert.IsType<ParsedCommand.OpenWindow>(Parse("--seed=42", "--log=run.txt")).Options;

        // The same log option has two outcomes: a file name fills LogPath and leaves
        // LogToStandardOutput false, while "-" turns it on.
        Assert.Equal(42UL, options.Seed);
        Assert.Equal("run.txt", options.LogPath);
        Assert.False(options.LogToStandardOutput);
    }

    [Fact]
    public void Every_simulate_option_is_read()
    {
        // The values differ from the defaults of a bare simulate, so an option that was parsed but
        // not stored would show.
        var options = Assert.IsType<ParsedCommand.Simulate>(Parse(
            "simulate", "--mode", "multiplayer", "--matches", "25", "--hero", "1", "--seed", "7",
            "--step", "0.02", "--jobs", "3", "--trace", "trace.txt", "--json", "--settings", "s.json")).Options;

        Assert.Equal(MatchMode.MultiPlayer, options.Mode);
        Assert.Equal(25, options.Matches);
        Assert.Equal(1, options.Hero);
        Assert.Equal(7UL, options.Seed);
        Assert.Equal(0.02, options.Step);
        Assert.Equal(3, options.Jobs);
        Assert.Equal("trace.txt", options.TracePath);
        Assert.True(options.Json);
        Assert.Equal("s.json", options.SettingsPath);
    }

    [Fact]
    public void Simulate_alone_plays_one_computer_match_with_gorvo()
    {
        var options = Assert.IsType<ParsedCommand.Simulate>(Parse("simulate")).Options;

        Assert.Equal(MatchMode.Computer, options.Mode);
        Assert.Equal(1, options.Matches);
        Assert.Equal(0, options.Hero);
        Assert.Equal(SimulateOptions.DefaultStep, options.Step);
        // The default number of jobs follows the machine, so it is compared with the processor
        // count instead of a fixed number.
        Assert.Equal(Environment.ProcessorCount, options.Jobs);
        Assert.False(options.Json);
    }

    [Theory]
    [InlineData("icons", "--out", "out/icons")]
    [InlineData("icons", "--out=out/icons")]
    public void Icons_are_written_into_the_folder_given(params string[] args) =>
        Assert.Equal("out/icons", Assert.IsType<ParsedCommand.MakeIcons>(Parse(args)).Folder);

    /// <summary>
    /// A line with "--frames 0" is refused on its own, yet gives help here: an earlier bad value
    /// must not win over a later request for help.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "0", "--help")]
    [InlineData("simulate", "--help")]
    public void Help_wins_over_everything_else(params string[] args) =>
        Assert.IsType<ParsedCommand.ShowHelp>(Parse(args));

    [Fact]
    public void Version_is_asked_for_by_name() => Assert.IsType<ParsedCommand.ShowVersion>(Parse("--version"));

    /// <summary>
    /// Each row holds a fragment of the expected reason, then the arguments. "--log --no-ads" shows
    /// that a following option is not swallowed as a value, whereas "-3" is read as one and refused
    /// for its range. "--seed=" counts as a missing value, but a separate empty string after a path
    /// option gets a message of its own. Scene names and advertisement kinds are case-sensitive. A
    /// 7680x7680 window has both sides in range but 58,982,400 pixels, above the limit of
    /// 33,177,600.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("'simulate' must come first", "--no-ads", "simulate")]
    [InlineData("'--seed' needs a value", "--seed")]
    [InlineData("'--log' needs a value", "--log", "--no-ads")]
    [InlineData("'--seed' needs a value", "--seed=")]
    [InlineData("'--seed' takes a whole number from 0 to", "--seed", "-3")]
    [InlineData("'--seed' is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("'--frames' takes a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("'--fixed-step' takes seconds above 0 and at most 1", "--fixed-step", "0")]
    [InlineData("'--fixed-step' takes seconds above 0 and at most 1", "--fixed-step", "fast")]
    [InlineData("'--window' takes WIDTHxHEIGHT", "--window", "540")]
    [InlineData("'--window' takes WIDTHxHEIGHT", "--window", "50x50")]
    [InlineData("'--scene' takes the name of a scene of the game (Splash, Home, Mode, Computer, MultiPlayer), not 'home'", "--scene", "home")]
    [InlineData("'--screenshot' needs '--frames N'", "--screenshot", "shot.png")]
    [InlineData("'--screenshot' saves a PNG", "--frames", "3", "--screenshot", "shot.jpg")]
    [InlineData("'--ads-fail' takes a comma list of kinds", "--ads-fail", "banner,,rewarded")]
    [InlineData("'--ads-fail' takes a comma list of kinds out of interstitial, rewarded, rewarded-interstitial, banner, secondary, like interstitial,banner, not 'bogus'", "--ads-fail", "bogus")]
    [InlineData("not 'banner,Rewarded'", "--ads-fail", "banner,Rewarded")]
    [InlineData("'--autoplay' takes no value", "--autoplay=yes")]
    [InlineData("'--frame-times' needs a value", "--frame-times")]
    [InlineData("unknown option '--window'", "simulate", "--window", "540x960")]
    [InlineData("'--mode' takes computer or multiplayer or party, not 'solo'", "simulate", "--mode", "solo")]
    [InlineData("'--hero' takes a whole number from 0 to 1, not '2'", "simulate", "--hero", "2")]
    [InlineData("'--matches' takes a whole number from 1 to", "simulate", "--matches", "none")]
    [InlineData("'icons' needs '--out DIR'", "icons")]
    [InlineData("unknown option '--size'", "icons", "--out", "x", "--size", "64")]
    [InlineData("'--jobs' takes a whole number from 1 to 1024, not '0'", "simulate", "--jobs", "0")]
    [InlineData("'--settings' takes the path of a file, not an empty one", "--settings", "")]
    [InlineData("'--log' takes the path of a file, not an empty one", "--log", "")]
    [InlineData("'--screenshot' takes the path of a file, not an empty one", "--frames", "3", "--screenshot", "")]
    [InlineData("'--settings' takes the path of a file, not an empty one", "simulate", "--settings", "")]
    [InlineData("'--trace' takes the path of a file, not an empty one", "simulate", "--trace", "")]
    [InlineData("'--window' takes WIDTHxHEIGHT in pixels, each from 200 to 7680 and at most 33177600 pixels in all (an 8K screen), like 660x1080, not '16384x16384'", "--window", "16384x16384")]
    [InlineData("'--window' takes WIDTHxHEIGHT in pixels, each from 200 to 7680", "--window", "7680x7680")]
    [InlineData("'--step' takes seconds from 0.001 to 1, like 0.0166667, not '0.000001'", "simulate", "--step", "0.000001")]
    public void A_bad_option_is_refused_with_its_reason(string reason, params string[] args)
    {
        var invalid = Assert.IsType<ParsedCommand.Invalid>(Parse(args));

        // Only a fragment has to match, so the wording around it may change freely; the parts
        // quoted in the rows may not.
        Assert.Contains(reason, invalid.Reason);
        // The reason must stay on one line, even where it lists all the allowed names.
        Assert.DoesNotContain('\n', invalid.Reason);
    }

    /// <summary>
    /// The limits are inclusive. 7680 times 4320 is exactly 33,177,600 pixels, so the largest
    /// window passes either way up, as do the smallest window and both ends of the step range.
    /// </summary>
    [Theory]
    [InlineData("--window", "4320x7680")]
    [InlineData("--window", "7680x4320")]
    [InlineData("--window", "200x200")]
    [InlineData("simulate", "--step", "0.001")]
    [InlineData("simulate", "--step", "1")]
    public void Values_at_the_limits_are_taken(params string[] args) => Assert.IsNotType<ParsedCommand.Invalid>(Parse(args));

    [Fact]
    public void The_help_names_the_scenes_and_advertisement_kinds_it_is_given()
    {
        // These names differ from those in Known, so help text with a built-in scene list would
        // still show MultiPlayer and fail. The search is case-sensitive, so the lower-case mode
        // name "multiplayer" does not trip it.
        string help = Usage.Text(new KnownNames(["Start", "Board"], ["poster"]));

        Assert.Contains("Start, Board", help);
        Assert.Contains("poster", help);
        Assert.DoesNotContain("MultiPlayer", help);
    }

    /// <summary>
    /// The rows come from MatchMode.All, so a mode added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> ModeNames => [.. MatchMode.All.Select(mode => mode.CommandName)];

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void The_mode_option_takes_every_mode_by_its_name_in_any_case_and_the_help_lists_it(string name)
    {
        // Single throws if two modes share a command name, so this also keeps the names unique.
        var mode = MatchMode.All.Single(entry => entry.CommandName == name);

        // Same compares references: the parser must hand back the very instance listed in
        // MatchMode.All, not an equal copy.
        Assert.Same(mode, Assert.IsType<ParsedCommand.Simulate>(Parse("simulate", "--mode", name)).Options.Mode);
        Assert.Same(mode, Assert.IsType<ParsedCommand.Simulate>(Parse("simulate", "--mode", name.ToUpperInvariant())).Options.Mode);
        // Takes the text after the first "--mode " up to the next space and splits it at the bars,
        // so "computer|multiplayer|party" gives three names. The help must therefore write the
        // modes as one word without spaces.
        Assert.Contains(name, Usage.Text(Known).Split("--mode ")[1].Split(' ')[0].Split('|'));
    }

    /// <summary>
    /// With neither option given a party has four seats, two of them computers; with three seats
    /// and no count, one is a computer. An explicit count overrides this, from 0 up to every seat,
    /// and people fill the seats before the computers.
    /// </summary>
    [Theory]
    [InlineData(new[] { "simulate", "--mode", "party" }, "PPCC")]
    [InlineData(new[] { "simulate", "--mode", "party", "--seats", "3" }, "PPC")]
    [InlineData(new[] { "simulate", "--mode", "party", "--seats", "2", "--computers", "0" }, "PP")]
    [InlineData(new[] { "simulate", "--mode", "party", "--seats", "4", "--computers", "3" }, "PCCC")]
    [InlineData(new[] { "simulate", "--mode", "party", "--computers", "4" }, "CCCC")]
    public void A_party_seats_people_first_then_the_computers(string[] args, string seats)
    {
        var options = Assert.IsType<ParsedCommand.Simulate>(Parse(args)).Options;

        // Turns the seats into one letter each, in seat order, so a single comparison covers both
        // their number and their arrangement.
        Assert.Equal(seats, string.Concat(options.PartySeats.Select(seat => seat == SeatPlayer.Computer ? 'C' : 'P')));
    }

    /// <summary>
    /// The first two rows use party options in another mode; the first names no mode and so falls
    /// to the default, Computer. The last two break a range: 3 computers for 2 seats, and 5 seats.
    /// </summary>
    [Theory]
    [InlineData("'--mode party'", "simulate", "--seats", "3")]
    [InlineData("'--mode party'", "simulate", "--mode", "computer", "--computers", "1")]
    [InlineData("more than the party's 2 seats", "simulate", "--mode", "party", "--seats", "2", "--computers", "3")]
    [InlineData("--seats", "simulate", "--mode", "party", "--seats", "5")]
    public void A_party_option_out_of_place_or_range_says_why(string reason, params string[] args)
    {
        Assert.Contains(reason, Assert.IsType<ParsedCommand.Invalid>(Parse(args)).Reason);
    }
}
