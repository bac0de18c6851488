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
