/*
 * Strikes one wood voice at time zero of a 60 ms one-shot mix, which mastering then fades at its
 * edges and scales to the shared effect loudness.
 */
using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Game.Sound.Voices;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>A menu button press: a small, crisp, bright wooden click.</summary>
internal static class ButtonClick
{
    private const double Length = 0.06;

    public static SoundClip Create() => Mastering.Later("Click", Length, loudness: Mastering.EffectLoudness, play: mix =>
    {
        WoodHit.Play(mix, 0.0, hertz: 1700, gain: 1f, ring: 0.006, click: 0.5f, seed: 0xC11C);
    });
}
