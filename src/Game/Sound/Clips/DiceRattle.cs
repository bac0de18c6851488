using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Game.Sound.Voices;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>Two dice shaken and tumbling out: a run of woody clicks that thin out and soften as they settle.</summary>
internal static class DiceRattle
{
    private const double Length = 0.45;
    private const double RingTime = 0.011;
    private const float Click = 0.6f;

    private static readonly (double Time, float Gain)[] Hits =
    [
        (0.000, 0.75f), (0.036, 0.55f), (0.068, 1.0f), (0.113, 0.65f), (0.149, 0.9f),
        (0.198, 0.6f), (0.244, 0.8f), (0.291, 0.5f), (0.327, 0.4f), (0.356, 0.25f),
    ];

    public static SoundClip Create() => Mastering.Later("Throw", Length, loudness: Mastering.EffectLoudness, play: mix =>
    {
        var variation = new Noise(0xD1CE);
        for (int i = 0; i < Hits.Length; i++)
        {
            // Each die has its own pitch, and every hit lands a little differently so the rattle never sounds repeated.
            double body = (i % 2 == 0 ? 1150 : 1580) * variation.Between(0.93f, 1.07f);
            WoodHit.Play(mix, Hits[i].Time, body, Hits[i].Gain, RingTime, Click, seed: (uint)(i + 1) * 7919u);
        }
    });
}
