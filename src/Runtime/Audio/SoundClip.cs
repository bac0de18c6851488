namespace SnakesAndLadders.Runtime.Audio;

/// <summary>
/// A mono PCM buffer made by the game's synthesizer. Its length is known at once; a clip made with a synthesis
/// routine is synthesized only when its samples are first asked for, so a run that sounds nothing (the headless
/// simulation) synthesizes nothing.
/// </summary>
public sealed class SoundClip
{
    private readonly object _gate = new();
    private Func<short[]>? _synthesize;
    private short[]? _samples;

    internal SoundClip(string name, int sampleRate, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        _samples = samples;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="synthesize"/> makes when they are first read.</summary>
    public SoundClip(string name, int sampleRate, int sampleCount, Func<short[]> synthesize)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _synthesize = synthesize;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>False until the samples of a clip made on demand have been synthesized.</summary>
    public bool IsMade => Volatile.Read(ref _synthesize) == null;

    /// <summary>The samples; synthesized now if they were not yet.</summary>
    public short[] Samples => IsMade ? _samples! : MakeNow();

    public float Duration => SampleCount / (float)SampleRate;

    private short[] MakeNow()
    {
        lock (_gate)
        {
            if (_synthesize == null) return _samples!;
            var made = _synthesize();
            if (made.Length != SampleCount)
            {
                throw new InvalidOperationException($"The clip '{Name}' was made {made.Length} samples long instead of {SampleCount}.");
            }
            _samples = made;
            Volatile.Write(ref _synthesize, null);
            return made;
        }
    }
}
