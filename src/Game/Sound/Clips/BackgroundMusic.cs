/*
 * Turns the MusicScore tables into one looping mix the first time the clip's samples are needed. A
 * pass over the bars lays down chords, bass and shaker, then a second pass places the melody by
 * its own bar numbers. Pitched voices go through note caches that add scaled copies of each
 * rendered note, while the shaker plays straight into the mix.
 */
using SnakesAndLadders.Game.Sound.Synthesis;
using SnakesAndLadders.Game.Sound.Voices;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>
/// Renders the background tune note by note into one looping mix: soft bass, pad chords, a marimba melody and a
/// light shaker. Tails of the last bar wrap onto the first, so the clip loops without a seam.
/// </summary>
internal static class BackgroundMusic
{
    private const float PadGain = 0.07f;
    private const float BassGain = 0.28f;
    private const float MelodyGain = 0.3f;
    private const float OffBeatMelodyGain = 0.24f;
    private const float ShakerGain = 0.08f;

    public static SoundClip Create() => Mastering.Later("Music", MusicScore.LengthSeconds, loudness: Mastering.MusicLoudness, loop: true, play: mix =>
    {
        // Notes are drawn at gain 1 because the cache key holds just pitch and hold time. The tail
        // sizes the non-looping scratch buffer, so a value that is too short cuts the ring off.
        var pads = new NoteCache((note, hertz, held) => Pad.Play(note, 0, hertz, held, 1f), tail: Pad.Release);
        var basses = new NoteCache((note, hertz, held) => Bass.Play(note, 0, hertz, held, 1f), tail: Bass.Release);
        var marimbas = new NoteCache((note, hertz, _) => Marimba.Play(note, 0, hertz, 1f), tail: Marimba.LongestRing);
        double beat = MusicScore.BeatSeconds;
        for (int bar = 0; bar < MusicScore.Chords.Length; bar++)
        {
            double barStart = bar * MusicScore.BeatsPerBar * beat;
            var (root, voicing) = MusicScore.Chords[bar];
            foreach (int note in voicing)
            {
                pads.Play(mix, barStart, Synth.Hertz(note), held: 3.6 * beat, PadGain);
            }
            foreach (var (at, interval, held) in MusicScore.BassFigure)
            {
                basses.Play(mix, barStart + at * beat, Synth.Hertz(root + interval), held * beat, BassGain);
            }
            for (int offBeat = 0; offBeat < MusicScore.BeatsPerBar; offBeat++)
            {
                // Seeds run from 1 to 48 over the twelve bars, so no two shakes share one.
                Shaker.Play(mix, barStart + (offBeat + 0.5) * beat, ShakerGain, seed: (uint)(bar * MusicScore.BeatsPerBar + offBeat + 1));
            }
        }
        foreach (var (bar, at, note) in MusicScore.Melody)
        {
            bool onBeat = at == Math.Floor(at);
            double start = (bar * MusicScore.BeatsPerBar + at) * beat;
            // Hold time is part of the cache key, so a constant 0 lets equal pitches share one
            // rendering.
            marimbas.Play(mix, start, Synth.Hertz(note), held: 0, onBeat ? MelodyGain : OffBeatMelodyGain);
        }
    });
}
