using System.Numerics;

namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>A picture with the scale at which it stands in the world and, on widgets, its natural size.</summary>
public sealed class Sprite
{
    public Sprite(Picture picture, float pixelsPerUnit = 100f)
    {
        Picture = picture;
        PixelsPerUnit = pixelsPerUnit;
        NaturalSize = new Vector2(picture.Width, picture.Height);
    }

    public Picture Picture { get; }
    public string Name => Picture.Name;

    /// <summary>How many pixels make one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Size of the sprite's bounds in world units, independent of any object's scale.</summary>
    public Vector2 BoundsSize => NaturalSize / PixelsPerUnit;

    /// <summary>
    /// Natural size on a canvas, in layout units (one pixel a unit): the picture's own size, or for a stretchable
    /// picture (<see cref="Rendering.Picture.NinePatch"/>) the size it is stretched to.
    /// </summary>
    public Vector2 NaturalSize { get; init; }
}
