using System.Runtime.InteropServices;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Runtime.Tests.Settings;

/// <summary>
/// A umask that takes every right (umask 777) would make each new file one that nobody, its maker included, may
/// read or write: the second save of a run was refused. The umask is the process's, so these tests run alone.
/// </summary>
[Collection(nameof(UmaskTests))]
[CollectionDefinition(nameof(UmaskTests), DisableParallelization = true)]
public sealed class UmaskTests : IDisposable
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _folder = Directory.CreateTempSubdirectory("umask-tests").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Under_a_umask_that_takes_every_right_the_files_made_stay_the_owner_s_to_read_and_write()
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(_folder, "new", "deeper", "settings.json");
        var sink = new MemoryLogSink();
        uint before = umask(0x1FF);
        try
        {
            var settings = new StoredSettings(new JsonFileSettingsStore(path), new DevLog(sink));
            settings.SetInt("score", 1);
            settings.SetInt("score", 2);
        }
        finally
        {
            umask(before);
        }

        Assert.Empty(sink.Warnings);
        Assert.Equal(2, new StoredSettings(new JsonFileSettingsStore(path), new DevLog()).GetInt("score"));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(path) & OwnerReadWrite);
        Assert.Equal(OwnerReadWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(path)!) & (OwnerReadWrite | UnixFileMode.UserExecute));
    }

    [DllImport("libc")]
    private static extern uint umask(uint mask);
}
