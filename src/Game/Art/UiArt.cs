using System.Numerics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>Panels, buttons, round icon plates, page dots and the countdown bar of the menus.</summary>
internal static class UiArt
{
    /// <summary>Room left around a panel's body for its shadow: this much on the sides and top, twice at the bottom.</summary>
    public const int PanelMargin = 6;

    /// <summary>
    /// Columns of plain middle a stretchable picture keeps between its borders: enough that, shrunk to a small
    /// window's size, a few of them are still untouched by the borders, so the middle stretches without their edges.
    /// </summary>
    public const int StretchedMiddle = 16;

    /// <summary>
    /// Rows of middle a panel keeps between its top and bottom borders: its gradient runs down them, and the more
    /// rows, the less the few drawn at their size beside the borders differ from the gradient stretched.
    /// </summary>
    public const int StretchedRows = 64;

    /// <summary>
    /// A panel of <paramref name="width"/> x <paramref name="height"/>, painted with only its rounded corners and a little
    /// of its middle along a side it is longer than that: across, every column of the middle is alike, and down, its
    /// gradient goes on evenly, so stretched by its borders it is the panel painted whole.
    /// </summary>
    public static Picture Panel(int width, int height, Color top, Color bottom, int radius) => Panel(width, height, top, bottom, radius, stretched: true);

    /// <param name="stretched">False paints the panel whole, at its full size, as a stretched one is to look.</param>
    internal static Picture Panel(int width, int height, Color top, Color bottom, int radius, bool stretched)
    {
        // Past the corners' arcs every column is alike: the shadow falls straight down.
        int side = PanelMargin + radius;
        // Down, the corners end at the radius, below the top margin and the shadow's offset and soft edge, and
        // above the bottom margin.
        int above = (int)MathF.Ceiling(PanelMargin * 1.6f + radius) + 1;
        int below = 2 * PanelMargin + radius + 1;
        int paintedWidth = stretched ? Narrowed(width, side) : width;
        int paintedHeight = stretched ? Math.Min(height, above + below + StretchedRows) : height;
        var gradient = Ink.Vertical(PanelMargin, height - 2 * PanelMargin, top, bottom);
        // The gradient of the panel as shown: rows of a shortened middle stand for the rows they are stretched over.
        var shown = paintedHeight == height ? gradient
            : Ink.Custom(p => gradient.At(new Vector2(p.X, Stretch(p.Y, above, paintedHeight - below, height - below))));
        return new Picture("Panel", paintedWidth, paintedHeight, picture =>
        {
            var p = new Painter(picture);
            var body = Shape.Rect(PanelMargin, PanelMargin, paintedWidth - 2 * PanelMargin, paintedHeight - 3 * PanelMargin, radius);
            p.Shadow(body, new Vector2(0f, PanelMargin * 0.6f), PanelMargin * 1.6f, Color.Black.WithAlpha(0.3f));
            p.Fill(body, shown);
            p.Stroke(body.Grow(-1.5f), 3f, bottom.Darker(0.25f).WithAlpha(0.7f));
            p.Stroke(body.Grow(-4.5f), 2f, Color.White.WithAlpha(0.3f));
        })
        {
            NinePatch = paintedWidth == width && paintedHeight == height ? null
                : new NinePatch(paintedWidth < width ? side : 0, paintedHeight < height ? above : 0, paintedWidth < width ? side : 0, paintedHeight < height ? below : 0),
        };
    }

    /// <summary>Where a painted position stands in the picture as shown: the same before the middle, moved on by the stretch after it, spread evenly in it.</summary>
    private static float Stretch(float painted, int middleFrom, int middleTo, int shownTo) =>
        painted <= middleFrom ? painted
        : painted >= middleTo ? painted + shownTo - middleTo
        : middleFrom + (painted - middleFrom) * (shownTo - middleFrom) / (middleTo - middleFrom);

    /// <summary>A glossy pill with a darker lip below its face; the face fills the picture but for a 6 px lip and shadow.</summary>
    public static Picture Button(int width, int height, Color colour)
    {
        const float lip = 6f;
        float radius = (height - lip - 4f) / 2f;
        // The face's round end starts 2 px in; the gloss's ends sit inside it.
        int border = (int)MathF.Ceiling(2f + radius) + 1;
        int painted = Narrowed(width, border);
        return new Picture("Button", painted, height, picture =>
        {
            var p = new Painter(picture);
            var face = Shape.Rect(2f, 1f, painted - 4f, height - lip - 4f, radius);
            p.Shadow(face.Moved(new Vector2(0f, lip)), new Vector2(0f, 1.5f), 4f, Color.Black.WithAlpha(0.3f));
            p.Fill(face.Moved(new Vector2(0f, lip)), colour.Darker(0.35f));
            p.Fill(face, Ink.Vertical(1f, height - lip - 3f, colour.Lighter(0.3f), colour));
            var gloss = Shape.Rect(2f + radius * 0.5f, 4f, painted - 4f - radius, (height - lip) * 0.36f, radius * 0.6f);
            p.Fill(gloss, Ink.Vertical(4f, 4f + (height - lip) * 0.36f, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.1f)));
            p.Stroke(face.Grow(-1f), 2f, colour.Darker(0.3f).WithAlpha(0.6f));
        })
        { NinePatch = Stretch(width, painted, border) };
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
            picture.Pixels.Fill(255);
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
        int border = PillBorder(height);
        int painted = Narrowed(width, border);
        return new Picture("ProgressBarFrame", painted, height, picture =>
        {
            var p = new Painter(picture);
            var pill = Shape.Rect(1f, 1f, painted - 2f, height - 2f, height / 2f);
            p.Fill(pill, Color.FromHex(0x1E2340).WithAlpha(0.45f));
            p.Stroke(pill.Grow(-1.5f), 3f, Color.White.WithAlpha(0.85f));
        })
        { NinePatch = Stretch(width, painted, border) };
    }

    /// <summary>The countdown bar's fill: a white glossy pill inset 6 px, meant to be tinted and cropped by the time left.</summary>
    public static Picture ProgressBarFill(int width, int height)
    {
        // The gloss's round ends sit inside the pill's.
        int border = PillBorder(height);
        int painted = Narrowed(width, border);
        return new Picture("ProgressBarFill", painted, height, picture =>
        {
            var p = new Painter(picture);
            float inset = 6f;
            var pill = Shape.Rect(inset, inset, painted - 2f * inset, height - 2f * inset, (height - 2f * inset) / 2f);
            p.Fill(pill, Ink.Vertical(inset, height - inset, Color.White, Color.FromHex(0xC8CCD6)));
            p.Fill(Shape.Rect(inset + height * 0.25f, inset + 2f, painted - 2f * inset - height * 0.5f, (height - 2f * inset) * 0.35f, height * 0.1f), Color.White.WithAlpha(0.8f));
        })
        { NinePatch = Stretch(width, painted, border) };
    }

    /// <summary>Where a bar's pill, round at both ends, becomes straight: half its height in, and a pixel for its edge.</summary>
    private static int PillBorder(int height) => (height + 1) / 2 + 2;

    /// <summary>The width to paint a picture with borders of <paramref name="border"/> at: as wide as shown when that is no wider.</summary>
    private static int Narrowed(int width, int border) => Math.Min(width, 2 * border + StretchedMiddle);

    /// <summary>The borders of a picture painted narrower than it is shown; none when it is painted at its full width.</summary>
    private static NinePatch? Stretch(int width, int painted, int border) => painted < width ? NinePatch.Across(border, border) : null;
}
