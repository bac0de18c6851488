using Raylib_cs;
using SnakesAndLadders.Runtime.Rendering;
using RayImage = Raylib_cs.Image;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>Shows Raylib a picture's pixels as an image without copying them first.</summary>
internal static class PictureImages
{
    /// <summary>The pixels stay pinned only while <paramref name="use"/> runs, so it must copy or upload them.</summary>
    public static unsafe T Borrow<T>(Picture picture, Func<RayImage, T> use)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            return use(new RayImage
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
