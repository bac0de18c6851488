/*
 * Unpacks the newest-built style of check into one test: a Linux archive from the repository's
 * artifacts folder is extracted to a temporary folder, and the program in it runs as a separate
 * process. Two bots then play a two-player match against that process. The test passes only if
 * both tables reach the end, the trace check accepts them and the process exits with 0 after
 * SIGTERM. Download supplies the archive's path, and its null leads to a skip.
 */
using System.Formats.Tar;
using System.IO.Compression;
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Server.Tests.Support;

namespace SnakesAndLadders.Server.Tests;

/// <summary>
/// The players' Linux download (build/publish.sh linux-x64: trimmed, one file) serves a whole match and stops
/// cleanly on SIGTERM. Skipped until the download has been made.
/// </summary>
public sealed class PublishedServeTests
{
    [Fact]
    public async Task The_published_program_serves_a_whole_match_and_stops_cleanly()
    {
        var archive = Download();
        if (archive == null || !OperatingSystem.IsLinux())
        {
            Assert.Skip("No artifacts/snakes-and-ladders-*-linux-x64.tar.gz: make it with build/publish.sh linux-x64");
        }
        string folder = Directory.CreateTempSubdirectory("serve-published-").FullName;
        try
        {
            await using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            {
                await TarFile.ExtractToDirectoryAsync(gzip, folder, overwriteFiles: true, TestContext.Current.CancellationToken);
            }
            // Single throws unless the archive holds exactly one file of this name, at whatever
            // depth.
            string program = Directory.GetFiles(folder, "snakes-and-ladders", SearchOption.AllDirectories).Single();
            // These await using locals are disposed in reverse order when the try block ends, so
            // bots and process are gone before the finally block deletes the folder the program
            // runs from.
            await using var server = await ServerProcess.StartProgramAsync(program, "--rate", "1000");
            await using var host = await Bot.ConnectAsync(server.Address);
            await using var friend = await Bot.ConnectAsync(server.Address);
            await Play.EnterAsync([host, friend], OnlineRules.TwoPlayer, [SeatKind.Here, SeatKind.Away]);

            Assert.True(await Play.ToTheEndAsync([host, friend], TimeSpan.FromSeconds(90)), "the match did not end");
            TraceCheck.WholeMatch([host.Table, friend.Table], 2);
            Assert.Equal(0, await server.TerminateAsync());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? Download()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // The solution file marks the repository root, so the search climbs parent by parent
            // until it is found.
            if (!File.Exists(Path.Combine(dir.FullName, "SnakesAndLadders.slnx"))) continue;
            var artifacts = Path.Combine(dir.FullName, "artifacts");
            return Directory.Exists(artifacts) ? Directory.GetFiles(artifacts, "snakes-and-ladders-*-linux-x64.tar.gz").FirstOrDefault() : null;
        }
        return null;
    }
}
