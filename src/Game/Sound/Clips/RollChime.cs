using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Game.Sound.Voices;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>The dice result appearing: two bright bell notes rising a fifth, ringing out quickly.</summary>
internal static class RollChime
{
    private const double Length = 0.4;
    private const double Ring = 0.1;

    public static SoundClip Create() => Mastering.Later("ThrowShown", Length, loudness: Mastering.EffectLoudness, play: mix =>
    {
        Bell.Play(mix, 0.0, Synth.Hertz(81), gain: 0.8f, Ring, length: 0.38);
        Bell.Play(mix, 0.09, Synth.Hertz(88), gain: 1.0f, Ring, length: 0.3);
    });
}
