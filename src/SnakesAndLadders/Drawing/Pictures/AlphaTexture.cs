using System.Runtime.InteropServices;
using Raylib_cs;
using RayImage = Raylib_cs.Image;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// A white picture that differs only in its alpha (the font atlas) kept as one channel on the graphics side: half
/// the memory of grey and alpha, and the same pixels when drawn, as the texture's swizzle reads it as white with
/// that alpha. Raylib has no call for the swizzle, so it is set through the system's OpenGL library; where that
/// library or the swizzle cannot be had, the picture is uploaded as grey and alpha instead.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRed = 0x8E42, SwizzleGreen = 0x8E43, SwizzleBlue = 0x8E44, SwizzleAlpha = 0x8E45;
    private const int One = 1, Red = 0x1903;

    private static readonly Lazy<(nint Set, nint Get)> Functions = new(FindFunctions);

    /// <summary>The alpha of a grey-and-alpha image, every mipmap level of it, as a one-channel image; any thread may call it.</summary>
    public static RayImage AlphaOf(RayImage greyAlpha)
    {
        int bytes = AllLevels(greyAlpha.Width, greyAlpha.Height, greyAlpha.Mipmaps);
        var source = (byte*)greyAlpha.Data;
        var alpha = (byte*)Raylib.MemAlloc((uint)bytes);
        for (int i = 0; i < bytes; i++) alpha[i] = source[i * 2 + 1];
        return new RayImage { Data = alpha, Width = greyAlpha.Width, Height = greyAlpha.Height, Mipmaps = greyAlpha.Mipmaps, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Uploads an image made by <see cref="AlphaOf"/>; needs the window's graphics context. The image stays the caller's.</summary>
    public static Texture2D Upload(RayImage alpha)
    {
        var (set, get) = Functions.Value;
        if (set != 0 && get != 0)
        {
            var texture = Raylib.LoadTextureFromImage(alpha);
            if (texture.Id == 0) return texture;
            if (Swizzle(texture.Id, set, get)) return texture;
            Raylib.UnloadTexture(texture);
        }
        return UploadAsGreyAndAlpha(alpha);
    }

    /// <summary>Reads every channel as one but alpha, which reads the red; checked by reading the setting back.</summary>
    private static bool Swizzle(uint texture, nint set, nint get)
    {
        var setParameter = (delegate* unmanaged<int, int, int, void>)set;
        var getParameter = (delegate* unmanaged<int, int, int*, void>)get;
        Rlgl.EnableTexture(texture);
        setParameter(Texture2D, SwizzleRed, One);
        setParameter(Texture2D, SwizzleGreen, One);
        setParameter(Texture2D, SwizzleBlue, One);
        setParameter(Texture2D, SwizzleAlpha, Red);
        int red = 0, alpha = 0;
        getParameter(Texture2D, SwizzleRed, &red);
        getParameter(Texture2D, SwizzleAlpha, &alpha);
        Rlgl.DisableTexture();
        return red == One && alpha == Red;
    }

    private static Texture2D UploadAsGreyAndAlpha(RayImage alpha)
    {
        int bytes = AllLevels(alpha.Width, alpha.Height, alpha.Mipmaps);
        var source = (byte*)alpha.Data;
        var greyAlpha = (byte*)Raylib.MemAlloc((uint)bytes * 2);
        for (int i = 0; i < bytes; i++)
        {
            greyAlpha[i * 2] = 255;
            greyAlpha[i * 2 + 1] = source[i];
        }
        var image = new RayImage { Data = greyAlpha, Width = alpha.Width, Height = alpha.Height, Mipmaps = alpha.Mipmaps, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.MemFree(greyAlpha);
        return texture;
    }

    /// <summary>Pixels in all the levels, each half the size of the one before (at least one pixel a side), as Raylib lays them out.</summary>
    private static int AllLevels(int width, int height, int levels)
    {
        int pixels = 0;
        for (int level = 0; level < Math.Max(1, levels); level++)
        {
            pixels += width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return pixels;
    }

    private static (nint, nint) FindFunctions()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return (0, 0);
        NativeLibrary.TryGetExport(handle, "glTexParameteri", out var set);
        NativeLibrary.TryGetExport(handle, "glGetTexParameteriv", out var get);
        return (set, get);
    }
}
