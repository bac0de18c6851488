using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SnakesAndLadders.Runtime.Rendering;
using RayImage = Raylib_cs.Image;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// One texture per picture, at the size it is shown (<see cref="PictureUploads"/>), kept until the picture is let
/// go (<see cref="LetGo"/>) unless it is one of the packed pictures below.
/// Pictures the preloader made are uploaded as they become ready, a few milliseconds' worth a frame; any other
/// is uploaded the first time it is drawn. Once a texture holds a picture, its pixels are let go. Pictures are
/// matched by reference; the game makes each of its pictures once, so the set stays bounded. The largest
/// pictures are kept packed instead: uploaded when drawn, their textures go once they have not been drawn for a
/// few frames, as the backdrops and the board are drawn only into the still layer, and only when it is drawn anew.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>How long a frame may spend uploading pictures that are not drawn yet.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>The game area's height the art is laid out for.</summary>
    private static readonly float ReferenceHeight = Runtime.Widgets.Canvas.ReferenceSize.Y;

    private readonly Dictionary<Picture, PictureTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Picture, (int X, int Y, int Width, int Height)> _cores = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> _gone = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Picture, long> _packedDrawn = new(ReferenceEqualityComparer.Instance);
    private readonly List<Picture> _unpacked = new();
    private readonly PictureUploads _uploads;
    private long _frame;

    /// <summary>Frames a packed picture's texture is kept after it was last drawn.</summary>
    private const int PackedKeptFrames = 3;

    public TextureCache(PictureUploads uploads)
    {
        _uploads = uploads;
        White = Upload(SolidPicture("white", 255));
        Missing = Upload(SolidPicture("missing", 0)).Texture;
    }

    /// <summary>A 1 × 1 white texture for plain colour rectangles.</summary>
    public PictureTexture White { get; }

    /// <summary>A 1 × 1 clear texture, drawn for a picture whose pixels are gone and that has no texture.</summary>
    private Texture2D Missing { get; }

    public PictureTexture For(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var texture))
        {
            if (texture.Packed) _packedDrawn[picture] = _frame;
            return texture;
        }
        if (_gone.Contains(picture)) return PictureTexture.Whole(Missing);
        texture = Upload(picture);
        _textures.Add(picture, texture);
        if (texture.Packed)
        {
            _packedDrawn[picture] = _frame;
            _unpacked.Add(picture);
        }
        return texture;
    }

    /// <summary>Call once a frame, after its drawing: packed pictures not drawn for a few frames give up their textures.</summary>
    public void EndFrame()
    {
        _frame++;
        for (int i = _unpacked.Count - 1; i >= 0; i--)
        {
            var picture = _unpacked[i];
            if (_frame - _packedDrawn[picture] <= PackedKeptFrames) continue;
            if (_textures.Remove(picture, out var texture)) Raylib.UnloadTexture(texture.Texture);
            _unpacked.RemoveAt(i);
        }
    }

    /// <summary>
    /// Uploads the packed ones among a scene's pictures before it starts, so that its first frame does not unpack
    /// them: one a call, or with <paramref name="all"/> every one. They count as drawn now, so they are still there
    /// when the scene draws them. True once none is left to upload.
    /// </summary>
    public bool WarmUp(IReadOnlyList<Picture> pictures, bool all)
    {
        bool uploaded = false;
        // Indexed, not enumerated: this runs each frame a scene waits, and an enumerator through the interface is an object.
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (!_uploads.IsPacked(picture)) continue;
            if (!_textures.ContainsKey(picture))
            {
                if (uploaded && !all) return false;
                uploaded = true;
            }
            // Uploads it, or counts it as drawn now.
            For(picture);
        }
        return true;
    }

    /// <summary>Whether the picture has a texture now.</summary>
    public bool IsUploaded(Picture picture) => _textures.ContainsKey(picture);

    /// <summary>
    /// Lets a picture that will not be shown again go, texture and pixels; should anything draw it after all, it
    /// draws nothing. The picture must have been prepared (its scene made by the preloader), so that nothing
    /// paints it after this.
    /// </summary>
    public void LetGo(Picture picture)
    {
        if (!_gone.Add(picture)) return;
        if (_textures.Remove(picture, out var texture)) Raylib.UnloadTexture(texture.Texture);
        _cores.Remove(picture);
        _packedDrawn.Remove(picture);
        _unpacked.Remove(picture);
        _uploads.LetGo(picture);
    }

    /// <summary>The fully opaque middle of the picture's texture, in texture pixels, if it has one.</summary>
    public (int X, int Y, int Width, int Height)? OpaqueCoreOf(Picture picture) =>
        _cores.TryGetValue(picture, out var core) ? core : null;

    /// <summary>Uploads pictures the preloader has made, or painted again, until this frame's share of time is spent.</summary>
    public void UploadReady()
    {
        long started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < UploadBudget && _uploads.TryTakeReady(out var picture)) Take(picture);
    }

    /// <summary>Uploads every picture the preloader has made so far, however long it takes.</summary>
    public void UploadAllReady()
    {
        while (_uploads.TryTakeReady(out var picture)) Take(picture);
    }

    /// <summary>
    /// Paints the pictures again, larger, once the game area (<paramref name="areaHeight"/> pixels high) has grown
    /// past the size they are painted for; until each is ready its old texture is drawn scaled.
    /// </summary>
    public void Fit(float areaHeight) => _uploads.Fit(areaHeight / ReferenceHeight);

    /// <summary>Goes up each time a texture is replaced by one painted larger, so that whatever holds a copy of it draws it again.</summary>
    public int Repaints { get; private set; }

    /// <summary>Uploads a ready picture, in place of its texture when that was painted smaller.</summary>
    private void Take(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var old) && old.Scale < _uploads.Get(picture).Scale)
        {
            _textures.Remove(picture);
            _unpacked.Remove(picture);
            Raylib.UnloadTexture(old.Texture);
            Repaints++;
        }
        For(picture);
    }

    /// <summary>Whether every picture the preloader has made so far has its texture.</summary>
    public bool AllReadyUploaded => _uploads.NoneWaiting;

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture.Texture);
        _textures.Clear();
        Raylib.UnloadTexture(White.Texture);
        Raylib.UnloadTexture(Missing);
    }

    private unsafe PictureTexture Upload(Picture picture)
    {
        var prepared = _uploads.Take(picture, out var painted);
        if (painted == null && prepared.Packed == null) return PictureTexture.Whole(Missing);
        if (prepared.Core is { } core) _cores[picture] = core;
        Texture2D texture;
        if (prepared.Packed is { } packed)
        {
            // Unpacked outside the managed heap, so the megabytes go back to the system once uploaded.
            int bytes = prepared.Width * prepared.Height * 4;
            var pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
            try
            {
                PackedPixels.Unpack(packed, new Span<byte>(pixels, bytes));
                texture = Raylib.LoadTextureFromImage(new RayImage { Data = pixels, Width = prepared.Width, Height = prepared.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            }
            finally
            {
                NativeMemory.Free(pixels);
            }
        }
        else
        {
            using (painted)
            {
                fixed (byte* pixels = painted!.Bytes)
                {
                    var image = new RayImage { Data = pixels, Width = prepared.Width, Height = prepared.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    texture = Raylib.LoadTextureFromImage(image);
                }
            }
            picture.ReleasePixels();
        }
        // A one-pixel picture (a veil's or a bar's colour) looks the same either way; the software renderer fills
        // a large unfiltered one more cheaply.
        Raylib.SetTextureFilter(texture, prepared.Width * prepared.Height == 1 ? TextureFilter.Point : TextureFilter.Bilinear);
        // Clamped edges: a repeating texture would bleed its far edge into a bilinear border.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var patch = picture.NinePatch is { } cut ? NinePatchTexels.For(cut, picture.Width, picture.Height, prepared.Width, prepared.Height) : (NPatchInfo?)null;
        return new PictureTexture(texture, prepared.Width, prepared.Height, patch) { Packed = prepared.Packed != null, Scale = prepared.Scale };
    }

    private static Picture SolidPicture(string name, byte alpha)
    {
        var picture = new Picture(name, 1, 1);
        Array.Fill(picture.Pixels, alpha);
        return picture;
    }
}
