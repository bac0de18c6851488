namespace SnakesAndLadders.Runtime.Audio;

/// <summary>
/// The one listener of the application. Its volume factor reads back exactly as written, whatever the value;
/// outputs never play louder than full volume.
/// </summary>
public sealed class AudioListener
{
    public float Volume { get; set; } = 1f;
    public bool Paused { get; set; }
}
