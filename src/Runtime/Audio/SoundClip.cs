namespace SnakesAndLadders.Runtime.Audio;

/// <summary>A mono PCM buffer made by the game's synthesizer.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, int sampleRate, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }
    public float Duration => Samples.Length / (float)SampleRate;
}
