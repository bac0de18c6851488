using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Game.Sound.Voices;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>A token touching a square: a soft, low wooden tock, quiet and short because it repeats several times a second.</summary>
internal static class StepTock
{
    private const double Length = 0.08;

    public static SoundClip Create() => Mastering.Later("Step", Length, loudness: Mastering.EffectLoudness, play: mix =>
    {
        WoodHit.Play(mix, 0.0, hertz: 560, gain: 1f, ring: 0.011, click: 0.15f, seed: 0x70C);
    });
}
