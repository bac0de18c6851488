/*
 * Builds the button glyphs as signed-distance shapes on a 128-unit square and paints them in plain
 * white. Picture names the image and supplies the paint callback, which asks ShapeOf for the
 * glyph's outline and fills it in one pass. Retry, Speaker and Cross build the outlines that are
 * longer or used by more than one glyph. Nothing is shared between calls.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>White glyphs on transparent, 128 px square, for tinting and placing on round plates or buttons.</summary>
internal static class IconArt
{
    public const int Size = 128;

    /// <summary>
    /// The member's name becomes part of the picture's name, so renaming one renames its picture.
    /// </summary>
    public enum Glyph
    {
        SoundOn,
        SoundOff,
        Pause,
        Play,
        Home,
        Retry,
        Next,
        Previous,
        Close,
        Chart,
        Exit,
    }

    public static Picture Picture(Glyph glyph)
    {
        return new Picture($"Icon{glyph}", Size, Size, picture =>
        {
            new Painter(picture).Fill(ShapeOf(glyph), Color.White);
        });
    }

    /// <summary>
    /// Exit has no arm of its own and takes the discard arm, as would a new member without one. In
    /// Home the doorway is subtracted last and ends at 110, past the wall's 108, so it opens
    /// through the bottom edge.
    /// </summary>
    private static Shape ShapeOf(Glyph glyph) => glyph switch
    {
        Glyph.SoundOn => Speaker().Union(Shape.Polyline(Curves.Arc(new(62f, 64f), new(22f), -0.28f * MathF.PI, 0.28f * MathF.PI, 12), 10f))
            .Union(Shape.Polyline(Curves.Arc(new(62f, 64f), new(42f), -0.3f * MathF.PI, 0.3f * MathF.PI, 16), 10f)),
        Glyph.SoundOff => Speaker().Union(Cross(new Vector2(94f, 64f), 17f, 11f)),
        Glyph.Pause => Shape.Rect(34f, 26f, 22f, 76f, 7f).Union(Shape.Rect(72f, 26f, 22f, 76f, 7f)),
        Glyph.Play => Shape.Polygon([new(44f, 30f), new(44f, 98f), new(98f, 64f)]).Grow(6f),
        Glyph.Home => Shape.Polygon([new(64f, 20f), new(110f, 62f), new(18f, 62f)]).Grow(5f)
            .Union(Shape.Rect(30f, 56f, 68f, 52f, 6f)).Subtract(Shape.Rect(54f, 78f, 20f, 32f, 5f)),
        Glyph.Retry => Retry(),
        Glyph.Next => Shape.Polyline([new(48f, 28f), new(84f, 64f), new(48f, 100f)], 18f),
        Glyph.Previous => Shape.Polyline([new(80f, 28f), new(44f, 64f), new(80f, 100f)], 18f),
        Glyph.Close => Cross(new Vector2(64f), 32f, 18f),
        Glyph.Chart => Shape.Rect(20f, 66f, 24f, 40f, 6f).Union(Shape.Rect(52f, 42f, 24f, 64f, 6f)).Union(Shape.Rect(84f, 22f, 24f, 84f, 6f))
            .Union(Shape.Rect(14f, 108f, 100f, 10f, 5f)),
        _ => Shape.Polyline([new(68f, 24f), new(28f, 24f), new(28f, 104f), new(68f, 104f)], 12f)
            .Union(Shape.Line(new(52f, 64f), new(100f, 64f), 12f))
            .Union(Shape.Polyline([new(84f, 44f), new(106f, 64f), new(84f, 84f)], 12f)),
    };

    // A circle running clockwise almost all the way round, its head at the top left where it starts again.
    private static Shape Retry()
    {
        var centre = new Vector2(64f, 68f);
        float start = 0.7f * MathF.PI;
        // The sweep is 1.65 pi, about 297 degrees, leaving a 63 degree gap for the head.
        var arc = Shape.Polyline(Curves.Arc(centre, new Vector2(36f), start, 2.35f * MathF.PI, 30), 13f);
        // Sine is negated because y runs down: 0.7 pi gives about (43, 39), at the upper left.
        var at = centre + new Vector2(MathF.Cos(start), -MathF.Sin(start)) * 36f;
        // The tangent towards falling angles, clockwise on screen, here right and up.
        var ahead = new Vector2(MathF.Sin(start), MathF.Cos(start));
        var outward = new Vector2(MathF.Cos(start), -MathF.Sin(start));
        var head = Shape.Polygon([at + ahead * 22f, at - ahead * 4f + outward * 18f, at - ahead * 4f - outward * 18f]).Grow(2f);
        return arc.Union(head);
    }

    private static Shape Speaker() =>
        Shape.Polygon([new(18f, 48f), new(38f, 48f), new(62f, 26f), new(62f, 102f), new(38f, 80f), new(18f, 80f)]).Grow(4f);

    /// <summary>
    /// Reach is measured along each axis, so a stroke spans 2.83 times it before its round caps.
    /// </summary>
    private static Shape Cross(Vector2 centre, float reach, float width) =>
        Shape.Line(centre - new Vector2(reach), centre + new Vector2(reach), width)
            .Union(Shape.Line(centre + new Vector2(reach, -reach), centre + new Vector2(-reach, reach), width));
}
