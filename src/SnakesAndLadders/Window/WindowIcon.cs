using Raylib_cs;

namespace SnakesAndLadders.Window;

/// <summary>Gives the window the game's emblem as its icon, in the taskbar and the title bar, from the emblem's texture.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static void Set(Texture2D emblem)
    {
        var icon = Raylib.LoadImageFromTexture(emblem);
        Raylib.ImageResize(ref icon, Size, Size * emblem.Height / Math.Max(1, emblem.Width));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
