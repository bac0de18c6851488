using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>
/// Last stage from a float mix to a clip: DC removed, edge fades, one loudness for every effect with the music
/// beneath them, a soft limiter that keeps peaks under -1 dBFS, and 16-bit conversion.
/// </summary>
public static class Mastering
{
    /// <summary>Loudness of every effect in LUFS (<see cref="Loudness.Integrated"/>), so none jumps out or gets lost.</summary>
    public const double EffectLoudness = -18.0;

    /// <summary>The music sits 6 LU under the effects, heard beneath them without covering them.</summary>
    public const double MusicLoudness = EffectLoudness - 6.0;

    private const double FadeIn = 0.002;
    private const double FadeOut = 0.01;
    private const float LimiterKnee = 0.7f;
    private const float LimiterCeiling = 0.89f;

    /// <summary>
    /// A clip of <paramref name="seconds"/> that <paramref name="play"/> fills the first time its samples are asked
    /// for (by a host that sounds it), then brought to <paramref name="loudness"/> (LUFS, measured as <see cref="Loudness.Integrated"/>). One-shot clips get
    /// short fades so they start and end in silence; a looping mix is left untouched at its edges to stay seamless.
    /// </summary>
    public static SoundClip Later(string name, double seconds, double loudness, Action<Mixer> play, bool loop = false) =>
        new(name, Synth.SampleRate, Synth.Samples(seconds), () =>
        {
            var mix = new Mixer(seconds, loop);
            play(mix);
            return Finish(mix, loudness);
        });

    private static short[] Finish(Mixer mix, double loudness)
    {
        float[] buffer = mix.Buffer;
        if (!mix.Loop)
        {
            FadeEdges(buffer, FadeIn, FadeOut);
        }
        RemoveDc(buffer);
        SetLoudness(buffer, loudness);
        SoftLimit(buffer, LimiterKnee, LimiterCeiling);
        return ToPcm(buffer);
    }

    public static void FadeEdges(float[] buffer, double fadeIn, double fadeOut)
    {
        int rise = Math.Min(Synth.Samples(fadeIn), buffer.Length);
        for (int i = 0; i < rise; i++)
        {
            buffer[i] *= i / (float)rise;
        }
        int fall = Math.Min(Synth.Samples(fadeOut), buffer.Length);
        for (int i = 0; i < fall; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)fall;
        }
    }

    /// <summary>Takes the mean out, so the speaker cone rests at its centre; a loop stays seamless, and after the fades a
    /// one-shot clip's ends move by far less than a step of its own.</summary>
    public static void RemoveDc(float[] buffer)
    {
        if (buffer.Length == 0) return;
        double sum = 0;
        foreach (float sample in buffer) sum += sample;
        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>Scales the buffer so its loudness is <paramref name="loudness"/> LUFS; silence stays silence.</summary>
    public static void SetLoudness(float[] buffer, double loudness)
    {
        double now = Loudness.Integrated(buffer, Synth.SampleRate);
        if (double.IsNegativeInfinity(now)) return;
        float gain = (float)Math.Pow(10, (loudness - now) / 20);
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>
    /// Leaves samples below the knee alone and bends louder ones smoothly towards the ceiling, which they never
    /// pass, so a loud moment is rounded off instead of cut flat.
    /// </summary>
    public static void SoftLimit(float[] buffer, float knee, float ceiling)
    {
        float room = ceiling - knee;
        for (int i = 0; i < buffer.Length; i++)
        {
            float size = Math.Abs(buffer[i]);
            if (size > knee)
            {
                buffer[i] = MathF.CopySign(knee + room * MathF.Tanh((size - knee) / room), buffer[i]);
            }
        }
    }

    /// <summary>Converts to 16-bit samples, clamping out-of-range values rather than letting them wrap around.</summary>
    public static short[] ToPcm(float[] buffer)
    {
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return pcm;
    }
}
