/*
 * Paints a snake in two layers, a shaded tapering body and then a head over its front end, with
 * sizes scaled from one head radius. The body is measured into a TaperedStroke, and its ink looks
 * up each pixel's place along and across that stroke to pick a colour. Both layers place the head
 * with the same private helper, so the shadow laid down with the body fits the head drawn later. A
 * head can also be drawn alone, at a given centre and direction, in one of three poses.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>A striped snake drawn in picture pixels along a centreline from its head to its tail.</summary>
internal static class SnakeArt
{
    private static readonly Color Eye = Color.FromHex(0x1E1B2E);
    private static readonly Color Tongue = Color.FromHex(0xE8344A);
    private static readonly Color Mouth = Color.FromHex(0x5A1426);

    /// <param name="centreline">Dense points from the head centre to the tail tip.</param>
    /// <param name="headRadius">Half the head's width in pixels; the body tapers from a little less to a thin tail.</param>
    public static void Draw(Painter painter, IReadOnlyList<Vector2> centreline, float headRadius, SnakeColours colours)
    {
        DrawBody(painter, centreline, headRadius, colours);
        DrawHead(painter, centreline, headRadius, colours);
    }

    /// <summary>The striped, tapering body with its shadow (the head's shadow included).</summary>
    public static void DrawBody(Painter painter, IReadOnlyList<Vector2> centreline, float headRadius, SnakeColours colours)
    {
        int count = centreline.Count;
        var widths = new float[count];
        // The fraction runs from 0 at the head to 1 at the tail tip, so the centreline needs at
        // least two points: with one, 0 / 0 makes the width NaN.
        for (int i = 0; i < count; i++) widths[i] = BodyHalfWidth(headRadius, i / (float)(count - 1));
        var body = new TaperedStroke(centreline, widths, headRadius * 0.6f);

        var (head, _, _, _) = Head(centreline, headRadius);
        float outline = Outline(headRadius);

        // Body and head cast one joint shadow, so it does not darken twice where they overlap.
        // DrawHead adds none of its own.
        painter.Shadow(body.Shape.Union(head), new Vector2(headRadius * 0.2f, headRadius * 0.3f), headRadius * 0.5f, Color.Black.WithAlpha(0.26f));

        float period = headRadius * 1.35f;
        painter.Fill(body.Shape, Ink.Custom([MethodImpl(Jit.Eager)] (p) =>
        {
            var s = body.SampleAt(p);
            // The sideways term grows to 0.35 of a period at both edges, so a stripe meets the
            // edges nearer the head than it crosses the middle, making a chevron.
            float phase = s.Along / period + MathF.Abs(s.Across) * 0.35f;
            float f = phase - MathF.Floor(phase);
            float stripe = ColourMath.SmoothStep(0.02f, 0.1f, f) * (1f - ColourMath.SmoothStep(0.38f, 0.46f, f));
            // Stripes fade in behind the head: at radius 20 the period is 27, so they start 16
            // pixels along and reach full strength at 43.
            var c = ColourMath.Mix(colours.Body, colours.Stripe, stripe * ColourMath.SmoothStep(0f, period, s.Along - headRadius * 0.8f));
            c = c.Darker(0.3f * s.Across * s.Across);
            float shine = (s.Across + 0.4f) / 0.28f;
            c = c.Lighter(0.45f * MathF.Exp(-shine * shine));
            // The body's outline is blended inside its edge, unlike the head's, which is grown
            // outwards.
            return ColourMath.Mix(c, colours.Outline, ColourMath.SmoothStep(-outline * 1.6f, -outline * 0.6f, s.Distance));
        }));
    }

    /// <summary>Half the body's width <paramref name="along"/> the way from the head (0) to the tail tip (1): a little less than the head, down to a thin tail.</summary>
    public static float BodyHalfWidth(float headRadius, float along) => headRadius * (0.16f + 0.62f * MathF.Pow(1f - along, 0.85f));

    /// <summary>The head at the first point, facing away from the body, with eyes, nostrils and a flicking tongue.</summary>
    public static void DrawHead(Painter painter, IReadOnlyList<Vector2> centreline, float headRadius, SnakeColours colours)
    {
        var (_, headCentre, dir, _) = Head(centreline, headRadius);
        DrawHead(painter, headCentre, dir, headRadius, colours, SnakeHeadPose.Tasting);
    }

    /// <summary>A head centred on <paramref name="headCentre"/> facing <paramref name="dir"/> (a unit vector), in the given pose.</summary>
    public static void DrawHead(Painter painter, Vector2 headCentre, Vector2 dir, float headRadius, SnakeColours colours, SnakeHeadPose pose)
    {
        var side = new Vector2(-dir.Y, dir.X);
        var head = Shape.Ellipse(headCentre, new Vector2(headRadius * 1.2f, headRadius), MathF.Atan2(dir.Y, dir.X));
        float outline = Outline(headRadius);
        // Drawn before the head, which hides the tongue's root: the root lies 1 radius forward and
        // the nose reaches 1.2.
        if (pose != SnakeHeadPose.Resting) DrawTongue(painter, headCentre, dir, side, headRadius, pose == SnakeHeadPose.Biting ? 1.25f : 1f);

        var jaws = head;
        Shape? mouth = null;
        if (pose == SnakeHeadPose.Biting)
        {
            // The wedge opens at 1.6 radii, past the nose at 1.2, so it cuts right through the
            // front and leaves two jaws.
            mouth = Shape.Polygon([
                headCentre + dir * headRadius * 0.1f,
                headCentre + dir * headRadius * 1.6f + side * headRadius * 1.05f,
                headCentre + dir * headRadius * 1.6f - side * headRadius * 1.05f,
            ]);
            jaws = head.Subtract(mouth);
            // Spreads a little beyond the wedge so the jaws, painted next, overlap its edges and
            // leave no gap.
            painter.Fill(head.Intersect(mouth.Grow(outline)).Grow(outline * 0.5f), Mouth);
        }
        painter.Fill(jaws.Grow(outline), colours.Outline);
        painter.Fill(jaws, Ink.Radial(headCentre - side * headRadius * 0.35f, headRadius * 1.3f, colours.Body.Lighter(0.35f), colours.Body.Darker(0.1f)));
        foreach (float s in new[] { -1f, 1f })
        {
            if (mouth != null)
            {
                var root = headCentre + dir * headRadius * 0.78f + side * s * headRadius * 0.42f;
                var fang = Shape.Polygon([root - dir * headRadius * 0.13f, root + dir * headRadius * 0.13f, root - side * s * headRadius * 0.3f]);
                painter.Fill(fang.Grow(outline * 0.35f), Color.White);
            }
            else
            {
                var nostril = headCentre + dir * headRadius * 0.95f + side * s * headRadius * 0.22f;
                painter.Fill(Shape.Circle(nostril, headRadius * 0.07f), colours.Outline);
            }
            // Biting moves the eye back to clear the wedge: its outer ring is 0.38 radii, and the
            // wedge's edge is about 0.44 away from here but only 0.35 from the shut-mouth place.
            var eye = headCentre + dir * headRadius * (mouth != null ? 0.05f : 0.2f) + side * s * headRadius * 0.5f;
            painter.Fill(Shape.Circle(eye, headRadius * 0.38f), colours.Outline);
            painter.Fill(Shape.Circle(eye, headRadius * 0.32f), Color.White);
            painter.Fill(Shape.Circle(eye + dir * headRadius * 0.08f, headRadius * 0.18f), Eye);
            // The sideways shift leaves out s, so the glint falls on the same side of both pupils
            // instead of being mirrored.
            painter.Fill(Shape.Circle(eye + dir * headRadius * 0.12f - side * headRadius * 0.07f, headRadius * 0.06f), Color.White);
        }
    }

    /// <summary>
    /// The 1.5 pixel floor takes over below a head radius of 12.5.
    /// </summary>
    private static float Outline(float headRadius) => MathF.Max(1.5f, headRadius * 0.12f);

    private static (Shape Head, Vector2 Centre, Vector2 Forward, Vector2 Side) Head(IReadOnlyList<Vector2> centreline, float headRadius)
    {
        // Looking back up to three points steadies the direction against a kink at the first one.
        // The two points must differ, or normalizing gives NaN.
        var forward = Vector2.Normalize(centreline[0] - centreline[Math.Min(3, centreline.Count - 1)]);
        var centre = centreline[0] + forward * headRadius * 0.1f;
        var head = Shape.Ellipse(centre, new Vector2(headRadius * 1.2f, headRadius), MathF.Atan2(forward.Y, forward.X));
        return (head, centre, forward, new Vector2(-forward.Y, forward.X));
    }

    private static void DrawTongue(Painter painter, Vector2 headCentre, Vector2 dir, Vector2 side, float headRadius, float reach)
    {
        var root = headCentre + dir * headRadius * 1.0f;
        // The fork sits 1.55 radii out at reach 1 and about 1.69 at the biting reach of 1.25; the
        // prongs keep their length.
        var fork = headCentre + dir * headRadius * (1f + 0.55f * reach);
        float width = MathF.Max(1.5f, headRadius * 0.13f);
        var tongue = Shape.Polyline([root, fork, fork + dir * headRadius * 0.3f + side * headRadius * 0.2f], width)
            .Union(Shape.Line(fork, fork + dir * headRadius * 0.3f - side * headRadius * 0.2f, width));
        painter.Fill(tongue, Tongue);
    }
}
