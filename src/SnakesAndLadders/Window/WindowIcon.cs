using Raylib_cs;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Window;

/// <summary>Gives the window the game's emblem as its icon, in the taskbar and the title bar.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static void Set(Picture emblem)
    {
        var icon = PictureImages.Borrow(emblem, Raylib.ImageCopy);
        Raylib.ImageResize(ref icon, Size, Size * emblem.Height / emblem.Width);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
