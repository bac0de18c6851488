/*
 * Checks how PictureUploads hands over a picture's pixels: Prepare comes first, Take then yields
 * the prepared entry and perhaps painted pixels, and LetGo drops what was held. The smaller
 * picture is handed over as painted bytes once, the larger one stays packed.
 */
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Tests.Drawing;

public sealed class PictureUploadsTests
{
    [Theory]
    [InlineData(64, 32, false)]
    [InlineData(1024, 512, true)]
    public void A_painted_picture_is_handed_to_one_upload_only_and_nothing_is_left_once_it_is_let_go(int width, int height, bool packed)
    {
        var picture = new Picture("Card", width, height, p => p.Pixels.Fill(90));
        var uploads = new PictureUploads(1f);
        uploads.Prepare(picture);

        var prepared = uploads.Take(picture, out var pixels);
        // The second Take returns the same entry but no pixels, whichever way the picture is held.
        var again = uploads.Take(picture, out var pixelsAgain);

        Assert.Equal(packed, uploads.IsPacked(picture));
        Assert.Equal(packed, prepared.Packed != null);
        // A packed picture is uploaded from its packed bytes each time, so no painted pixels are handed on.
        Assert.Equal(packed, pixels == null);
        Assert.Null(pixelsAgain);
        Assert.Same(prepared, again);
        if (pixels != null)
        {
            Assert.Equal((width, height), (pixels.Width, pixels.Height));
            Assert.Equal(width * height * 4, pixels.Bytes.Length);
            Assert.True(pixels.Bytes.IndexOfAnyExcept((byte)90) < 0);
            // The caller that receives the pixels disposes of them.
            pixels.Dispose();
        }

        uploads.LetGo(picture);
        // Take still returns an entry after LetGo, but an empty one.
        var gone = uploads.Take(picture, out var pixelsGone);
        Assert.Null(pixelsGone);
        Assert.Null(gone.Packed);
    }
}
