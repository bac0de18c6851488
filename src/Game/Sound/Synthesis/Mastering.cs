using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>Last stage from a float mix to a clip: edge fades, level, a soft limiter as a safety net, and 16-bit conversion.</summary>
public static class Mastering
{
    private const double FadeIn = 0.002;
    private const double FadeOut = 0.01;
    private const float LimiterKnee = 0.8f;
    private const float LimiterCeiling = 0.98f;

    /// <summary>
    /// A clip of <paramref name="seconds"/> that <paramref name="play"/> fills the first time its samples are asked
    /// for (by a host that sounds it), then brought to <paramref name="peak"/> (1 is full scale). One-shot clips get
    /// short fades so they start and end in silence; a looping mix is left untouched at its edges to stay seamless.
    /// </summary>
    public static SoundClip Later(string name, double seconds, float peak, Action<Mixer> play, bool loop = false) =>
        new(name, Synth.SampleRate, Synth.Samples(seconds), () =>
        {
            var mix = new Mixer(seconds, loop);
            play(mix);
            return Finish(mix, peak);
        });

    private static short[] Finish(Mixer mix, float peak)
    {
        float[] buffer = mix.Buffer;
        if (!mix.Loop)
        {
            FadeEdges(buffer, FadeIn, FadeOut);
        }
        Normalize(buffer, peak);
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

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float loudest = 0f;
        foreach (float sample in buffer)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }
        if (loudest <= 0f)
        {
            return;
        }
        float gain = peak / loudest;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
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
