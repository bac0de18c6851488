/*
 * Checks the window placement from file to use: writing and reading it back, refusing damaged
 * text, and judging whether a stored size and position still suit the monitors. Reading separates
 * two kinds of null: a missing file gives no problem text, while a damaged one gives a text naming
 * the path. Size and position are judged by separate methods, each against the same pair of
 * monitors.
 */
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

/// <summary>The window's placement file beside the settings: read back as written, and ignored with a reason when it is damaged.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Side by side: the second spans x from 1920 to 3200 and is lower, ending at y 1024.
    /// </summary>
    private static readonly PixelRect[] TwoMonitors = [new(0f, 0f, 1920f, 1080f), new(1920f, 0f, 1280f, 1024f)];

    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    [InlineData(120, 40, 640, 1000, false)]
    [InlineData(-1800, 0, 1000, 700, true)]
    public void A_written_placement_reads_back_the_same(int x, int y, int width, int height, bool fullscreen)
    {
        string path = _scratch.File(WindowPlacementFile.FileName);
        var written = new WindowPlacement(x, y, width, height, fullscreen);
        Assert.Null(WindowPlacementFile.Write(path, written));

        Assert.Equal(written, WindowPlacementFile.Read(path, out string? problem));
        Assert.Null(problem);
        // The placement must be the only thing left in the folder, so a write may leave no
        // temporary file behind.
        Assert.Equal([path], _scratch.Contents);
    }

    [Fact]
    public void No_file_is_no_placement_and_no_problem()
    {
        Assert.Null(WindowPlacementFile.Read(_scratch.File(WindowPlacementFile.FileName), out string? problem));
        Assert.Null(problem);
    }

    /// <summary>
    /// Valid JSON is not enough: a wrong type, a missing member, a fraction, or 99999999999, which
    /// is beyond the int range, spoils the whole placement, and no default fills the gap.
    /// </summary>
    [Theory]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 600")]
    [InlineData("[600, 984]")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": \"wide\", \"height\": 984, \"fullscreen\": false }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 600, \"height\": 984 }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 600.5, \"height\": 984, \"fullscreen\": false }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 99999999999, \"height\": 984, \"fullscreen\": false }")]
    [InlineData("")]
    public void A_damaged_file_gives_no_placement_and_says_why(string text)
    {
        string path = _scratch.File(WindowPlacementFile.FileName);
        File.WriteAllText(path, text);

        Assert.Null(WindowPlacementFile.Read(path, out string? problem));
        Assert.Contains("damaged", problem);
        Assert.Contains(path, problem);
    }

    /// <summary>
    /// Each side is tested alone: 1921 is one pixel wider than the widest monitor, 1100 is higher
    /// than 1080, and 239 and 359 are too small although the other side fits.
    /// </summary>
    [Theory]
    [InlineData(600, 984, true)]
    [InlineData(1280, 1024, true)]
    [InlineData(1921, 900, false)]
    [InlineData(600, 1100, false)]
    [InlineData(239, 984, false)]
    [InlineData(600, 359, false)]
    [InlineData(0, 0, false)]
    [InlineData(-600, -984, false)]
    public void A_size_is_possible_only_between_the_smallest_window_and_the_largest_monitor(int width, int height, bool fits)
    {
        Assert.Equal(fits, new WindowPlacement(0, 0, width, height, false).SizeFits(TwoMonitors));
    }

    /// <summary>
    /// Merely touching a monitor is not enough. At x 3100 the 600 wide window has just 100 pixels
    /// on the second monitor, and at y 900 just 124 of its 400 rows, so both are refused.
    /// </summary>
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(2500, 300, true)]
    [InlineData(3100, 300, false)]
    [InlineData(-900, 0, false)]
    [InlineData(2500, 900, false)]
    public void The_remembered_position_is_used_only_while_the_window_lies_on_a_monitor_there_is(int x, int y, bool onAMonitor)
    {
        Assert.Equal(onAMonitor, new WindowPlacement(x, y, 600, 400, false).OnAMonitor(TwoMonitors));
    }

    [Fact]
    public void The_placement_sits_beside_the_settings_file()
    {
        // The settings file gives only its folder; its own name does not enter into the result.
        Assert.Equal(_scratch.File("window.json"), WindowPlacementFile.Beside(_scratch.File("my-settings.json")));
    }
}
