namespace SnakesAndLadders.Cli;

/// <summary>How the window run is set up; every value is as the command line gave it, null when not given.</summary>
public sealed record WindowOptions
{
    /// <summary>The value of <c>--log</c> that sends the log to standard output.</summary>
    public const string StandardOutput = "-";

    public string? SettingsPath { get; init; }

    /// <summary>A file for the developer log, or <see cref="StandardOutput"/>.</summary>
    public string? LogPath { get; init; }

    public ulong? Seed { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>Exact game seconds per frame; the frame rate is then uncapped.</summary>
    public double? FixedStep { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as a PNG (needs <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The scene of the build list to load first instead of position 0.</summary>
    public string? Scene { get; init; }

    public bool NoAds { get; init; }
    public IReadOnlyList<string> FailingAdLoads { get; init; } = [];
    public WindowSize? Window { get; init; }

    /// <summary>A file that gets one line per frame: milliseconds since the previous frame ended.</summary>
    public string? FrameTimesPath { get; init; }

    public bool LogToStandardOutput => LogPath == StandardOutput;
}
