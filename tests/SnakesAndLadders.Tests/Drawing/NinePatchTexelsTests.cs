using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class NinePatchTexelsTests
{
    /// <summary>
    /// Shrunk to the texture, each border takes in the texel its own end falls in and one more, so that the middle
    /// and the texels smooth filtering reads beside it are all made of the plain middle; some middle is always left.
    /// </summary>
    [Theory]
    [InlineData(46, 108, 108)]
    [InlineData(46, 108, 61)]
    [InlineData(22, 60, 34)]
    [InlineData(59, 134, 48)]
    [InlineData(46, 108, 11)]
    public void The_borders_cover_the_pictures_borders_and_leave_a_middle(int border, int width, int texels)
    {
        float scale = texels / (float)width;
        var patch = NinePatchTexels.For(NinePatch.Across(border, border), width, 300, texels, 200);

        Assert.Equal((0, 0), (patch.Top, patch.Bottom));
        Assert.True(patch.Left + patch.Right < texels, $"{patch.Left} + {patch.Right} of {texels} texels");
        if (width - 2 * border >= 4 / scale)
        {
            // Texel Left - 1 starts at or past the picture's border: it and all up to the middle's end are plain middle.
            Assert.True((patch.Left - 1) / scale >= border - 1e-3, $"the left border ends at texel {patch.Left}");
            Assert.True((texels - patch.Right + 1) / scale <= width - border + 1e-3, $"the right border starts at texel {texels - patch.Right}");
        }
    }
}
