/*
 * Runs the real program twice on the same settings file and compares what the first run stored
 * with what the second one logs. Run starts the program, insists on exit status 0 and returns the
 * log's lines, while Values reads the stored match as numbers. The runs must come in this order,
 * since the second continues what the first left.
 */
using System.Text.Json;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Window;

/// <summary>The real program leaves a match half-way when it ends, and the next run continues it from the home screen.</summary>
public sealed class ContinuedMatchWindowTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [DisplayFact]
    public void A_match_played_by_autoplay_and_quit_is_continued_in_the_next_run_on_the_same_squares()
    {
        string settings = _scratch.File("settings.json");
        string stored = StoredMatchFile.Beside(settings);

        // At 1/60 s a frame, 1500 frames are about 25 seconds of play.
        var first = Run(["--scene", "Computer", "--autoplay", "--seed", "7", "--frames", "1500"], settings, "first");
        Assert.DoesNotContain(first, line => line.StartsWith("Continued ", StringComparison.Ordinal));
        var left = Values(stored);
        Assert.True(left["throws"] >= 4, $"the autoplay should have thrown a few times, not {left["throws"]}");

        string shot = _scratch.File("continued.png");
        // The seed differs from the first run's, so matching squares must come from the stored
        // match and not from the same throws played again.
        var second = Run(["--scene", "Home", "--autoplay", "--seed", "99", "--frames", "60", "--screenshot", shot], settings, "second");

        string continued = $"Continued Computer match at throw {left["throws"]}: red on {left["seat0.square"]}, blue on {left["seat1.square"]}";
        Assert.Single(second, line => line == continued);
        Assert.DoesNotContain(second, line => line.StartsWith("warning:", StringComparison.Ordinal) && line.Contains("match", StringComparison.Ordinal));
        Assert.True(Png.Read(shot).DistinctColours(enough: 64) >= 64, "the continued match should be on screen");

        // Still unfinished, the match is kept again, from where it was continued on.
        var after = Values(stored);
        // Sixty frames are only about a second, which may pass without a new throw, so an equal
        // count is accepted.
        Assert.True(after["throws"] >= left["throws"]);
        Assert.Equal(left["mode"], after["mode"]);
    }

    private string[] Run(string[] arguments, string settings, string name)
    {
        string log = _scratch.File(name + ".txt");
        var outcome = Executable.Run(
            [.. arguments, "--no-ads", "--fixed-step", "0.0166667", "--window", "659x1080", "--settings", settings, "--log", log],
            _scratch.UserFolders());
        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
        return File.ReadAllLines(log);
    }

    /// <summary>
    /// Every stored value must be a whole number, the mode included, or deserialising throws.
    /// </summary>
    private static Dictionary<string, int> Values(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} holds no values");
}
