using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Game.Sound.Voices;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>Climbing a ladder: a quick pentatonic run of plucked notes, one per rung, brightening as it rises.</summary>
internal static class LadderClimb
{
    private const double Length = 0.9;
    private const double Spacing = 0.07;
    private static readonly int[] Rungs = [72, 74, 76, 79, 81, 84, 86, 88];

    public static SoundClip Create() => Mastering.Later("Ladder", Length, loudness: Mastering.EffectLoudness, play: mix =>
    {
        for (int i = 0; i < Rungs.Length; i++)
        {
            double start = i * Spacing;
            float gain = 0.7f + 0.04f * i;
            Pluck.Play(mix, start, Synth.Hertz(Rungs[i]), gain, ring: 0.25, length: Length - start, brightness: 1500 + 250 * i, seed: (uint)Rungs[i] * 2654435761u);
        }
    });
}
