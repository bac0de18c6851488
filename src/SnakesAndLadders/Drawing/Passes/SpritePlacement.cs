using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// Where and how one world sprite is drawn this frame, in pixels from the game area's corner. Two equal
/// placements draw the same pixels, which is how the still layer tells what has not moved.
/// </summary>
internal readonly record struct SpritePlacement(
    Picture Picture, float Left, float Top, Vector2 Size, bool MirrorX, bool MirrorY, float Rotation, uint Rgba)
{
    /// <summary>The tint, kept packed so that comparing two placements compares plain numbers.</summary>
    public RayColor Colour => new((byte)(Rgba >> 24), (byte)(Rgba >> 16), (byte)(Rgba >> 8), (byte)Rgba);

    public static SpritePlacement Of(SpriteRenderer renderer, Vector2 centre, Vector2 pixelsPerUnit)
    {
        var sprite = renderer.Sprite!;
        var node = renderer.Owner;
        var scale = node.WorldScale;
        var size = sprite.BoundsSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        bool mirrorX = (scale.X < 0f) != renderer.FlipX;
        bool mirrorY = scale.Y < 0f;
        var colour = Colours.ToRay(renderer.Material.Color * renderer.Tint);
        uint rgba = ((uint)colour.R << 24) | ((uint)colour.G << 16) | ((uint)colour.B << 8) | colour.A;
        return new SpritePlacement(sprite.Picture, centre.X - size.X / 2f, centre.Y - size.Y / 2f, size, mirrorX, mirrorY, WorldRotation(node), rgba);
    }

    /// <summary>Draws the sprite with the game area's corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(TextureCache textures, float x, float y)
    {
        if ((Rgba & 0xFF) == 0) return;
        var texture = textures.For(Picture);
        var source = new Rectangle(0f, 0f, MirrorX ? -texture.Width : texture.Width, MirrorY ? -texture.Height : texture.Height);
        QuadPainter.Draw(texture, source, x + Left, y + Top, Size, new Vector2(0.5f, 0.5f), Rotation, Colour);
    }

    private static float WorldRotation(SceneObject node)
    {
        float rotation = 0f;
        for (var at = node; at != null; at = at.Parent) rotation += at.Rotation;
        return rotation;
    }
}
