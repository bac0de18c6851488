namespace SnakesAndLadders.GameTestKit;

/// <summary>How long and how a random soak of the game plays.</summary>
public sealed record SoakOptions
{
    /// <summary>Random events in all: taps, drags, keys, back keys, resizes, advertisement-card presses, pauses.</summary>
    public long Events { get; init; } = 10_000;

    /// <summary>Random events per round; after each round a simulated person must finish a match.</summary>
    public int EventsPerRound { get; init; } = 2_000;

    public ulong Seed { get; init; } = 1;

    /// <summary>The folder of the settings file the game plays with, made and emptied by the caller.</summary>
    public required string Folder { get; init; }

    /// <summary>Frames (of 1/60 s) the person may take to finish a match before it counts as stuck: an hour of play.</summary>
    public int MaxPersonFrames { get; init; } = 216_000;
}
