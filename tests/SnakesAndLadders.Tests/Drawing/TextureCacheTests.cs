using SnakesAndLadders.Drawing;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Tests.Support;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Drawing;

[Collection("Game")]
public sealed class TextureCacheTests
{
    [DisplayFact]
    public void A_picture_let_go_draws_nothing_and_is_never_painted_again()
    {
        using var window = GameWindow.Open(new SnakesAndLadders.Cli.WindowSize(320, 320), remembered: null, uncapped: true);
        Assert.NotNull(window);
        int paintings = 0;
        var uploaded = new Picture("Uploaded", 40, 30, _ => paintings++);
        var waiting = new Picture("Waiting", 50, 20, _ => paintings++);
        var uploads = new PictureUploads(1f);
        using var textures = new TextureCache(uploads);
        Assert.Equal((40, 30), (textures.For(uploaded).Texture.Width, textures.For(uploaded).Texture.Height));
        uploads.Prepare(waiting);

        textures.LetGo(uploaded);
        textures.LetGo(waiting);
        textures.UploadReady();

        foreach (var picture in new[] { uploaded, waiting })
        {
            var texture = textures.For(picture);
            Assert.Equal((1, 1), (texture.Texture.Width, texture.Texture.Height));
            Assert.False(picture.HasPixels);
        }
        Assert.Equal(2, paintings);
    }
}
