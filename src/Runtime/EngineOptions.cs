using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;
using SnakesAndLadders.Runtime.Time;

namespace SnakesAndLadders.Runtime;

/// <summary>What an engine is made with; everything has a headless default.</summary>
public sealed class EngineOptions
{
    public IClock Clock { get; init; } = new FixedClock(1.0 / 60.0);
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();

    /// <summary>Where the records kept beside the settings live; none keeps them for the run only.</summary>
    public ISettingsStore? Records { get; init; }

    public ICalendar Calendar { get; init; } = new FixedCalendar(FixedCalendar.DefaultDay);

    public IAudioOutput Audio { get; init; } = new RecordingAudioOutput();
    public IInputSource Input { get; init; } = new ScriptedInput();
    public ulong Seed { get; init; } = 1;
    public DevLog? Log { get; init; }

    /// <summary>
    /// Whether anything draws the engine's scenes. A headless run sets it false, and then behaviours that only
    /// change how things look do not tick (see <see cref="Objects.LooksOnlyAttribute"/>).
    /// </summary>
    public bool Drawn { get; init; } = true;
}
