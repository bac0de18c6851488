using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Game.Tests.Sound;

/// <summary>Lets test tables name a game sound and measure its samples.</summary>
internal static class Clips
{
    public static SoundClip Named(string name) => name switch
    {
        nameof(GameSounds.Throw) => GameSounds.Throw,
        nameof(GameSounds.ThrowShown) => GameSounds.ThrowShown,
        nameof(GameSounds.Snake) => GameSounds.Snake,
        nameof(GameSounds.Ladder) => GameSounds.Ladder,
        nameof(GameSounds.Win) => GameSounds.Win,
        nameof(GameSounds.Step) => GameSounds.Step,
        nameof(GameSounds.Click) => GameSounds.Click,
        nameof(GameSounds.Music) => GameSounds.Music,
        _ => throw new ArgumentException($"No game sound called {name}.", nameof(name)),
    };

    public static double PeakDecibels(short[] samples)
    {
        int loudest = samples.Max(sample => Math.Abs((int)sample));
        return 20 * Math.Log10(loudest / (double)short.MaxValue);
    }

    /// <summary>Largest change between neighbouring samples; a value that wrapped past full scale shows as a jump near 65535.</summary>
    public static int LargestJump(short[] samples)
    {
        int largest = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }
}
