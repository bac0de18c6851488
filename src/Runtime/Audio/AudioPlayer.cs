using SnakesAndLadders.Runtime.Objects;
namespace SnakesAndLadders.Runtime.Audio;

/// <summary>Plays one clip at a time on its object; a new play cuts off the clip that is playing.</summary>
public sealed class AudioPlayer : Behaviour
{
    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    public float Volume { get; set; } = 1f;

    public void Play()
    {
        if (Clip == null) return;
        Engine.Audio.Output.Play(this);
    }

    public void Stop() => Engine.Audio.Output.Stop(this);

    protected internal override void OnSceneStart()
    {
        if (PlayOnStart) Play();
    }
}
