/*
 * Checks that each die face from 1 to 6 draws its number of dark pips and that other numbers are
 * refused.
 */
using SnakesAndLadders.Game.Art;

namespace SnakesAndLadders.Game.Tests.Art;

public class DiceFaceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Face_shows_as_many_separate_pips_as_its_number(int face)
    {
        var picture = GameArt.DiceFace(face).Picture;

        // A pip is a nearly opaque region whose channels sum to under 300. Pips that touched would
        // count as one and fail.
        int pips = PictureProbe.CountRegions(picture, c => c.A > 200 && c.R + c.G + c.B < 3 * 100);

        Assert.Equal(face, pips);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void There_is_no_face_outside_one_to_six(int face)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameArt.DiceFace(face));
    }
}
