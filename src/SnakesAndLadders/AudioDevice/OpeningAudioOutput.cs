using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.AudioDevice;

/// <summary>
/// The window's sound while the audio device opens on a thread of its own, with every clip made ready for it:
/// the window's first frames do not wait for the device. Until the device is there nothing plays, which only the
/// first frames could notice; a play then waits for it. Without a device the game plays silently, with one
/// warning in the log.
/// </summary>
internal sealed class OpeningAudioOutput : IAudioOutput, IDisposable
{
    private readonly DevLog _log;
    private readonly Task<RaylibAudioOutput?>? _opening;
    private IAudioOutput? _output;
    private RaylibAudioOutput? _device;

    private OpeningAudioOutput(DevLog log, Task<RaylibAudioOutput?>? opening, IAudioOutput? output)
    {
        _log = log;
        _opening = opening;
        _output = output;
    }

    /// <param name="clips">Read on the device's thread, which may make them: give a list that makes its clips on demand.</param>
    public static OpeningAudioOutput Open(DevLog log, Func<IReadOnlyList<SoundClip>> clips)
    {
        if (AudioDevices.MayExist()) return new OpeningAudioOutput(log, Task.Run(() => RaylibAudioOutput.Open(clips())), null);
        log.Warning(RaylibAudioOutput.NoDevice);
        return new OpeningAudioOutput(log, null, Silent());
    }

    public void Play(AudioPlayer player) => Output(wait: true)!.Play(player);

    public void Stop(AudioPlayer player) => Output(wait: false)?.Stop(player);

    public bool IsPlaying(AudioPlayer player) => Output(wait: false)?.IsPlaying(player) ?? false;

    public void Update(AudioListener listener, bool suspended, double seconds)
    {
        Output(wait: false)?.Update(listener, suspended, seconds);
        _device?.TakeWarnings(_log);
    }

    /// <summary>A device still opening when the window closes is left to the process's end.</summary>
    public void Dispose() => (_output as IDisposable)?.Dispose();

    private IAudioOutput? Output(bool wait)
    {
        if (_output != null || _opening == null) return _output;
        if (!wait && !_opening.IsCompleted) return null;
        _device = _opening.Result;
        if (_device == null) _log.Warning(RaylibAudioOutput.NoDevice);
        _device?.TakeWarnings(_log);
        _output = _device != null ? _device : Silent();
        return _output;
    }

    private static RecordingAudioOutput Silent() => new() { Recording = false };
}
