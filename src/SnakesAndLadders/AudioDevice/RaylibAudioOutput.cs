using Raylib_cs;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.AudioDevice;

/// <summary>
/// Plays the game's clips through the machine's audio device. Each clip becomes one Raylib sound, made when the
/// device opens (or the first time it plays) and kept; a player plays one clip at a time, looping players start
/// again when their clip ends, and everything pauses while the listener is paused or the game is suspended under
/// an advertisement. The device is opened, and the clips made ready for it, off the main thread
/// (<see cref="OpeningAudioOutput"/>).
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly List<string> _warnings = new();
    private readonly Dictionary<SoundClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SoundClip> _unplayable = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioPlayer, SoundClip> _playing = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioPlayer> _ended = new();
    private float _masterVolume = -1f;
    private bool _paused;
    private bool _suspended;

    public const string NoDevice = "No audio device could be opened; the game plays without sound.";

    private RaylibAudioOutput()
    {
    }

    /// <summary>
    /// Opens the audio device and makes a sound of each clip; without a device, null. Touches no window, so it
    /// may run on any thread, as long as nothing else uses the audio device meanwhile.
    /// </summary>
    public static RaylibAudioOutput? Open(IReadOnlyList<SoundClip> clips)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        var output = new RaylibAudioOutput();
        foreach (var clip in clips) output.TryGetSound(clip, out _);
        return output;
    }

    /// <summary>Warnings gathered since the last call, for the main thread to log.</summary>
    public void TakeWarnings(DevLog log)
    {
        foreach (string warning in _warnings) log.Warning(warning);
        _warnings.Clear();
    }

    public void Play(AudioPlayer player)
    {
        var clip = player.Clip;
        if (clip == null) return;
        if (_playing.TryGetValue(player, out var previous) && !ReferenceEquals(previous, clip)) StopUnlessShared(player, previous);
        if (!TryGetSound(clip, out var sound))
        {
            _playing.Remove(player);
            return;
        }
        Raylib.SetSoundVolume(sound, Math.Clamp(player.Volume, 0f, 1f));
        // The listener may have been paused since the last frame, or before this device opened: a muted game
        // stays silent from its first sound on.
        Follow(player.Engine.Audio.Listener.Paused || _suspended);
        Raylib.PlaySound(sound);
        if (_paused) Raylib.PauseSound(sound);
        _playing[player] = clip;
    }

    public void Stop(AudioPlayer player)
    {
        if (_playing.TryGetValue(player, out var clip)) StopUnlessShared(player, clip);
        _playing.Remove(player);
    }

    public bool IsPlaying(AudioPlayer player)
    {
        if (!_playing.TryGetValue(player, out var clip)) return false;
        return _paused || player.Loop || Raylib.IsSoundPlaying(_sounds[clip]);
    }

    public void Update(AudioListener listener, bool suspended, double seconds)
    {
        float volume = Math.Clamp(listener.Volume, 0f, 1f);
        if (volume != _masterVolume)
        {
            _masterVolume = volume;
            Raylib.SetMasterVolume(volume);
        }

        _suspended = suspended;
        Follow(listener.Paused || suspended);
        if (_paused) return;

        foreach (var (player, clip) in _playing)
        {
            var sound = _sounds[clip];
            if (Raylib.IsSoundPlaying(sound)) continue;
            if (player.Loop) Raylib.PlaySound(sound);
            else _ended.Add(player);
        }
        for (int i = 0; i < _ended.Count; i++) _playing.Remove(_ended[i]);
        _ended.Clear();
    }

    private void Follow(bool pause)
    {
        if (pause == _paused) return;
        _paused = pause;
        foreach (var clip in _playing.Values)
        {
            if (pause) Raylib.PauseSound(_sounds[clip]);
            else Raylib.ResumeSound(_sounds[clip]);
        }
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSound(sound);
        }
        _sounds.Clear();
        _playing.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Several players may play the same clip, which is one sound: only stop it when no other player has it.</summary>
    private void StopUnlessShared(AudioPlayer player, SoundClip clip)
    {
        foreach (var (other, otherClip) in _playing)
        {
            if (!ReferenceEquals(other, player) && ReferenceEquals(otherClip, clip)) return;
        }
        Raylib.StopSound(_sounds[clip]);
    }

    private unsafe bool TryGetSound(SoundClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound)) return true;
        if (_unplayable.Contains(clip) || clip.Samples.Length == 0) return false;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            _unplayable.Add(clip);
            _warnings.Add($"The sound '{clip.Name}' could not be prepared for the audio device; it stays silent.");
            return false;
        }
        _sounds.Add(clip, sound);
        return true;
    }
}
