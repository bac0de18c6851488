/*
 * Copies the emblem into an image that Raylib owns, scales it to a fixed width and sets it on the
 * already open window.
 */
using Raylib_cs;
using SnakesAndLadders.Runtime;
using RayImage = Raylib_cs.Image;

namespace SnakesAndLadders.Host;

/// <summary>Gives the window the game's emblem as its icon, in the taskbar and the title bar.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static unsafe void Set(Picture emblem)
    {
        RayImage icon;
        fixed (byte* pixels = emblem.Pixels)
        {
            var picture = new RayImage
            {
                Data = pixels,
                Width = emblem.Width,
                Height = emblem.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The copy has its own pixel memory, so it stays valid after the fixed block ends and
            // Raylib can resize and free it.
            icon = Raylib.ImageCopy(picture);
        }
        // Multiplying before dividing keeps the proportions in whole numbers: 256 by 192 becomes
        // 128 by 96.
        Raylib.ImageResize(ref icon, Size, Size * emblem.Height / emblem.Width);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
