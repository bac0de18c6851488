using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Panels, buttons, round icon plates, page dots and the countdown bar of the menus.</summary>
internal static class UiArt
{
    /// <summary>Room left around a panel's body for its shadow: this much on the sides and top, twice at the bottom.</summary>
    public const int PanelMargin = 6;

    public static Picture Panel(int width, int height, Color top, Color bottom, int radius)
    {
        return new Picture("Panel", width, height, picture =>
        {
            var p = new Painter(picture);
            var body = Shape.Rect(PanelMargin, PanelMargin, width - 2 * PanelMargin, height - 3 * PanelMargin, radius);
            p.Shadow(body, new Vector2(0f, PanelMargin * 0.6f), PanelMargin * 1.6f, Color.Black.WithAlpha(0.3f));
            p.Fill(body, Ink.Vertical(PanelMargin, height - 2 * PanelMargin, top, bottom));
            p.Stroke(body.Grow(-1.5f), 3f, bottom.Darker(0.25f).WithAlpha(0.7f));
            p.Stroke(body.Grow(-4.5f), 2f, Color.White.WithAlpha(0.3f));
        })
        { MiddleRepeatsAcross = true };
    }

    /// <summary>A glossy pill with a darker lip below its face; the face fills the picture but for a 6 px lip and shadow.</summary>
    public static Picture Button(int width, int height, Color colour)
    {
        return new Picture("Button", width, height, picture =>
        {
            var p = new Painter(picture);
            float lip = 6f;
            float radius = (height - lip - 4f) / 2f;
            var face = Shape.Rect(2f, 1f, width - 4f, height - lip - 4f, radius);
            p.Shadow(face.Moved(new Vector2(0f, lip)), new Vector2(0f, 1.5f), 4f, Color.Black.WithAlpha(0.3f));
            p.Fill(face.Moved(new Vector2(0f, lip)), colour.Darker(0.35f));
            p.Fill(face, Ink.Vertical(1f, height - lip - 3f, colour.Lighter(0.3f), colour));
            var gloss = Shape.Rect(2f + radius * 0.5f, 4f, width - 4f - radius, (height - lip) * 0.36f, radius * 0.6f);
            p.Fill(gloss, Ink.Vertical(4f, 4f + (height - lip) * 0.36f, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.1f)));
            p.Stroke(face.Grow(-1f), 2f, colour.Darker(0.3f).WithAlpha(0.6f));
        })
        { MiddleRepeatsAcross = true };
    }

    /// <summary>A glossy disc with a white rim, behind the white icon glyphs.</summary>
    public static Picture RoundIcon(Color colour, int size)
    {
        return new Picture("RoundIcon", size, size, picture =>
        {
            var p = new Painter(picture);
            var centre = new Vector2(size / 2f, size / 2f - size * 0.02f);
            float r = size * 0.43f;
            p.Shadow(Shape.Circle(centre + new Vector2(0f, size * 0.04f), r), Vector2.Zero, size * 0.06f, Color.Black.WithAlpha(0.35f));
            p.Fill(Shape.Circle(centre, r), Color.White);
            p.Fill(Shape.Circle(centre, r - size * 0.045f), Ink.Vertical(centre.Y - r, centre.Y + r, colour.Lighter(0.3f), colour.Darker(0.15f)));
            p.Fill(Shape.Ellipse(centre - new Vector2(0f, r * 0.45f), new Vector2(r * 0.65f, r * 0.35f)),
                Ink.Vertical(centre.Y - r * 0.8f, centre.Y - r * 0.1f, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.05f)));
        });
    }

    public static Picture WhitePixel()
    {
        return new Picture("WhitePixel", 1, 1, picture =>
        {
            Array.Fill(picture.Pixels, (byte)255);
        });
    }

    /// <summary>A white dot; the unselected one is half transparent so both read on any panel.</summary>
    public static Picture PageDot(int size, bool selected)
    {
        return new Picture(selected ? "PageDotSelected" : "PageDotUnselected", size, size, picture =>
        {
            var p = new Painter(picture);
            var centre = new Vector2(size / 2f);
            float r = size * 0.4f;
            p.Shadow(Shape.Circle(centre, r), new Vector2(0f, size * 0.04f), size * 0.12f, Color.Black.WithAlpha(selected ? 0.3f : 0.15f));
            p.Fill(Shape.Circle(centre, r), selected ? Ink.Vertical(centre.Y - r, centre.Y + r, Color.White, Color.FromHex(0xE6E9F2)) : Color.White.WithAlpha(0.5f));
        });
    }

    /// <summary>The countdown bar's frame: a dark translucent pill with a light rim.</summary>
    public static Picture ProgressBarFrame(int width, int height)
    {
        return new Picture("ProgressBarFrame", width, height, picture =>
        {
            var p = new Painter(picture);
            var pill = Shape.Rect(1f, 1f, width - 2f, height - 2f, height / 2f);
            p.Fill(pill, Color.FromHex(0x1E2340).WithAlpha(0.45f));
            p.Stroke(pill.Grow(-1.5f), 3f, Color.White.WithAlpha(0.85f));
        })
        { MiddleRepeatsAcross = true };
    }

    /// <summary>The countdown bar's fill: a white glossy pill inset 6 px, meant to be tinted and cropped by the time left.</summary>
    public static Picture ProgressBarFill(int width, int height)
    {
        return new Picture("ProgressBarFill", width, height, picture =>
        {
            var p = new Painter(picture);
            float inset = 6f;
            var pill = Shape.Rect(inset, inset, width - 2f * inset, height - 2f * inset, (height - 2f * inset) / 2f);
            p.Fill(pill, Ink.Vertical(inset, height - inset, Color.White, Color.FromHex(0xC8CCD6)));
            p.Fill(Shape.Rect(inset + height * 0.25f, inset + 2f, width - 2f * inset - height * 0.5f, (height - 2f * inset) * 0.35f, height * 0.1f), Color.White.WithAlpha(0.8f));
        })
        { MiddleRepeatsAcross = true };
    }
}
