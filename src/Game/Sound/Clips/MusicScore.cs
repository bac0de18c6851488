namespace SnakesAndLadders.Game.Sound.Clips;

/// <summary>The background tune: twelve bars in C major whose last bar leads back into the first.</summary>
internal static class MusicScore
{
    // 108 beats a minute makes a beat exactly 24500 samples, so the loop length is a whole number of samples.
    public const double BeatsPerMinute = 108;
    public const int BeatsPerBar = 4;

    public static double BeatSeconds => 60.0 / BeatsPerMinute;
    public static double LengthSeconds => Chords.Length * BeatsPerBar * BeatSeconds;

    /// <summary>One chord per bar: the bass root, then the pad's voicing, as MIDI notes.</summary>
    public static readonly (int Root, int[] Voicing)[] Chords =
    [
        (48, [60, 64, 67]), // C
        (45, [57, 60, 64]), // Am
        (41, [57, 60, 65]), // F
        (43, [55, 59, 62]), // G
        (48, [60, 64, 67]), // C
        (45, [57, 60, 64]), // Am
        (41, [57, 60, 65]), // F
        (43, [55, 59, 62]), // G
        (41, [57, 60, 65]), // F
        (48, [55, 60, 64]), // C
        (50, [57, 62, 65]), // Dm
        (43, [55, 59, 62]), // G
    ];

    /// <summary>Bass figure for every bar: beat, interval above the root, and how long the note is held in beats.</summary>
    public static readonly (double Beat, int Interval, double Held)[] BassFigure =
    [
        (0, 0, 0.9), (1.5, 0, 0.4), (2, 7, 0.9), (3, 0, 0.8),
    ];

    /// <summary>The melody as bar, beat within the bar, and MIDI note.</summary>
    public static readonly (int Bar, double Beat, int Note)[] Melody =
    [
        (0, 0, 76), (0, 1, 79), (0, 1.5, 81), (0, 2, 84), (0, 3, 79),
        (1, 0, 81), (1, 1, 76), (1, 2, 72), (1, 2.5, 74), (1, 3, 76),
        (2, 0, 77), (2, 1, 81), (2, 2, 84), (2, 3, 81), (2, 3.5, 79),
        (3, 0, 79), (3, 1, 74), (3, 1.5, 76), (3, 2, 74), (3, 3, 71),
        (4, 0, 76), (4, 0.5, 76), (4, 1, 79), (4, 2, 84), (4, 2.5, 86), (4, 3, 88),
        (5, 0, 84), (5, 1, 81), (5, 2, 76), (5, 3, 81),
        (6, 0, 77), (6, 0.5, 79), (6, 1, 81), (6, 2, 77), (6, 3, 72), (6, 3.5, 74),
        (7, 0, 79), (7, 2, 74), (7, 3, 71), (7, 3.5, 72),
        (8, 0, 81), (8, 0.5, 79), (8, 1, 77), (8, 2, 81), (8, 3, 84),
        (9, 0, 84), (9, 1, 79), (9, 2, 76), (9, 2.5, 77), (9, 3, 79),
        (10, 0, 77), (10, 1, 74), (10, 1.5, 76), (10, 2, 77), (10, 3, 81),
        (11, 0, 79), (11, 1, 74), (11, 2, 71), (11, 2.5, 72), (11, 3, 74),
    ];
}
