using System.Collections.Concurrent;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// Gets pictures ready to become textures at the size they are shown: the game's art is laid out for a 1920-pixel
/// high screen, and pictures are painted at the game area's share of that (<see cref="Scale"/>, in steps of a
/// sixteenth, so that small resizes paint nothing). Any thread may prepare a picture (the preloader's, as soon as a
/// scene's pictures are made); each is painted once, and the main thread takes the ready ones to upload. When the
/// area grows past the painted scale, a worker paints every picture again at the new one and queues it in turn,
/// while the old textures are drawn scaled up.
/// </summary>
internal sealed class PictureUploads(float scale)
{
    /// <summary>The scales pictures are painted at: whole sixteenths.</summary>
    private const float Step = 1f / 16f;

    /// <summary>Pictures at least this large on both sides may hide what is under them.</summary>
    private const int CoveringSide = 128;

    /// <summary>Pictures of at least this many bytes as painted are kept packed (<see cref="PackedPixels"/>).</summary>
    private const int PackedFrom = 1 << 20;

    private readonly ConcurrentDictionary<Picture, Lazy<Prepared>> _prepared = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Picture, bool> _gone = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Picture> _ready = new();
    private float _scale = Quantised(scale);
    private int _repainting;

    /// <summary>The scale pictures are painted at, of their own size (1 paints them as large as they are laid out).</summary>
    public float Scale => Volatile.Read(ref _scale);

    /// <summary>The painting scale for a game area <paramref name="share"/> of the reference height: the next whole step up, at most 1.</summary>
    public static float Quantised(float share) =>
        float.IsNaN(share) ? 1f : Math.Clamp(MathF.Ceiling(share / Step - 1e-4f) * Step, Picture.SmallestScale, 1f);

    /// <summary>Paints the picture now, on the calling thread, and queues it for upload unless it is packed.</summary>
    public void Prepare(Picture picture)
    {
        var prepared = Get(picture);
        if (prepared.Scale < Scale) Repaint();
        if (prepared.Pixels == null) return;
        _ready.Enqueue(picture);
    }

    /// <summary>
    /// Paints everything again, off the main thread, if the game area has grown past the painted scale (its share
    /// of the reference height is <paramref name="share"/>). Cheap when it has not: call it every frame.
    /// </summary>
    public void Fit(float share)
    {
        float wanted = Quantised(share);
        if (wanted <= Scale) return;
        Volatile.Write(ref _scale, wanted);
        Repaint();
    }

    /// <summary>Whether the picture is prepared and kept packed, to be uploaded only when drawn.</summary>
    public bool IsPacked(Picture picture) => _prepared.TryGetValue(picture, out var prepared) && prepared.IsValueCreated && prepared.Value.Packed != null;

    /// <summary>A queued picture, ready for upload.</summary>
    public bool TryTakeReady(out Picture picture) => _ready.TryDequeue(out picture!);

    /// <summary>Whether no prepared picture waits to be taken.</summary>
    public bool NoneWaiting => _ready.IsEmpty;

    /// <summary>The pixels to upload; paints the picture first if no thread has yet. Null once taken.</summary>
    public Prepared Get(Picture picture) => _prepared.GetOrAdd(picture, MakeLazy).Value;

    /// <summary>Lets the painted pixels go, and the picture's own, once a texture holds them.</summary>
    public void Uploaded(Picture picture)
    {
        if (_prepared.TryGetValue(picture, out var prepared) && prepared.IsValueCreated) prepared.Value.Pixels = null;
        picture.ReleasePixels();
    }

    /// <summary>
    /// Lets everything of a picture go that will not be shown again (one still waiting in the queue is then passed
    /// over). Nothing is painted for it after this.
    /// </summary>
    public void LetGo(Picture picture)
    {
        _gone[picture] = true;
        if (_prepared.TryGetValue(picture, out var prepared) && prepared.IsValueCreated)
        {
            prepared.Value.Pixels = null;
            prepared.Value.Packed = null;
        }
        picture.ReleasePixels();
    }

    private Lazy<Prepared> MakeLazy(Picture picture) => new(() => Paint(picture, Scale));

    private Prepared Paint(Picture picture, float scale)
    {
        if (_gone.ContainsKey(picture) || (!picture.Scalable && !picture.HasPixels)) return new Prepared(null, picture.Width, picture.Height, scale);
        var painted = picture.PaintAt(scale);
        // A blank picture's own pixels are the only copy: they go once uploaded, not now.
        return Finished(picture, painted.Pixels, painted.Width, painted.Height, picture.Scalable ? scale : 1f);
    }

    /// <summary>Starts the worker that paints pictures again at the current scale, unless it runs already.</summary>
    private void Repaint()
    {
        if (Interlocked.Exchange(ref _repainting, 1) == 1) return;
        var worker = new Thread(RepaintAll) { IsBackground = true, Name = "Pictures painted again", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private void RepaintAll()
    {
        while (true)
        {
            float scale = Scale;
            foreach (var (picture, prepared) in _prepared)
            {
                if (!picture.Scalable || _gone.ContainsKey(picture) || !prepared.IsValueCreated || prepared.Value.Scale >= scale) continue;
                var repainted = Paint(picture, scale);
                if (_gone.ContainsKey(picture)) continue;
                _prepared[picture] = new Lazy<Prepared>(repainted);
                _ready.Enqueue(picture);
            }
            Volatile.Write(ref _repainting, 0);
            // The area grew again meanwhile, and no other worker took it up.
            if (Scale == scale || Interlocked.Exchange(ref _repainting, 1) == 1) return;
        }
    }

    /// <summary>
    /// Large pictures also get their opaque core, which can hide what is drawn under them (a stretchable one may be
    /// shown large along a side it is painted short in, so only its other sides count); the largest are packed, and
    /// are uploaded only when drawn.
    /// </summary>
    private static Prepared Finished(Picture picture, byte[] pixels, int width, int height, float scale)
    {
        int across = picture.NinePatch is { Left: > 0 } or { Right: > 0 } ? CoveringSide : width;
        int down = picture.NinePatch is { Top: > 0 } or { Bottom: > 0 } ? CoveringSide : height;
        var core = Math.Min(across, down) >= CoveringSide ? OpaqueCore.Find(pixels, width, height) : null;
        if (pixels.Length < PackedFrom) return new Prepared(pixels, width, height, scale) { Core = core };
        var packed = PackedPixels.Pack(pixels);
        picture.ReleasePixels();
        return new Prepared(null, width, height, scale) { Core = core, Packed = packed };
    }

    /// <summary>Pixels ready to upload, straight RGBA rows from the top.</summary>
    /// <param name="scale">The scale they are painted at.</param>
    internal sealed class Prepared(byte[]? pixels, int width, int height, float scale)
    {
        /// <summary>The pixels to upload once; null for a packed picture, which is uploaded from <see cref="Packed"/> each time.</summary>
        public byte[]? Pixels { get; set; } = pixels;

        /// <summary>The pixels compressed, for a large picture whose texture goes while it is not drawn.</summary>
        public byte[]? Packed { get; set; }
        public int Width { get; } = width;
        public int Height { get; } = height;
        public float Scale { get; } = scale;

        /// <summary>The fully opaque rectangle in the middle of the pixels, in their own size; null for none.</summary>
        public (int X, int Y, int Width, int Height)? Core { get; init; }
    }
}
