using Raylib_cs;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Rendering;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Surroundings;

/// <summary>
/// Draws a screen's own surround picture around the game area: the picture stands exactly over the area and
/// repeats mirrored outward, drawn only where the area leaves the window uncovered (one textured strip per side),
/// with a soft shadow along the area's edges. The picture is small and already blurred, so this costs a few
/// stretched quads a frame.
/// </summary>
internal sealed class SurroundPainter(TextureCache textures)
{
    private const float ShadowPixels = 28f;
    private static readonly RayColor ShadowInner = new(0, 0, 0, 110);
    private static readonly RayColor ShadowOuter = new(0, 0, 0, 0);

    private Picture? _mirrored;

    /// <summary>The picture the running screen asks to be shown around its game area, or null.</summary>
    public static Picture? Of(Engine engine) => engine.MainCamera?.Owner.Get<Surround>()?.Picture?.Picture;

    public void Draw(Picture picture, int windowWidth, int windowHeight, PixelRect area)
    {
        // A surround picture is a backdrop, never cut: its texture holds it whole.
        var texture = textures.For(picture).Texture;
        if (!ReferenceEquals(picture, _mirrored))
        {
            // Only this picture repeats mirrored; every other texture keeps its clamped edges.
            Raylib.SetTextureWrap(texture, TextureWrap.MirrorRepeat);
            _mirrored = picture;
        }
        Strip(texture, area, 0f, 0f, area.X, windowHeight);
        Strip(texture, area, area.Right, 0f, windowWidth - area.Right, windowHeight);
        Strip(texture, area, area.X, 0f, area.Width, area.Y);
        Strip(texture, area, area.X, area.Bottom, area.Width, windowHeight - area.Bottom);
        Shadows(area, windowWidth, windowHeight);
    }

    /// <summary>One part of the window outside the area, showing the part of the mirrored picture that falls there.</summary>
    private static void Strip(Texture2D texture, PixelRect area, float x, float y, float width, float height)
    {
        if (width < 0.5f || height < 0.5f) return;
        float perPixelX = texture.Width / area.Width;
        float perPixelY = texture.Height / area.Height;
        var source = new Rectangle((x - area.X) * perPixelX, (y - area.Y) * perPixelY, width * perPixelX, height * perPixelY);
        Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, width, height), System.Numerics.Vector2.Zero, 0f, RayColor.White);
    }

    /// <summary>The area seems to stand a little above its surround: a shadow fading away from each open edge.</summary>
    private static void Shadows(PixelRect area, int windowWidth, int windowHeight)
    {
        int size = (int)ShadowPixels;
        int top = (int)area.Y;
        int height = (int)area.Height;
        int left = (int)area.X;
        int width = (int)area.Width;
        if (area.X >= 1f) Raylib.DrawRectangleGradientH(left - size, top, size, height, ShadowOuter, ShadowInner);
        if (windowWidth - area.Right >= 1f) Raylib.DrawRectangleGradientH((int)area.Right, top, size, height, ShadowInner, ShadowOuter);
        if (area.Y >= 1f) Raylib.DrawRectangleGradientV(left, top - size, width, size, ShadowOuter, ShadowInner);
        if (windowHeight - area.Bottom >= 1f) Raylib.DrawRectangleGradientV(left, (int)area.Bottom, width, size, ShadowInner, ShadowOuter);
    }
}
