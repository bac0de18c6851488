using Raylib_cs;
using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Window;

/// <summary>
/// Saves what the window shows as a PNG. Called after the frame is drawn and before it is shown: the pending
/// drawing is flushed first so the picture holds the whole frame. (Raylib's own screenshot call keeps only the
/// file name and writes into the working folder, so the window reads the pixels and exports them itself.)
/// </summary>
internal static class Screenshots
{
    /// <summary>Saves the frame to <paramref name="path"/>; null on success, else the reason.</summary>
    public static string? Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            // Raylib opens the path for writing as it is: a named pipe would hold the window until something reads it.
            if (FileProbe.NotAFile(full) is string other) return $"{full} is {other}, not a regular file";
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            return saved ? null : $"the picture could not be written to {full}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>A new file name in the screenshots folder, by date and time, never overwriting an earlier one.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        string stem = $"snakes-and-ladders-{now:yyyyMMdd-HHmmss}";
        string path = Path.Combine(folder, stem + ".png");
        for (int copy = 2; File.Exists(path); copy++) path = Path.Combine(folder, $"{stem}-{copy}.png");
        return path;
    }
}
