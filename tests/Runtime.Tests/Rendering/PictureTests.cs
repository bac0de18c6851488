/*
 * Checks when a Picture runs its paint and where the bytes go: on the first read of Pixels, again
 * after a paint that threw, or through PaintAt into memory the caller gives. The pixels take four
 * bytes each, which the expected lengths are built on.
 */
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Runtime.Tests.Rendering;

public sealed class PictureTests
{
    [Fact]
    public void A_picture_painted_on_demand_knows_its_size_at_once_and_is_painted_once_by_the_first_of_many_readers()
    {
        int paints = 0;
        var picture = new Picture("dot", 3, 2, p =>
        {
            Interlocked.Increment(ref paints);
            // Holds the first paint open long enough for other readers to arrive while it runs.
            Thread.Sleep(20);
            p.Pixels[0] = 200;
        });

        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.False(picture.IsPainted);
        Assert.Equal(0, paints);

        var seen = new byte[8][];
        Parallel.For(0, seen.Length, i => seen[i] = picture.Pixels);

        Assert.Equal(1, paints);
        Assert.True(picture.IsPainted);
        Assert.All(seen, pixels => Assert.Same(picture.Pixels, pixels));
        Assert.Equal(3 * 2 * 4, picture.Pixels.Length);
        Assert.Equal(200, picture.Pixels[0]);
    }

    [Fact]
    public void A_paint_that_fails_leaves_the_picture_unpainted_to_be_tried_again()
    {
        // The paint captures this variable, so clearing it later lets the second read succeed.
        bool fail = true;
        var picture = new Picture("flaky", 1, 1, p =>
        {
            if (fail) throw new InvalidOperationException("no ink");
            p.Pixels[3] = 255;
        });

        Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.False(picture.IsPainted);
        fail = false;
        Assert.Equal(255, picture.Pixels[3]);
    }

    [Fact]
    public void Pixels_painted_into_given_room_are_painted_there_at_the_scale_and_a_blank_picture_gives_its_own()
    {
        var asked = new List<int>();
        var room = new byte[64 * 4];
        var dot = new Picture("dot", 8, 4, p => p.Pixels[^1] = 255);

        // Half of 8 by 4 is 4 by 2, so the room is asked for once, with 32 bytes.
        var painted = dot.PaintAt(0.5f, length =>
        {
            asked.Add(length);
            return room.AsMemory(0, length);
        });

        Assert.Equal([4 * 2 * 4], asked);
        Assert.Equal((4, 2, 0.5f), (painted.Width, painted.Height, painted.Scale));
        // The paint writes its last byte, which lands at index 31: it sees just the room it was
        // given, not the full-sized picture.
        Assert.Equal(255, room[4 * 2 * 4 - 1]);
        Assert.False(dot.IsPainted);

        var blank = new Picture("blank", 2, 2);
        blank.Pixels[0] = 7;
        // A picture without a paint keeps its own size and pixels whatever the scale, and the
        // callback throws to prove that no room is asked for.
        var own = blank.PaintAt(0.5f, length => throw new InvalidOperationException($"asked for {length} bytes"));
        Assert.Equal((2, 2, 7), (own.Width, own.Height, own.Pixels[0]));
    }
}
