using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Pictures;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// Draws a stretchable picture as a nine-patch over a box of pixels: its borders at the size the box is shown at,
/// the middle stretched between them, whole or cut as a bar's fill amount cuts it, mirrored and turned as any picture.
/// The pieces are drawn in the texture's texels, placed and scaled into the window by the drawing's transform.
/// </summary>
internal static class NinePatchPainter
{
    public static void Draw(PictureTexture picture, NPatchInfo patch, in NinePatchBox box, RayColor colour)
    {
        if (colour.A == 0 || box.Size.X <= 0f || box.Size.Y <= 0f) return;
        var scale = box.BorderScale;
        float lengthX = box.Size.X / scale.X, lengthY = box.Size.Y / scale.Y;
        float shownX = box.Shown.X * lengthX, shownY = box.Shown.Y * lengthY;
        var (nearX, farX) = PatchSpans.Of(picture.Width, patch.Left, patch.Right, lengthX, shownX, fromEnd: false);
        var (nearY, farY) = PatchSpans.Of(picture.Height, patch.Top, patch.Bottom, lengthY, shownY, fromEnd: true);

        // The box's shown part keeps its left edge and its bottom, as a fill does; a mirrored draw flips that part in place.
        float hiddenTop = (lengthY - shownY) * scale.Y;
        float x = box.Mirrored.X ? box.Left + shownX * scale.X : box.Left;
        float y = box.Mirrored.Y ? box.Top + hiddenTop + lengthY * scale.Y : box.Top;
        // One axis mirrored turns the pieces' corners the other way round, which drawing would take for their backs.
        bool flipped = box.Mirrored.X != box.Mirrored.Y;
        if (flipped)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
        }
        Rlgl.PushMatrix();
        if (box.Rotation != 0f)
        {
            Rlgl.Translatef(box.Pivot.X, box.Pivot.Y, 0f);
            Rlgl.Rotatef(-box.Rotation, 0f, 0f, 1f);
            Rlgl.Translatef(x - box.Pivot.X, y - box.Pivot.Y, 0f);
        }
        else
        {
            Rlgl.Translatef(x, y, 0f);
        }
        Rlgl.Scalef(box.Mirrored.X ? -scale.X : scale.X, box.Mirrored.Y ? -scale.Y : scale.Y, 1f);
        Piece(picture.Texture, nearX, nearY, colour);
        if (farX is { } rightPart) Piece(picture.Texture, rightPart, nearY, colour);
        if (farY is { } topPart)
        {
            Piece(picture.Texture, nearX, topPart, colour);
            if (farX is { } corner) Piece(picture.Texture, corner, topPart, colour);
        }
        Rlgl.PopMatrix();
        if (flipped)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static void Piece(Texture2D texture, PatchSpan across, PatchSpan down, RayColor colour)
    {
        var source = new Rectangle(across.SourceFrom, down.SourceFrom, across.SourceLength, down.SourceLength);
        var destination = new Rectangle(across.DrawnFrom, down.DrawnFrom, across.DrawnLength, down.DrawnLength);
        // A piece with no border to hold is one quad, which also draws a sliver thinner than a texel.
        if (across.Plain && down.Plain)
        {
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, colour);
            return;
        }
        var cut = new NPatchInfo { Source = source, Left = across.Before, Top = down.Before, Right = across.After, Bottom = down.After, Layout = NPatchLayout.NinePatch };
        Raylib.DrawTextureNPatch(texture, cut, destination, Vector2.Zero, 0f, colour);
    }
}
