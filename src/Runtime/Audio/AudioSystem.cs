namespace SnakesAndLadders.Runtime.Audio;

/// <summary>Where sound goes: the window's speakers, silence, or a recording for tests.</summary>
public interface IAudioOutput
{
    void Play(AudioPlayer player);
    void Stop(AudioPlayer player);
    bool IsPlaying(AudioPlayer player);

    /// <summary>Called once a frame with the listener's state, whether the game is suspended and the frame's unscaled seconds.</summary>
    void Update(AudioListener listener, bool suspended, double seconds);
}

/// <summary>
/// The one listener of the application. Its volume factor reads back exactly as written, whatever the value;
/// outputs never play louder than full volume.
/// </summary>
public sealed class AudioListener
{
    public float Volume { get; set; } = 1f;
    public bool Paused { get; set; }
}

public sealed class AudioSystem
{
    internal AudioSystem(IAudioOutput output) => Output = output;

    public AudioListener Listener { get; } = new();
    public IAudioOutput Output { get; }
}
