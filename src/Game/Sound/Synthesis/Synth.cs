namespace SnakesAndLadders.Game.Sound.Synthesis;

/// <summary>Rate, time and pitch helpers shared by every part of the game's synthesizer.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Number of samples in a stretch of time, rounded to the nearest.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Time in seconds at a sample index.</summary>
    public static double Seconds(int samples) => samples / (double)SampleRate;

    /// <summary>Frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static double Hertz(double midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69.0) / 12.0);
}
