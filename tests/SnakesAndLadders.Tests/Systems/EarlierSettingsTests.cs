/*
 * Runs EarlierSettings.MoveOnce on real files in a scratch folder that is new for every test case,
 * because xUnit builds the class afresh for each case and disposes it afterwards. The cases cover
 * a move with a companion file, a destination that already exists, and a source that is null or
 * absent. A move returns one line to report, and the other cases return null and leave the
 * destination as it was.
 */
using SnakesAndLadders.Systems;
using SnakesAndLadders.Tests.Support;

namespace SnakesAndLadders.Tests.Systems;

public sealed class EarlierSettingsTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void The_earlier_settings_move_once_with_one_line_and_the_tallies_come_along()
    {
        string earlier = _scratch.File(".config/snakes-and-ladders/settings.json");
        string current = _scratch.File("Library/Application Support/snakes-and-ladders/settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(earlier)!);
        File.WriteAllText(earlier, """{"wins":{"Computer":3}}""");
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(earlier)!, "window.json"), "placement");

        // The companion missing.json is never created, so an absent one must not stop the others
        // from moving.
        string? first = EarlierSettings.MoveOnce(earlier, current, "window.json", "missing.json");
        string? second = EarlierSettings.MoveOnce(earlier, current, "window.json");

        Assert.Equal($"Moved the settings and win tallies from {earlier} to {current}, where macOS keeps the game's files.", first);
        Assert.Null(second);
        Assert.False(File.Exists(earlier));
        Assert.Equal("""{"wins":{"Computer":3}}""", File.ReadAllText(current));
        Assert.Equal("placement", File.ReadAllText(Path.Combine(Path.GetDirectoryName(current)!, "window.json")));
    }

    [Fact]
    public void Settings_already_in_the_new_place_are_never_written_over()
    {
        string earlier = _scratch.File("old.json");
        string current = _scratch.File("new.json");
        File.WriteAllText(earlier, "old");
        File.WriteAllText(current, "new");

        Assert.Null(EarlierSettings.MoveOnce(earlier, current));
        Assert.Equal("new", File.ReadAllText(current));
        Assert.Equal("old", File.ReadAllText(earlier));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("missing.json")]
    public void Nothing_to_move_gives_no_line(string? earlier)
    {
        // Null goes through as null instead of becoming a path in the scratch folder.
        Assert.Null(EarlierSettings.MoveOnce(earlier == null ? null : _scratch.File(earlier), _scratch.File("new.json")));
        Assert.False(File.Exists(_scratch.File("new.json")));
    }
}
