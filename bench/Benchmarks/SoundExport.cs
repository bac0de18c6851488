/*
 * Goes through GameSounds.Everything, writing each clip to a WAV file named after it and printing
 * one table row of its levels.
 */
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Benchmarks;

/// <summary>Writes every clip and the music loop to WAV files and prints what each measures.</summary>
internal static class SoundExport
{
    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // The column widths match those of the rows below; change both together.
        Console.WriteLine($"{"clip",-11} {"peak dBFS",10} {"RMS dBFS",9} {"DC",9} {"largest step",13} {"loop step",10}");
        foreach (var clip in GameSounds.Everything)
        {
            string path = Path.Combine(folder, clip.Name + ".wav");
            // An existing file of that name is overwritten. The levels are measured from the clip
            // in memory, not from the written file.
            using (var file = File.Create(path)) WaveFile.Write(clip, file);
            var levels = SoundLevels.Of(clip);
            Console.WriteLine($"{clip.Name,-11} {levels.PeakDb,10:F2} {levels.LoudnessDb,9:F2} {levels.DcOffset,9:F5} {levels.LargestStep,13} {levels.LoopStep,10}");
        }
        Console.WriteLine($"written to {Path.GetFullPath(folder)}");
    }
}
