/*
 * Draws short texts with StrokeFont onto a small canvas and judges them by their ink. Draw fixes
 * the centre, the height and the stroke width, and both tests take their limits from those same
 * numbers.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Art;

public class StrokeFontTests
{
    private static Picture Draw(string text)
    {
        var picture = new Picture(text, 120, 60);
        new Painter(picture.PaintAt(1f)).Fill(StrokeFont.Text(text, new Vector2(60f, 30f), 36f, 5f), Color.White);
        return picture;
    }

    [Fact]
    public void Every_digit_has_its_own_readable_shape()
    {
        var digits = Enumerable.Range(0, 10).Select(d => Draw(d.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();

        for (int a = 0; a < 10; a++)
        {
            // Asks for more than 180 pixels of ink, as much as one stroke of the full height and
            // width.
            Assert.True(PictureProbe.Coverage(digits[a]) > 36 * 5, $"digit {a} leaves almost no ink");
            for (int b = a + 1; b < 10; b++)
            {
                double differing = digits[a].Pixels.Where((_, i) => i % 4 == 3).Zip(digits[b].Pixels.Where((_, i) => i % 4 == 3))
                    .Count(pair => Math.Abs(pair.First - pair.Second) > 128);
                Assert.True(differing > 60, $"digits {a} and {b} look alike");
            }
        }
    }

    [Fact]
    public void Text_is_centred_and_only_as_wide_as_measured()
    {
        var picture = Draw("808");
        // Measure covers the text without the thickness of its strokes, so half a stroke (5 / 2)
        // is added at the end.
        float half = StrokeFont.Measure("808", 36f) / 2f + 2.5f;

        // Lists the columns that hold a mostly opaque pixel; Min and Max below throw if there are
        // none.
        var inked = Enumerable.Range(0, picture.Width).Where(x => Enumerable.Range(0, picture.Height).Any(y => PictureProbe.At(picture, x, y).A > 128)).ToArray();

        Assert.InRange(inked.Min(), 60 - half - 1, 60 - half + 3);
        Assert.InRange(inked.Max(), 60 + half - 3, 60 + half + 1);
    }
}
