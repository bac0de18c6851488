/*
 * Goes once through the game's sounds, writing each to a WAV file named after the clip and
 * printing a row of its measurements. The loudness of all but the music is collected on the way,
 * for the closing lines that compare the effects with each other and with the music.
 */
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Benchmarks;

/// <summary>Writes every clip and the music loop to WAV files and prints what each measures, loudness in LUFS (ITU-R BS.1770).</summary>
internal static class SoundExport
{
    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        Console.WriteLine($"{"clip",-11} {"seconds",8} {"peak dBFS",10} {"LUFS",7} {"RMS dBFS",9} {"DC",9} {"largest step",13} {"loop step",10}");
        var effects = new List<double>();
        foreach (var clip in GameSounds.Everything)
        {
            string path = Path.Combine(folder, clip.Name + ".wav");
            using (var file = File.Create(path)) WaveFile.Write(clip, file);
            var levels = SoundLevels.Of(clip);
            Console.WriteLine($"{clip.Name,-11} {clip.Duration,8:F3} {levels.PeakDb,10:F2} {levels.Lufs,7:F2} {levels.RmsDb,9:F2} {levels.DcOffset,9:F5} {levels.LargestStep,13} {levels.LoopStep,10}");
            // The music stays out of the list, since it is measured against the effects' mean:
            // with a mean of -18 and music at -24, the last figure is -6.
            if (clip != GameSounds.Music) effects.Add(levels.Lufs);
        }
        double mean = effects.Average();
        Console.WriteLine($"effects {effects.Min():F2} to {effects.Max():F2} LUFS (spread {effects.Max() - effects.Min():F2} LU, mean {mean:F2}); " +
            $"music {SoundLevels.Of(GameSounds.Music).Lufs - mean:F2} LU from their mean");
        Console.WriteLine($"written to {Path.GetFullPath(folder)}");
    }
}
