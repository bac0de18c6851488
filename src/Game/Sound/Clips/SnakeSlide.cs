using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>Sliding down a snake: a slide-whistle glide that hops up, then wobbles down with a breath of hiss.</summary>
internal static class SnakeSlide
{
    private const double Length = 0.9;
    private const double Held = 0.68;
    private static readonly Envelope Shape = new(Attack: 0.02, Decay: 0.25, Sustain: 0.8, Release: 0.2);
    private static readonly Sweep Hop = new(900, 1150, 0.06);
    private static readonly Sweep Glide = new(1150, 170, 0.8);

    public static SoundClip Create() => Mastering.Later("Snake", Length, loudness: Mastering.EffectLoudness, play: mix =>
    {
        var phase = new Phase();
        var mellow = new OnePole(2500);
        var noise = new Noise(0x5A4E);
        var breath = new OnePole(3000);
        int samples = Synth.Samples(Shape.Length(Held));
        for (int i = 0; i < samples; i++)
        {
            double t = Synth.Seconds(i);
            double pitch = t < Hop.Duration ? Hop.At(t) : Glide.At(t - Hop.Duration);
            // The wobble deepens on the way down, which keeps the slide playful rather than ominous.
            pitch *= 1 + (0.01 + 0.035 * t) * Math.Sin(Math.Tau * 9 * t);
            double cycle = phase.Next(pitch);
            float tone = 0.75f * Wave.Sine(cycle) + 0.25f * Wave.SoftSquare(cycle, 1.8f);
            // Breath noise pulses with the whistle's own wave, so the hiss follows the slide down.
            float hiss = 0.05f * breath.HighPass(noise.Next()) * (0.5f + 0.5f * tone);
            mix.Add(i, Shape.At(t, Held) * (mellow.LowPass(tone) + hiss));
        }
    });
}
