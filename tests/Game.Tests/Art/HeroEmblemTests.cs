/*
 * Reduces each hero's emblem to a mask of dark pixels and compares the masks pair by pair, so that
 * colour plays no part. Dark builds a mask from brightness and alpha, and the test first makes
 * sure that each mask holds enough ink to be worth comparing.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Art;

/// <summary>The four heroes' emblems are told apart by their shapes alone, as a player who sees no colour sees them.</summary>
public sealed class HeroEmblemTests
{
    /// <summary>
    /// Must match the side of the emblem pictures, since Dark walks a square of this size whatever
    /// the picture's own dimensions.
    /// </summary>
    private const int Size = 64;

    [Fact]
    public void Every_two_emblems_differ_in_shape_by_more_than_a_tenth_of_their_marks()
    {
        var marks = Enum.GetValues<Cast>().Select(hero => (Hero: hero, Mark: Dark(GameArt.Emblem(hero).Picture))).ToArray();

        foreach (var (hero, mark) in marks) Assert.True(mark.Count(dark => dark) > 200, $"{hero}'s mark should show");
        for (int a = 0; a < marks.Length; a++)
        {
            for (int b = a + 1; b < marks.Length; b++)
            {
                int differ = marks[a].Mark.Zip(marks[b].Mark).Count(pair => pair.First != pair.Second);
                int larger = Math.Max(marks[a].Mark.Count(dark => dark), marks[b].Mark.Count(dark => dark));
                // The division is in whole numbers: with 459 dark pixels in the larger mark the
                // limit is 45, so 46 must differ.
                Assert.True(differ > larger / 10, $"{marks[a].Hero} and {marks[b].Hero} differ in {differ} of {larger} pixels");
            }
        }
    }

    /// <summary>Which pixels are dark ink, by brightness alone.</summary>
    private static bool[] Dark(Picture picture)
    {
        var dark = new bool[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var (r, g, b, a) = PictureProbe.At(picture, x, y);
                // Green weighs most in brightness, so pure red (76.5) counts as dark and pure
                // green (about 150) does not. Mostly transparent pixels are left out whatever
                // their colour.
                dark[y * Size + x] = a > 128 && 0.3 * r + 0.59 * g + 0.11 * b < 110;
            }
        }
        return dark;
    }
}
