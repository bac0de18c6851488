/*
 * Checks Painter by filling known shapes on small canvases and measuring the pixels that result.
 * Areas and Make share a set of shape names: one gives the exact area, the other the geometry, and
 * the theories compare the alpha painted with the two. The remaining facts look at smooth edges,
 * at colours laid over one another and at shadows, with ChannelComparer forgiving small rounding
 * differences.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Art;

public class PainterTests
{
    /// <summary>
    /// Areas come from geometry, not from the painter. The rounded rectangle loses (4 - π) × 20²,
    /// about 343, from 9600 at its corners; the line runs 100 units from (40, 60) to (120, 120) and
    /// gains two half discs of radius 5, giving about 1078.5.
    /// </summary>
    public static TheoryData<string, double> Areas => new()
    {
        { "circle", MathF.PI * 30f * 30f },
        { "thin turned ellipse", MathF.PI * 90f * 6f },
        { "rounded rectangle", 120.0 * 80.0 - (4.0 - Math.PI) * 20.0 * 20.0 },
        { "thick line", 100.0 * 10.0 + Math.PI * 5.0 * 5.0 },
        { "triangle", 0.5 * 100.0 * 80.0 },
    };

    /// <summary>
    /// A name that is not matched falls through to the triangle, so a misspelt or new name in Areas
    /// would be measured against the wrong shape. The circle's centre lies off the pixel grid, so
    /// its edge does not fall symmetrically on the pixels.
    /// </summary>
    private static Shape Make(string kind) => kind switch
    {
        "circle" => Shape.Circle(new Vector2(100.3f, 99.6f), 30f),
        "thin turned ellipse" => Shape.Ellipse(new Vector2(100f), new Vector2(90f, 6f), 0.7f),
        "rounded rectangle" => Shape.RoundedRect(new Vector2(100f), new Vector2(120f, 80f), 20f),
        "thick line" => Shape.Line(new Vector2(40f, 60f), new Vector2(120f, 120f), 10f),
        _ => Shape.Polygon([new(40f, 150f), new(140f, 150f), new(90f, 70f)]),
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Filled_shape_covers_its_true_area(string kind, double area)
    {
        var picture = new Picture(kind, 200, 200);

        // Painting goes to what PaintAt(1f) returns while the check reads picture, so the test
        // relies on both showing the same pixels.
        new Painter(picture.PaintAt(1f)).Fill(Make(kind), Color.White);

        Assert.InRange(PictureProbe.Coverage(picture), area * 0.985, area * 1.015);
    }

    [Theory]
    [InlineData("circle", 0.5f)]
    [InlineData("thin turned ellipse", 0.5625f)]
    [InlineData("rounded rectangle", 0.3125f)]
    [InlineData("triangle", 0.75f)]
    public void A_shape_painted_at_a_scale_covers_its_area_at_that_scale_in_the_same_place(string kind, float scale)
    {
        // The paint action is given to the picture here, so that PaintAt can run it again at
        // another scale.
        var full = new Picture(kind, 200, 200, target => new Painter(target).Fill(Make(kind), Color.White));
        var small = full.PaintAt(scale);

        Assert.Equal(((int)MathF.Round(200 * scale), (int)MathF.Round(200 * scale)), (small.Width, small.Height));
        double covered = 0, x = 0, y = 0, fullX = 0, fullY = 0, fullCovered = 0;
        for (int i = 0; i < small.Width * small.Height; i++)
        {
            double alpha = small.Pixels[i * 4 + 3] / 255.0;
            covered += alpha;
            // Sums pixel centres weighted by alpha; divided by the covered total, they give the
            // shape's centre of mass.
            x += alpha * (i % small.Width + 0.5);
            y += alpha * (i / small.Width + 0.5);
        }
        for (int i = 0; i < 200 * 200; i++)
        {
            double alpha = full.Pixels[i * 4 + 3] / 255.0;
            fullCovered += alpha;
            fullX += alpha * (i % 200 + 0.5);
            fullY += alpha * (i / 200 + 0.5);
        }
        // Area shrinks with the square of the scale: at 0.5 a quarter of the full coverage is
        // expected, within 3 percent.
        Assert.InRange(covered, fullCovered * scale * scale * 0.97, fullCovered * scale * scale * 1.03);
        // Dividing by scale brings the centre back to full-size units, where it may stray by half
        // a pixel.
        Assert.InRange(x / covered / scale, fullX / fullCovered - 0.5, fullX / fullCovered + 0.5);
        Assert.InRange(y / covered / scale, fullY / fullCovered - 0.5, fullY / fullCovered + 0.5);
    }

    [Fact]
    public void Edges_are_smoothed_rather_than_stair_stepped()
    {
        var picture = new Picture("edge", 64, 64);

        new Painter(picture.PaintAt(1f)).Fill(Shape.Circle(new Vector2(32f), 20f), Color.White);

        var partial = picture.Pixels.Where((_, i) => i % 4 == 3).Count(a => a is > 20 and < 235);
        // The rim is about 2π × 20 = 126 pixels long, so roughly that many partial pixels are
        // expected; far fewer means hard steps, far more means blur.
        Assert.InRange(partial, 60, 200);
    }

    [Fact]
    public void Half_transparent_colour_over_an_opaque_one_mixes_them()
    {
        var picture = new Picture("over", 4, 4);
        var painter = new Painter(picture.PaintAt(1f));
        painter.Cover(Color.FromHex(0x0000FF));

        painter.Fill(Shape.Rect(0f, 0f, 4f, 4f, 0f), Color.FromHex(0xFF0000, 0.5f));

        var (r, g, b, a) = PictureProbe.At(picture, 1, 1);
        Assert.Equal((128, 0, 127, 255), ((int)r, (int)g, (int)b, (int)a), new ChannelComparer());
    }

    [Fact]
    public void Colour_over_transparency_keeps_its_own_shade_and_only_its_alpha()
    {
        var picture = new Picture("straight", 4, 4);
        var painter = new Painter(picture.PaintAt(1f));

        painter.Fill(Shape.Rect(0f, 0f, 4f, 4f, 0f), Color.FromHex(0x40C080, 0.25f));
        painter.Fill(Shape.Rect(0f, 0f, 4f, 4f, 0f), Color.FromHex(0x40C080, 0.25f));

        var (r, g, b, a) = PictureProbe.At(picture, 2, 2);
        // Two layers at a quarter leave 0.75² = 0.5625 uncovered, so alpha is 0.4375 × 255, about
        // 112, while the colour stays as given and is not darkened by alpha.
        Assert.Equal((0x40, 0xC0, 0x80, 112), ((int)r, (int)g, (int)b, (int)a), new ChannelComparer());
    }

    [Fact]
    public void Shadow_is_soft_and_moved_by_its_offset()
    {
        var picture = new Picture("shadow", 100, 100);

        new Painter(picture.PaintAt(1f)).Shadow(Shape.Circle(new Vector2(40f, 50f), 20f), new Vector2(10f, 0f), 12f, Color.Black);

        Assert.Equal(255, PictureProbe.At(picture, 50, 50).A);
        // The offset moves the centre to x = 50, so x = 70 lies on the shadow's rim, where it
        // should be about half faded. The unmoved circle would have covered x = 22, which must now
        // be empty.
        Assert.InRange(PictureProbe.At(picture, 70, 50).A, 90, 165);
        Assert.Equal(0, PictureProbe.At(picture, 22, 50).A);
    }

    private sealed class ChannelComparer : IEqualityComparer<(int, int, int, int)>
    {
        public bool Equals((int, int, int, int) x, (int, int, int, int) y) =>
            Math.Abs(x.Item1 - y.Item1) <= 2 && Math.Abs(x.Item2 - y.Item2) <= 2 && Math.Abs(x.Item3 - y.Item3) <= 2 && Math.Abs(x.Item4 - y.Item4) <= 2;

        /// <summary>
        /// Equality within a tolerance needs equal hashes for any two values that match, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode((int, int, int, int) obj) => 0;
    }
}
