/*
 * Joins the listener's state to the output that players sound through.
 */
namespace SnakesAndLadders.Runtime.Audio;

public sealed class AudioSystem
{
    internal AudioSystem(IAudioOutput output) => Output = output;

    public AudioListener Listener { get; } = new();
    public IAudioOutput Output { get; }
}
