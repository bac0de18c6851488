/*
 * Layers three groups of notes into a one-shot mix: four short brass notes in turn, then a held
 * brass chord, with bells entering one by one from the moment the chord starts.
 */
using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Game.Sound.Voices;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>Victory: a brass arpeggio up a C major chord into a held chord, with bells sparkling on top.</summary>
internal static class WinFanfare
{
    private const double Length = 1.8;
    private const double ChordStart = 0.44;
    private const double ChordHeld = 1.05;
    private static readonly int[] Arpeggio = [67, 72, 76, 79];
    private static readonly int[] Chord = [60, 67, 72, 76, 79];
    private static readonly int[] Sparkle = [84, 88, 91, 96];

    public static SoundClip Create() => Mastering.Later("Win", Length, loudness: Mastering.EffectLoudness, play: mix =>
    {
        // Starts fall at 0, 0.11, 0.22 and 0.33 s, so the chord at 0.44 s lands on the next step.
        for (int i = 0; i < Arpeggio.Length; i++)
        {
            Brass.Play(mix, i * 0.11, Synth.Hertz(Arpeggio[i]), held: 0.09, gain: 0.5f);
        }
        foreach (int note in Chord)
        {
            Brass.Play(mix, ChordStart, Synth.Hertz(note), ChordHeld, gain: 0.3f);
        }
        for (int i = 0; i < Sparkle.Length; i++)
        {
            double start = ChordStart + i * 0.08;
            // Later bells get shorter lengths, 1.31 s down to 1.07 s, so they all end at 1.75 s,
            // before the closing fade.
            Bell.Play(mix, start, Synth.Hertz(Sparkle[i]), gain: 0.12f, ring: 0.35, length: Length - start - 0.05);
        }
    });
}
