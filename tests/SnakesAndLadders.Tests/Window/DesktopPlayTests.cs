using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

/// <summary>
/// The real window played from outside: quick clicks as a touchpad or xdotool makes them (press and release
/// with no hold), the keys alone, and the window's size and place kept from one run to the next. These tests
/// run alone, after every other test, so no other test's window opens under the pointer.
/// </summary>
[Collection(PointerCollection.Name)]
public sealed class DesktopPlayTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    private Dictionary<string, string?> Folders() => _scratch.UserFolders();

    [XdotoolFact]
    public void Six_quick_clicks_on_the_sound_switch_toggle_it_each_time_and_the_keys_alone_leave_the_game()
    {
        string settings = _scratch.File("settings.json");
        string placement = _scratch.File(WindowPlacementFile.FileName);
        var where = new WindowPlacement(1060, 40, 500, 820, Fullscreen: false);
        Assert.Null(WindowPlacementFile.Write(placement, where));

        using var game = Executable.Start(["--scene", "Home", "--no-ads", "--settings", settings, "--log", _scratch.File("log.txt")], Folders());
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            string window = Xdotool.Run("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
            WaitFor(() => StoredVolume(settings) == 1, "the home screen should store the sound as on");
            var (x, y) = SoundSwitch(where.Width, where.Height);
            Xdotool.Run("mousemove", "--window", window, x, y);

            for (int click = 1; click <= 6; click++)
            {
                Xdotool.Run("click", "1");
                int expected = click % 2 == 1 ? 2 : 1;
                WaitFor(() => StoredVolume(settings) == expected, $"click {click} should turn the sound {(expected == 2 ? "off" : "on")}");
            }

            // The back key opens the exit dialog with the focus on No; Left moves it to Yes and Enter then leaves
            // the game. Keys go to the window with the keyboard focus, which a window another test opens meanwhile
            // takes: ask for it first.
            Xdotool.Run("windowfocus", "--sync", window);
            Xdotool.Run("key", "Escape");
            Thread.Sleep(700);
            Xdotool.Run("windowfocus", "--sync", window);
            Xdotool.Run("key", "Left");
            Thread.Sleep(200);
            Xdotool.Run("windowfocus", "--sync", window);
            Xdotool.Run("key", "Return");
            Assert.True(game.WaitForExit(Patience), "Enter on Yes should close the game");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {errors.Result}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        var remembered = WindowPlacementFile.Read(placement, out string? problem);
        Assert.Null(problem);
        Assert.Equal(where, remembered);
        Assert.NotNull(output.Result);
    }

    [DisplayFact]
    public void The_window_opens_at_its_remembered_size_and_at_its_usual_size_when_the_file_is_damaged()
    {
        string placement = _scratch.File(WindowPlacementFile.FileName);
        var usual = Shot("usual");

        Assert.Null(WindowPlacementFile.Write(placement, new WindowPlacement(40, 30, 700, 900, Fullscreen: false)));
        Assert.Equal((700, 900), Shot("remembered"));
        Assert.Equal(new WindowPlacement(40, 30, 700, 900, false), WindowPlacementFile.Read(placement, out _));

        File.WriteAllText(placement, "{ \"width\": 700, \"height\": ");
        Assert.Equal(usual, Shot("damaged"));
        Assert.Contains(File.ReadAllLines(_scratch.File("damaged.txt")), line => line.Contains("damaged") && line.Contains(placement));

        Assert.Null(WindowPlacementFile.Write(placement, new WindowPlacement(40, 30, 40_000, 900, Fullscreen: false)));
        Assert.Equal(usual, Shot("impossible"));
    }

    /// <summary>Runs a few frames of the home screen and returns the size of the window they were drawn in.</summary>
    private (int Width, int Height) Shot(string name)
    {
        string shot = _scratch.File(name + ".png");
        var outcome = Executable.Run(
            ["--scene", "Home", "--no-ads", "--fixed-step", "0.0166667", "--frames", "5", "--screenshot", shot,
             "--settings", _scratch.File("settings.json"), "--log", _scratch.File(name + ".txt")],
            Folders());
        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        var picture = Png.Read(shot);
        return (picture.Width, picture.Height);
    }

    /// <summary>The middle of the home screen's sound switch in window pixels: 110 canvas units in from the top right corner.</summary>
    private static (string X, string Y) SoundSwitch(int windowWidth, int windowHeight)
    {
        var area = GameArea.Fit(windowWidth, windowHeight);
        float unit = area.Height / 1920f;
        float x = area.Right - 110f * unit;
        float y = area.Y + 110f * unit;
        return (((int)x).ToString(CultureInfo.InvariantCulture), ((int)y).ToString(CultureInfo.InvariantCulture));
    }

    private static int StoredVolume(string settings)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(settings));
            return document.RootElement.TryGetProperty("Volume", out var volume) ? volume.GetInt32() : 0;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return 0;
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
