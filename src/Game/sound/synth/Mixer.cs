namespace SnakesAndLadders.Game.Sound;

/// <summary>
/// Float buffer that voices add their samples into. A looping mixer wraps whatever rings past the end back
/// onto the start, so the loop point sounds like any other moment of the piece.
/// </summary>
public sealed class Mixer
{
    public Mixer(double seconds, bool loop = false)
    {
        Buffer = new float[Synth.Samples(seconds)];
        Loop = loop;
    }

    public float[] Buffer { get; }
    public bool Loop { get; }

    public int IndexOf(double seconds) => Synth.Samples(seconds);

    public void Add(int index, float value)
    {
        if (index < 0)
        {
            return;
        }
        if (index >= Buffer.Length)
        {
            if (!Loop)
            {
                return;
            }
            index %= Buffer.Length;
        }
        Buffer[index] += value;
    }
}
