using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Drawing.Text;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;
using Image = SnakesAndLadders.Runtime.Widgets.Image;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// Draws every canvas over the world, by sort order and then scene order, each depth first: images (sprite or
/// plain colour, fill amount, kept proportions) and text labels, faded by the alpha groups above them. Widget
/// boxes come from the same placement that presses are tested against, so what is drawn is what can be tapped.
/// A scroll view's content is clipped to the scroll view's box. Before anything is drawn, the pass can find the
/// cover: the largest opaque middle of a picture drawn whole, unturned and unfaded (a dialog's panel), under
/// which nothing drawn earlier shows; the still layer and the plain-colour veils are then drawn around it.
/// </summary>
internal sealed class CanvasPass(TextureCache textures, TextPainter text, LabelTexts labels)
{
    private readonly List<SceneObject> _canvases = new();
    /// <summary>A cover must hide at least this share of the game area to be worth drawing around.</summary>
    private const float LeastCover = 0.1f;

    /// <summary>Texture pixels left out at the core's edges, where smooth filtering reaches past it.</summary>
    private const int CoreMargin = 2;

    private PixelRect _area;
    private float _pixelsPerUnit;
    private bool _finding;
    private int _image;
    private int _clips;
    private PixelRect? _cover;
    private int _coverImage;

    /// <summary>
    /// Finds this frame's cover (call before the frame's drawing, then <see cref="Draw"/> with the same state):
    /// in whole window pixels, or null for none.
    /// </summary>
    public PixelRect? FindCover(Engine engine, PixelRect area)
    {
        _finding = true;
        _cover = null;
        Visit(engine, area);
        _finding = false;
        return _cover;
    }

    public void Draw(Engine engine, PixelRect area)
    {
        Visit(engine, area);
        _cover = null;
    }

