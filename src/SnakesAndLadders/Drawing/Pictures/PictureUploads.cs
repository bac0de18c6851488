using System.Collections.Concurrent;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// Gets pictures ready to become textures at the size they are shown: the game's art is made for a 1920-pixel
/// high screen, and a game area on this monitor is at most <see cref="Scale"/> of that, so larger pictures are
/// shrunk by that much (small ones are kept as they are). Any thread may prepare a picture (the preloader's, as
/// soon as a scene's pictures are made); each is shrunk once, and the main thread takes the ready ones to upload.
/// </summary>
internal sealed class PictureUploads(float scale)
{
    /// <summary>Pictures no longer than this on their longer side are uploaded as they are.</summary>
    private const int SmallSide = 64;

    /// <summary>Pictures at least this large on both sides may hide what is under them.</summary>
    private const int CoveringSide = 128;

    /// <summary>Pictures of at least this many bytes once shrunk are kept packed (<see cref="PackedPixels"/>).</summary>
    private const int PackedFrom = 1 << 20;

    private readonly ConcurrentDictionary<Picture, Lazy<Prepared>> _prepared = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Picture> _ready = new();

    /// <summary>How much smaller than painted a picture is uploaded (1 keeps it as painted).</summary>
    public float Scale { get; } = Math.Clamp(scale, 0.05f, 1f);

    /// <summary>Shrinks the picture now, on the calling thread, and queues it for upload unless it is packed.</summary>
    public void Prepare(Picture picture)
    {
        if (Get(picture).Pixels == null) return;
        _ready.Enqueue(picture);
    }

    /// <summary>Whether the picture is prepared and kept packed, to be uploaded only when drawn.</summary>
    public bool IsPacked(Picture picture) => _prepared.TryGetValue(picture, out var prepared) && prepared.IsValueCreated && prepared.Value.Packed != null;

    /// <summary>A queued picture, ready for upload.</summary>
    public bool TryTakeReady(out Picture picture) => _ready.TryDequeue(out picture!);

    /// <summary>Whether no prepared picture waits to be taken.</summary>
    public bool NoneWaiting => _ready.IsEmpty;

    /// <summary>The pixels to upload; shrinks the picture first if no thread has yet. Null once taken.</summary>
    public Prepared Get(Picture picture) => _prepared.GetOrAdd(picture, MakeLazy).Value;

    /// <summary>
    /// Lets the shrunk pixels go, and the picture's own: once a texture holds them, or when the picture will not be
    /// shown again (one still waiting in the queue is then passed over). Nothing is shrunk for it.
    /// </summary>
    public void LetGo(Picture picture)
    {
        if (_prepared.TryGetValue(picture, out var prepared) && prepared.IsValueCreated)
        {
            prepared.Value.Pixels = null;
            prepared.Value.Packed = null;
        }
        picture.ReleasePixels();
    }

    private Lazy<Prepared> MakeLazy(Picture picture) => new(() => Shrink(picture));

    private Prepared Shrink(Picture picture)
    {
        if (!picture.HasPixels) return new Prepared(null, picture.Width, picture.Height);
        int width = Math.Max(1, (int)MathF.Round(picture.Width * Scale));
        int height = Math.Max(1, (int)MathF.Round(picture.Height * Scale));
        // A stretchable picture is shown larger than it is painted: however small, it is shrunk as the size it is shown at would be.
        bool small = picture.NinePatch == null && Math.Max(picture.Width, picture.Height) <= SmallSide;
        if (Scale >= 1f || small || width == picture.Width || height == picture.Height)
        {
            return Finished(picture, picture.Pixels, picture.Width, picture.Height);
        }
        var shrunk = PictureShrink.Shrink(picture.Pixels, picture.Width, picture.Height, width, height);
        if (picture.NinePatch is { } patch) PictureShrink.EvenOut(shrunk, picture.Width, width, height, (patch.Left, picture.Width - patch.Right));
        // Only the shrunk copy is ever drawn from: the painted pixels can go now rather than at the upload.
        picture.ReleasePixels();
        return Finished(picture, shrunk, width, height);
    }

    /// <summary>
    /// Large pictures also get their opaque core, which can hide what is drawn under them (a stretchable one may be
    /// shown large along a side it is painted short in, so only its other sides count); the largest are packed, and
    /// are uploaded only when drawn.
    /// </summary>
    private static Prepared Finished(Picture picture, byte[] pixels, int width, int height)
    {
        int across = picture.NinePatch is { Left: > 0 } or { Right: > 0 } ? CoveringSide : width;
        int down = picture.NinePatch is { Top: > 0 } or { Bottom: > 0 } ? CoveringSide : height;
        var core = Math.Min(across, down) >= CoveringSide ? OpaqueCore.Find(pixels, width, height) : null;
        if (pixels.Length < PackedFrom) return new Prepared(pixels, width, height) { Core = core };
        var packed = PackedPixels.Pack(pixels);
        picture.ReleasePixels();
        return new Prepared(null, width, height) { Core = core, Packed = packed };
    }

    /// <summary>Pixels ready to upload, straight RGBA rows from the top.</summary>
    internal sealed class Prepared(byte[]? pixels, int width, int height)
    {
        /// <summary>The pixels to upload once; null for a packed picture, which is uploaded from <see cref="Packed"/> each time.</summary>
        public byte[]? Pixels { get; set; } = pixels;

        /// <summary>The pixels compressed, for a large picture whose texture goes while it is not drawn.</summary>
        public byte[]? Packed { get; set; }
        public int Width { get; } = width;
        public int Height { get; } = height;

        /// <summary>The fully opaque rectangle in the middle of the pixels, in their own size; null for none.</summary>
        public (int X, int Y, int Width, int Height)? Core { get; init; }
    }
}
