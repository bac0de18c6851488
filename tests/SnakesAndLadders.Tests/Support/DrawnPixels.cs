using Raylib_cs;
using SnakesAndLadders.Drawing.Basics;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Tests.Support;

/// <summary>Pixels read back from the graphics side, for drawing tests; needs an open window.</summary>
internal static class DrawnPixels
{
    /// <summary>What <paramref name="draw"/> draws into a square picture <paramref name="size"/> wide cleared to <paramref name="clear"/>, as RGBA bytes.</summary>
    public static byte[] Of(int size, RayColor clear, Action draw)
    {
        var target = ColourTarget.Load(size, size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(clear);
        draw();
        Raylib.EndTextureMode();
        var pixels = Of(target.Texture);
        Raylib.UnloadRenderTexture(target);
        return pixels;
    }

    /// <summary>A texture's pixels as RGBA bytes.</summary>
    public static unsafe byte[] Of(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        return pixels;
    }
}
