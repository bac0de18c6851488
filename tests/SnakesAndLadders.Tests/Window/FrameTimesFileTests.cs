/*
 * Checks the file that records how long each frame took: its number format, the creation of its
 * folder, and what happens when it cannot be opened.
 */
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

public sealed class FrameTimesFileTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void Each_frame_is_one_line_of_milliseconds_in_a_new_folder_if_need_be()
    {
        // The folder "runs" does not exist yet, so Open has to create it.
        string path = Path.Combine(_scratch.File("runs"), "times.txt");
        var log = new MemoryLogSink();

        // The file must be disposed before it is read back, so that all lines have reached the
        // disk.
        using (var file = FrameTimesFile.Open(path, new DevLog(log)))
        {
            Assert.NotNull(file);
            file.Write(16.6667);
            file.Write(250);
            file.Write(0.00049);
        }

        // Values are rounded to three decimals without trailing zeros, so 0.00049 becomes 0.
        Assert.Equal(["16.667", "250", "0"], File.ReadAllLines(path));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_a_warning_and_the_game_runs_without_it()
    {
        // A regular file stands where a folder is needed, so opening fails whatever rights the
        // user has.
        string blocker = _scratch.File("taken");
        File.WriteAllText(blocker, "a file where the folder would go");
        var log = new MemoryLogSink();

        var file = FrameTimesFile.Open(Path.Combine(blocker, "times.txt"), new DevLog(log));

        Assert.Null(file);
        Assert.Contains(log.Warnings, w => w.StartsWith("The frame times cannot be written to", StringComparison.Ordinal));
    }
}
