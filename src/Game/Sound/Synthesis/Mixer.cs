namespace SnakesAndLadders.Game.Sound.Synthesis;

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

    public static int IndexOf(double seconds) => Synth.Samples(seconds);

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

    /// <summary>Adds a whole rendered sound starting at <paramref name="start"/> seconds, scaled by <paramref name="gain"/>.</summary>
    public void Mix(double start, float[] source, float gain)
    {
        int first = IndexOf(start);
        for (int i = Math.Max(0, -first); i < source.Length; i++)
        {
            int index = first + i;
            if (index >= Buffer.Length)
            {
                if (!Loop)
                {
                    break;
                }
                index %= Buffer.Length;
            }
            Buffer[index] += gain * source[i];
        }
    }
}
