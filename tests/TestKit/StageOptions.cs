using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.TestKit;

/// <summary>What a stage's engine is made with; what is left out gets the headless default a test wants.</summary>
public sealed record StageOptions
{
    public double FrameSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>Where the input comes from; none gives the stage's own scripted input.</summary>
    public IInputSource? Input { get; init; }

    public MemorySettingsStore? Settings { get; init; }
    public ISettingsStore? Records { get; init; }
    public ICalendar? Calendar { get; init; }
    public RecordingAudioOutput? Audio { get; init; }
    public ulong Seed { get; init; } = 1;

    /// <summary>The most frames an <see cref="Stage.Until(Func{bool}, string)"/> waits before the test fails.</summary>
    public int MaxFrames { get; init; } = 20_000;

    /// <summary>Makes the engine from the options the stage put together: a bare engine unless the game makes it.</summary>
    public Func<EngineOptions, Engine> Make { get; init; } = options => new Engine(options);
}
