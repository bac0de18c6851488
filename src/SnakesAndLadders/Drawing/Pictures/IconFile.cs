using Raylib_cs;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>One desktop icon saved as a PNG: the picture, scaled to the icon's size when it has another.</summary>
public static class IconFile
{
    /// <exception cref="IOException">The file could not be written, or something other than a file stands where it goes.</exception>
    public static void Save(Picture picture, int size, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (FileProbe.NotAFile(path) is string other) throw new IOException($"{path} is {other}, not a file");
        var icon = PictureImages.Borrow(picture, Raylib.ImageCopy);
        if (icon.Width != size || icon.Height != size) Raylib.ImageResize(ref icon, size, size);
        bool saved = Raylib.ExportImage(icon, path);
        Raylib.UnloadImage(icon);
        if (!saved) throw new IOException($"{path} could not be written");
    }
}