    private void Visit(Engine engine, PixelRect area)
    {
        _area = area;
        // The canvas is always 1920 units high, whatever box it is drawn into.
        _pixelsPerUnit = area.Height / Canvas.ReferenceSize.Y;
        _image = 0;
        CollectCanvases(engine.Roots);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var root = _canvases[i];
            var size = root.Require<Canvas>().Size;
            DrawNode(root, size, new Box2(Vector2.Zero, size), 1f, 0f);
        }
    }

    private void CollectCanvases(IReadOnlyList<SceneObject> roots)
    {
        _canvases.Clear();
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveSelf || !root.IsAlive || root.Get<Canvas>() == null) continue;
            int order = root.Require<Canvas>().SortOrder;
            int at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].Require<Canvas>().SortOrder > order) at--;
            _canvases.Insert(at, root);
        }
    }

    private void DrawNode(SceneObject node, Vector2 ownSize, Box2 drawn, float alpha, float rotation)
    {
        var group = node.Get<AlphaGroup>();
        if (group != null) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha <= 0f) return;

        var rect = node.Get<LayoutRect>();
        var pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        var image = node.Get<Image>();
        if (image != null && image.Enabled) DrawImage(image, ownSize, drawn, pivot, alpha, rotation);
        var label = node.Get<TextLabel>();
        if (label != null && label.Enabled && !_finding) DrawLabel(label, drawn, alpha);

        // A scroll view shows its content only inside its own box.
        bool clip = node.Get<ScrollView>() != null;
        if (clip) _clips++;
        if (clip && !_finding)
        {
            var (clipLeft, clipTop, clipSize, _) = ToPixels(drawn);
            Clipping.Begin(new PixelRect(clipLeft, clipTop, clipSize.X, clipSize.Y));
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveSelf || !child.IsAlive) continue;
            var childRect = child.Get<LayoutRect>();
            if (childRect == null) continue;
            DrawNode(child, childRect.Local.Size, childRect.Place(drawn, ownSize), alpha, rotation + child.Rotation);
        }
        if (clip) _clips--;
        if (clip && !_finding) Clipping.End();
    }

    /// <param name="ownSize">The image's own size, before the scales of its object and its parents.</param>
    private void DrawImage(Image image, Vector2 ownSize, Box2 drawn, Vector2 pivot, float alpha, float rotation)
    {
        int index = _image++;
        var colour = Colours.ToRay(image.Color, alpha);
        var texture = image.Sprite != null ? textures.For(image.Sprite.Picture) : textures.White;
        var (left, top, size, mirror) = ToPixels(drawn);
        if (size.X <= 0f || size.Y <= 0f) return;
        var pivotOnCanvas = drawn.Min + drawn.Size * pivot;
        var pivotPixel = new Vector2(_area.X + pivotOnCanvas.X * _pixelsPerUnit, _area.Bottom - pivotOnCanvas.Y * _pixelsPerUnit);
        // The pivot as a fraction from the top-left corner, the way Raylib turns things.
        var turn = (pivotPixel - new Vector2(left, top)) / size;

        if (image.PreserveAspect && image.Sprite != null)
        {
            float pictureAspect = image.Sprite.NaturalSize.X / image.Sprite.NaturalSize.Y;
            var kept = size.X / size.Y > pictureAspect ? new Vector2(size.Y * pictureAspect, size.Y) : new Vector2(size.X, size.X / pictureAspect);
            left += (size.X - kept.X) * turn.X;
            top += (size.Y - kept.Y) * turn.Y;
            size = kept;
        }

        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        if (texture.Patch is { } patch)
        {
            DrawStretched(image, texture, patch, new PixelRect(left, top, size.X, size.Y), BorderScale(image, texture, ownSize, drawn), fill, pivotPixel, mirror, rotation, colour, index);
            return;
        }
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        if (fill < 1f)
        {
            if (image.FillDirection == FillDirection.Horizontal)
            {
                source.Width *= fill;
                size.X *= fill;
            }
            else
            {
                float hidden = 1f - fill;
                source.Y += source.Height * hidden;
                source.Height *= fill;
                top += size.Y * hidden;
                size.Y *= fill;
            }
        }
        if (mirror.X) source.Width = -source.Width;
        if (mirror.Y) source.Height = -source.Height;
        var pivotInBox = (pivotPixel - new Vector2(left, top)) / size;
        bool whole = fill >= 1f && !mirror.X && !mirror.Y && rotation == 0f;
        if (_finding)
        {
            if (whole && colour.A == 255 && _clips == 0 && image.Sprite != null) ConsiderCover(image.Sprite.Picture, texture, left, top, size, Vector2.One, index);
            return;
        }
        if (_cover is { } cover && index < _coverImage && whole && texture.Width * texture.Height == 1)
        {
            DrawAround(texture, source, new PixelRect(left, top, size.X, size.Y), cover, colour);
            return;
        }
        QuadPainter.Draw(texture, source, left, top, size, pivotInBox, rotation, colour);
    }

    /// <summary>
    /// A stretchable picture drawn as a nine-patch, its borders at the size its object is shown at; a whole one,
    /// unturned and unfaded, may be the cover.
    /// </summary>
    private void DrawStretched(Image image, PictureTexture texture, NPatchInfo patch, PixelRect box, Vector2 borderScale, float fill, Vector2 pivotPixel,
        (bool X, bool Y) mirror, float rotation, RayColor colour, int index)
    {
        var size = new Vector2(box.Width, box.Height);
        if (_finding)
        {
            bool whole = fill >= 1f && !mirror.X && !mirror.Y && rotation == 0f;
            if (whole && colour.A == 255 && _clips == 0) ConsiderCover(image.Sprite!.Picture, texture, box.X, box.Y, size, borderScale, index);
            return;
        }
        var shown = image.FillDirection == FillDirection.Horizontal ? new Vector2(fill, 1f) : new Vector2(1f, fill);
        NinePatchPainter.Draw(texture, patch, new NinePatchBox(box.X, box.Y, size, borderScale, shown, mirror, pivotPixel, rotation), colour);
    }

    /// <summary>
    /// Window pixels a texel of a stretchable picture's borders covers: its own pixels are layout units, scaled as
    /// its object and its parents are, and the texture may hold fewer texels than the picture has pixels.
    /// </summary>
    private Vector2 BorderScale(Image image, PictureTexture texture, Vector2 ownSize, Box2 drawn)
    {
        var picture = image.Sprite!.Picture;
        var objectScale = new Vector2(
            ownSize.X == 0f ? 1f : MathF.Abs(drawn.Width / ownSize.X),
            ownSize.Y == 0f ? 1f : MathF.Abs(drawn.Height / ownSize.Y));
        return _pixelsPerUnit * objectScale * new Vector2(picture.Width / (float)texture.Width, picture.Height / (float)texture.Height);
    }

    /// <summary>
    /// Keeps the picture's opaque middle, as drawn here, as the cover if it is the largest yet. A nine-patch's
    /// core is placed as its texels are drawn: at the borders' scale, stretched in the middle.
    /// </summary>
    /// <param name="borderScale">Window pixels a texel of a nine-patch's borders covers; unused for a picture drawn whole.</param>
    private void ConsiderCover(Runtime.Rendering.Picture picture, PictureTexture texture, float left, float top, Vector2 size, Vector2 borderScale, int index)
    {
        if (textures.OpaqueCoreOf(picture) is not { } core || core.Width <= 2 * CoreMargin || core.Height <= 2 * CoreMargin) return;
        var patch = texture.Patch ?? default;
        float Across(float texel) => PatchSpans.Place(texel, texture.Width, patch.Left, patch.Right, size.X / borderScale.X) * borderScale.X;
        float Down(float texel) => PatchSpans.Place(texel, texture.Height, patch.Top, patch.Bottom, size.Y / borderScale.Y) * borderScale.Y;
        float x0 = MathF.Max(MathF.Ceiling(left + Across(core.X + CoreMargin)), _area.X);
        float y0 = MathF.Max(MathF.Ceiling(top + Down(core.Y + CoreMargin)), _area.Y);
        float x1 = MathF.Min(MathF.Floor(left + Across(core.X + core.Width - CoreMargin)), _area.Right);
        float y1 = MathF.Min(MathF.Floor(top + Down(core.Y + core.Height - CoreMargin)), _area.Bottom);
        float hidden = (x1 - x0) * (y1 - y0);
        if (x1 <= x0 || y1 <= y0 || hidden < LeastCover * _area.Width * _area.Height) return;
        if (_cover is { } best && best.Width * best.Height >= hidden) return;
        _cover = new PixelRect(x0, y0, x1 - x0, y1 - y0);
        _coverImage = index;
    }

    /// <summary>A plain-colour rectangle drawn as up to four bands around the cover, which hides the rest of it.</summary>
    private static void DrawAround(PictureTexture texture, Rectangle source, PixelRect box, PixelRect cover, RayColor colour)
    {
        var bands = CoverBands.Around(box, cover);
        Band(texture, source, bands.Above, colour);
        Band(texture, source, bands.Below, colour);
        Band(texture, source, bands.Left, colour);
        Band(texture, source, bands.Right, colour);
    }

    private static void Band(PictureTexture texture, Rectangle source, PixelRect band, RayColor colour)
    {
        if (band.Width <= 0f || band.Height <= 0f || colour.A == 0) return;
        Raylib.DrawTexturePro(texture.Texture, source, Rectangles.ToRay(band), Vector2.Zero, 0f, colour);
    }

    private void DrawLabel(TextLabel label, Box2 drawn, float alpha)
    {
        var (left, top, size, _) = ToPixels(drawn);
        var box = new PixelRect(left, top, size.X, size.Y);
        text.DrawInBox(labels.For(label), label.Text, box, label.FontSize * _pixelsPerUnit, label.Alignment, label.Wrap, Colours.ToRay(label.Color, alpha), label.Outline,
            label.Balanced);
    }

    /// <summary>A canvas box (y up) in window pixels (y down); a negative size, from a negative scale, mirrors.</summary>
    private (float Left, float Top, Vector2 Size, (bool X, bool Y) Mirror) ToPixels(Box2 box)
    {
        float x0 = _area.X + box.Min.X * _pixelsPerUnit;
        float x1 = _area.X + box.Max.X * _pixelsPerUnit;
        float y0 = _area.Bottom - box.Max.Y * _pixelsPerUnit;
        float y1 = _area.Bottom - box.Min.Y * _pixelsPerUnit;
        return (MathF.Min(x0, x1), MathF.Min(y0, y1), new Vector2(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)), (x1 < x0, y1 < y0));
    }
}
