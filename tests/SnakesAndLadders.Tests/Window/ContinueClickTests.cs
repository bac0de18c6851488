/*
 * Plays two runs of the real program that share one settings file. The first plays by itself for a
 * fixed number of frames and leaves a stored match; the second opens on the home screen, where
 * xdotool clicks Continue. The second run's log is polled to learn when the screen is up and
 * whether the match was continued.
 */
using System.Diagnostics;
using System.Globalization;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

/// <summary>The mouse reaches Continue on the real window: a click on it continues the match a previous run left.</summary>
[Collection(PointerCollection.Name)]
public sealed class ContinueClickTests : IDisposable
{
    /// <summary>
    /// Bounds each wait separately, not the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Where the home screen puts Continue: below Play, 590 canvas units under the middle.</summary>
    private const float ContinueBelowMiddle = 590f;

    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [XdotoolFact]
    public void A_click_on_continue_continues_the_match_the_last_run_left()
    {
        string settings = _scratch.File("settings.json");
        var left = Executable.Run(
            ["--scene", "Computer", "--autoplay", "--seed", "5", "--frames", "900", "--no-ads", "--fixed-step", "0.0166667",
             "--settings", settings, "--log", _scratch.File("first.txt")],
            _scratch.UserFolders());
        Assert.True(left.ExitCode == 0, $"exit {left.ExitCode}: {left.Errors}");
        Assert.True(File.Exists(StoredMatchFile.Beside(settings)), "the first run should leave its match");

        string log = _scratch.File("second.txt");
        var placement = new WindowPlacement(900, 40, 500, 820, Fullscreen: false);
        // Written before the game starts, so the window opens at the 500 by 820 size that the
        // click's position is worked out from. Write returns null when it succeeds.
        Assert.Null(WindowPlacementFile.Write(WindowPlacementFile.Beside(settings), placement));
        using var game = Executable.Start(["--scene", "Home", "--no-ads", "--settings", settings, "--log", log], _scratch.UserFolders());
        // Reading from the start keeps the game from blocking on a full error pipe.
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            string window = Xdotool.Run("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
            WaitFor(() => LogHas(log, "Image...."), "the home screen should be up");
            var area = GameArea.Fit(placement.Width, placement.Height);
            float unit = area.Height / 1920f;
            int x = (int)(area.X + area.Width / 2f);
            // Canvas units scale with the area's height out of 1920: at 820 pixels one unit is
            // about 0.427, so 590 units are about 252 pixels below the middle.
            int y = (int)(area.Y + area.Height / 2f + ContinueBelowMiddle * unit);
            Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            Xdotool.Run("click", "1");
            WaitFor(() => LogHas(log, "Continued Computer match at throw "), "the click on Continue should continue the match");
        }
        finally
        {
            // The game was started without a frame limit, so it has to be ended here, also when an
            // assertion failed.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        Assert.NotNull(errors.Result);
    }

    private static bool LogHas(string log, string start)
    {
        try
        {
            // Sharing for reading and writing allows for the game still having the log open.
            using var reading = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var text = new StreamReader(reading);
            while (text.ReadLine() is { } line)
            {
                if (line.StartsWith(start, StringComparison.Ordinal)) return true;
            }
            return false;
        }
        catch (IOException)
        {
            // A log that is absent or cannot be read yet counts as not having the line, and
            // WaitFor asks again.
            return false;
        }
    }

    private static void WaitFor(Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < Patience, what);
            Thread.Sleep(50);
        }
    }
}
