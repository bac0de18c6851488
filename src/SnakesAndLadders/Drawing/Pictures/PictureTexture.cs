using Raylib_cs;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>A picture's texture, and for a stretchable picture how it is cut (<see cref="NinePatchTexels"/>).</summary>
/// <param name="Width">The texture's width: what sources and placements measure.</param>
/// <param name="Height">The texture's height.</param>
/// <param name="Patch">The borders in texels of a picture drawn as a nine-patch; null for one drawn scaled as a whole.</param>
internal readonly record struct PictureTexture(Texture2D Texture, int Width, int Height, NPatchInfo? Patch)
{
    /// <summary>Whether the picture is kept packed, its texture only while it is drawn.</summary>
    public bool Packed { get; init; }

    /// <summary>The scale of the picture's own size its pixels were painted at.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>A texture drawn whole, as it is.</summary>
    public static PictureTexture Whole(Texture2D texture) => new(texture, texture.Width, texture.Height, null);
}
