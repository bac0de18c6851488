using SnakesAndLadders.Drawing.Pictures;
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

    /// <summary>
    /// Pictures are painted at the game area's share of the reference height, in sixteenths; a small resize paints
    /// nothing again, a game area grown past the painted size paints each picture again, off the main thread, and
    /// its larger texture takes the old one's place (the old one is drawn meanwhile), once.
    /// </summary>
    [DisplayFact]
    public void A_grown_game_area_paints_its_pictures_again_larger_and_a_small_resize_does_not()
    {
        using var window = GameWindow.Open(new SnakesAndLadders.Cli.WindowSize(320, 320), remembered: null, uncapped: true);
        Assert.NotNull(window);
        int paintings = 0;
        var scales = new System.Collections.Concurrent.ConcurrentQueue<float>();
        var icon = new Picture("Icon", 160, 80, target =>
        {
            Interlocked.Increment(ref paintings);
            scales.Enqueue(target.Scale);
            target.Pixels.Fill(255);
        });
        var uploads = new PictureUploads(540f / 1920f);
        using var textures = new TextureCache(uploads);
        uploads.Prepare(icon);
        textures.UploadAllReady();
        Assert.Equal((50, 25), (textures.For(icon).Texture.Width, textures.For(icon).Texture.Height));

        textures.Fit(590f);
        textures.UploadAllReady();
        Assert.Equal(1, paintings);

        textures.Fit(1000f);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (textures.For(icon).Texture.Width == 50 && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            textures.UploadAllReady();
        }

        Assert.Equal((90, 45), (textures.For(icon).Texture.Width, textures.For(icon).Texture.Height));
        Assert.Equal([5f / 16f, 9f / 16f], scales);
        Assert.Equal(1, textures.Repaints);
    }

    /// <summary>
    /// A picture of a megabyte or more (a backdrop, the board) is kept packed: it waits for no upload, is uploaded
    /// when drawn, keeps its texture while it is drawn frame after frame, gives it up a few frames after it was
    /// last drawn, and comes back with the very same pixels.
    /// </summary>
    [DisplayFact]
    public void A_large_picture_has_its_texture_only_while_it_is_drawn_and_comes_back_the_same()
    {
        using var window = GameWindow.Open(new SnakesAndLadders.Cli.WindowSize(320, 320), remembered: null, uncapped: true);
        Assert.NotNull(window);
        const int width = 640, height = 480;
        var backdrop = new Picture("Backdrop", width, height, picture =>
        {
            for (int i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = (byte)(i % 4 == 3 ? 255 : (i / 4 % width) * 3 + (i / 4 / width) + i % 4 * 70);
        });
        var uploads = new PictureUploads(1f);
        using var textures = new TextureCache(uploads);
        uploads.Prepare(backdrop);
        Assert.True(uploads.NoneWaiting);
        Assert.False(backdrop.HasPixels);

        var first = DrawnPixels.Of(textures.For(backdrop).Texture);
        for (int frame = 0; frame < 10; frame++)
        {
            textures.For(backdrop);
            textures.EndFrame();
        }
        Assert.True(textures.IsUploaded(backdrop), "drawn every frame, it lost its texture");
        for (int frame = 0; frame < 10; frame++) textures.EndFrame();
        Assert.False(textures.IsUploaded(backdrop), "not drawn for ten frames, it kept its texture");
        var again = DrawnPixels.Of(textures.For(backdrop).Texture);

        Assert.Equal(width * height * 4, first.Length);
        Assert.Equal((byte)(5 * 3 + 2), first[(2 * width + 5) * 4]);
        Assert.Equal(first, again);
    }

    /// <summary>
    /// Before a scene starts, its packed pictures go up one a frame (all at once in a fixed-step run), so its first
    /// frame unpacks none; while it waits, they count as drawn. Its other pictures are left to the upload queue.
    /// </summary>
    [DisplayFact]
    public void A_scenes_packed_pictures_go_up_before_it_starts_one_a_frame_or_all_at_once()
    {
        using var window = GameWindow.Open(new SnakesAndLadders.Cli.WindowSize(320, 320), remembered: null, uncapped: true);
        Assert.NotNull(window);
        var uploads = new PictureUploads(1f);
        using var textures = new TextureCache(uploads);
        using var allAtOnce = new TextureCache(uploads);
        var backdrops = Enumerable.Range(0, 2).Select(i => new Picture($"Backdrop{i}", 640, 480, picture => picture.Pixels.Fill((byte)(40 + i)))).ToArray();
        var icon = new Picture("Icon", 40, 40, picture => picture.Pixels.Fill(200));
        Picture[] scene = [icon, .. backdrops];
        foreach (var picture in scene) uploads.Prepare(picture);

        Assert.False(textures.WarmUp(scene, all: false));
        Assert.Equal([true, false], backdrops.Select(textures.IsUploaded));
        Assert.True(textures.WarmUp(scene, all: false));
        for (int frame = 0; frame < 10; frame++)
        {
            Assert.True(textures.WarmUp(scene, all: false));
            textures.EndFrame();
        }
        Assert.All(backdrops, backdrop => Assert.True(textures.IsUploaded(backdrop), $"{backdrop.Name} went while its scene waited"));
        Assert.False(textures.IsUploaded(icon));

        Assert.True(allAtOnce.WarmUp(scene, all: true));
        Assert.All(backdrops, backdrop => Assert.True(allAtOnce.IsUploaded(backdrop)));
    }
}
