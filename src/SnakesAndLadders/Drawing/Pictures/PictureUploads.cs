using System.Collections.Concurrent;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// Gets pictures ready to become textures at the size they are shown: the game's art is laid out for a 1920-pixel
/// high screen, and pictures are painted at the game area's share of that (<see cref="Scale"/>, in steps of a
/// sixteenth, so that small resizes paint nothing). Any thread may prepare a picture (the preloader's, as soon as a
/// scene's pictures are made); each is painted once, and the main thread takes the ready ones to upload. When the
/// area grows past the painted scale, a worker paints every picture again at the new one and queues it in turn,
/// while the old textures are drawn scaled up. Pictures are painted outside the managed heap
/// (<see cref="NativePixels"/>), and those bytes are freed once uploaded, packed or let go.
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
        if (!prepared.HasPixels) return;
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

    /// <summary>The pixels to upload; paints the picture first if no thread has yet.</summary>
    public Prepared Get(Picture picture) => _prepared.GetOrAdd(picture, MakeLazy).Value;

    /// <summary>
    /// The picture as prepared, and its painted pixels taken to upload (null when packed or taken already): the
    /// caller frees them once uploaded, and lets the picture's own go (<see cref="Picture.ReleasePixels"/>).
    /// </summary>
    public Prepared Take(Picture picture, out Painted? pixels)
    {
        while (true)
        {
            var prepared = Get(picture);
            pixels = prepared.TakePixels();
            // A repaint that took the place of this one meanwhile has freed these: its own are uploaded instead.
            if (pixels != null || prepared.Packed != null || ReferenceEquals(prepared, Get(picture))) return prepared;
        }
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
            prepared.Value.FreePixels();
            prepared.Value.Packed = null;
        }
        picture.ReleasePixels();
    }

    private Lazy<Prepared> MakeLazy(Picture picture) => new(() => Paint(picture, Scale));

    private Prepared Paint(Picture picture, float scale)
    {
        if (_gone.ContainsKey(picture) || (!picture.Scalable && !picture.HasPixels)) return new Prepared(null, picture.Width, picture.Height, scale);
        NativePixels? native = null;
        try
        {
            // A blank picture's own pixels are the only copy: they go once uploaded, not now.
            var painted = picture.PaintAt(scale, length => (native = new NativePixels(length)).Memory);
            return Finished(picture, new Painted(painted, native), picture.Scalable ? scale : 1f);
        }
        catch
        {
            (native as IDisposable)?.Dispose();
            throw;
        }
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
                if (_gone.ContainsKey(picture))
                {
                    repainted.FreePixels();
                    continue;
                }
                _prepared[picture] = new Lazy<Prepared>(repainted);
                prepared.Value.FreePixels();
                // Let go while it was stored: whichever of the two sees the other frees the pixels.
                if (_gone.ContainsKey(picture)) repainted.FreePixels();
                else _ready.Enqueue(picture);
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
    private static Prepared Finished(Picture picture, Painted painted, float scale)
    {
        int width = painted.Width, height = painted.Height;
        var pixels = painted.Bytes;
        int across = picture.NinePatch is { Left: > 0 } or { Right: > 0 } ? CoveringSide : width;
        int down = picture.NinePatch is { Top: > 0 } or { Bottom: > 0 } ? CoveringSide : height;
        var core = Math.Min(across, down) >= CoveringSide ? OpaqueCore.Find(pixels, width, height) : null;
        if (pixels.Length < PackedFrom) return new Prepared(painted, width, height, scale) { Core = core };
        var packed = PackedPixels.Pack(pixels);
        painted.Dispose();
        picture.ReleasePixels();
        return new Prepared(null, width, height, scale) { Core = core, Packed = packed };
    }

    /// <summary>Painted pixels, straight RGBA rows from the top, and what holds them outside the managed heap, if anything.</summary>
    internal sealed class Painted(PicturePixels pixels, IDisposable? holder) : IDisposable
    {
        public Span<byte> Bytes => pixels.Pixels;
        public int Width => pixels.Width;
        public int Height => pixels.Height;

        public void Dispose() => holder?.Dispose();
    }

    /// <summary>A picture made ready to upload.</summary>
    /// <param name="scale">The scale it is painted at.</param>
    internal sealed class Prepared(Painted? pixels, int width, int height, float scale)
    {
        private Painted? _pixels = pixels;

        /// <summary>Whether its pixels wait to be uploaded, once; a packed picture is uploaded from <see cref="Packed"/> each time.</summary>
        public bool HasPixels => Volatile.Read(ref _pixels) != null;

        /// <summary>The pixels, now the caller's to upload and free; null when taken already, freed or packed.</summary>
        public Painted? TakePixels() => Interlocked.Exchange(ref _pixels, null);

        /// <summary>Frees the pixels if nothing has taken them.</summary>
        public void FreePixels() => TakePixels()?.Dispose();

        /// <summary>The pixels compressed, for a large picture whose texture goes while it is not drawn.</summary>
        public byte[]? Packed { get; set; }
        public int Width { get; } = width;
        public int Height { get; } = height;
        public float Scale { get; } = scale;

        /// <summary>The fully opaque rectangle in the middle of the pixels, in their own size; null for none.</summary>
        public (int X, int Y, int Width, int Height)? Core { get; init; }
    }
}
