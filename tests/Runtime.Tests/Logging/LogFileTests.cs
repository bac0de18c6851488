/*
 * Opens the log at paths where different things stand and checks what is written, renamed or
 * refused. A regular file from the last run moves aside to a "-prev" name, a device is written in
 * place, and a folder or named pipe gives no writer but a reason. The tests then look at the disk
 * again, since leaving other things untouched is part of the rule.
 */
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Tests.Logging;

/// <summary>The log file of a run, whatever stands at its path: only a regular file is ever renamed.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("log-file-tests").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogPath => Path.Combine(_folder, "log.txt");
    /// <summary>
    /// The "-prev" goes before the extension, so log.txt becomes log-prev.txt in the same folder.
    /// </summary>
    private string PreviousPath => Path.Combine(_folder, "log-prev.txt");

    /// <summary>
    /// Closes the writer after one line. This flushes the text to disk and lets go of the file
    /// before the next open renames it or the test reads it.
    /// </summary>
    private static void WriteLine(StreamWriter? writer, string text)
    {
        Assert.NotNull(writer);
        using (writer) writer.WriteLine(text);
    }

    [Fact]
    public void The_last_run_s_log_is_kept_beside_the_new_one()
    {
        WriteLine(LogFile.Open(LogPath, out _), "first run");
        WriteLine(LogFile.Open(LogPath, out _), "second run");

        Assert.Equal("second run", File.ReadAllText(LogPath).Trim());
        Assert.Equal("first run", File.ReadAllText(PreviousPath).Trim());
    }

    [Fact]
    public void A_device_is_written_in_place_and_never_renamed()
    {
        if (!OperatingSystem.IsLinux()) return;
        string device = SpecialFiles.NullDevice(_folder);

        WriteLine(LogFile.Open(device, out string? problem), "into the device");

        Assert.Null(problem);
        Assert.Equal(FileKind.Device, FileProbe.KindOf(device));
        // Looks for the name a rename would have given the device.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(device)!, Path.GetFileName(device) + "-prev")));
    }

    [Theory]
    [InlineData("fifo", "it is a named pipe, neither a regular file nor a device")]
    [InlineData("folder", "it is a folder, neither a regular file nor a device")]
    public void Anything_else_is_refused_with_the_reason_and_left_as_it_is(string what, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        // What is made here bears the log's own name, so the open meets it where it expects a
        // file.
        if (what == "fifo") SpecialFiles.Fifo(LogPath);
        else Directory.CreateDirectory(LogPath);

        var writer = LogFile.Open(LogPath, out string? problem);

        Assert.Null(writer);
        Assert.Equal(reason, problem);
        Assert.Equal(what == "fifo" ? FileKind.Fifo : FileKind.Directory, FileProbe.KindOf(LogPath));
        // Both checks are needed, because File.Exists is false for a folder.
        Assert.False(File.Exists(PreviousPath) || Directory.Exists(PreviousPath));
    }

    [Fact]
    public void Through_a_link_the_file_it_leads_to_is_the_log_and_the_link_stays()
    {
        // The target has another name and folder than the link, which shows that the previous log
        // is named after the target: logs/game-prev.txt, not log-prev.txt beside the link.
        string real = Path.Combine(_folder, "logs", "game.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, "first run\n");
        File.CreateSymbolicLink(LogPath, real);

        WriteLine(LogFile.Open(LogPath, out _), "second run");

        Assert.Equal(FileKind.Link, FileProbe.KindOf(LogPath, followLinks: false));
        Assert.Equal("second run", File.ReadAllText(real).Trim());
        Assert.Equal("first run", File.ReadAllText(Path.Combine(_folder, "logs", "game-prev.txt")).Trim());
    }

    [Fact]
    public void When_something_other_than_a_file_has_the_previous_log_s_name_the_log_is_added_to()
    {
        File.WriteAllText(LogPath, "first run\n");
        // A folder under the previous log's name blocks the rename. The old lines are then kept by
        // appending to the log instead of starting it anew.
        Directory.CreateDirectory(PreviousPath);

        WriteLine(LogFile.Open(LogPath, out _), "second run");

        Assert.Equal(["first run", "second run"], File.ReadAllLines(LogPath));
        Assert.True(Directory.Exists(PreviousPath));
    }
}
