using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Drawing.Text;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;
using Camera = SnakesAndLadders.Runtime.Rendering.Camera;
using Color = SnakesAndLadders.Runtime.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// Draws the world through the main camera: every shown sprite renderer and every world text label, by sorting
/// order and then hierarchy order. The camera's view (2 × orthographic size high, that times its aspect wide)
/// is stretched over the whole game area, as a phone's screen would show it. The sprites at the bottom of the
/// order that have stood still for a few frames (the backdrop, the board) are kept drawn in the
/// <see cref="StillLayer"/>, which is copied in one opaque pass; only what moves over it is drawn each frame.
/// </summary>
internal sealed class WorldPass(TextureCache textures, TextPainter text, LabelTexts labels) : IDisposable
{
    /// <summary>Frames a sprite must stand still before it joins the layer, so what moves now and then does not remake it each time.</summary>
    private const int StillFrames = 2;

    private readonly List<Item> _items = new();
    private readonly List<SpritePlacement> _placed = new();
    private List<SpritePlacement> _previous = new();
    private List<SpritePlacement> _current = new();
    private int[] _stillFor = new int[16];
    private PixelRect _area;

    public StillLayer Layer { get; } = new();

    /// <summary>
    /// Collects this frame's world and brings the still layer up to date. Call before anything of the frame is
    /// drawn: the layer is drawn into a picture of its own, where the window's clipping must not apply.
    /// </summary>
    public void Prepare(Engine engine, Camera? camera, PixelRect area, Color background)
    {
        _area = area;
        _items.Clear();
        _placed.Clear();
        if (camera != null)
        {
            var roots = engine.Roots;
            for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
            SortByOrder();
            Place(camera, area);
        }
        int still = CountStill();
        var layerArea = new Vector2(area.Width, area.Height);
        if (!Layer.Holds(_placed, layerArea, background, textures.Repaints) || still > Layer.Count)
        {
            if (still > 0) Layer.Make(_placed, still, layerArea, background, textures);
            else Layer.Clear();
        }
    }

    /// <summary>Draws the layer (or the camera's background where there is none) and everything over it, inside the game area.</summary>
    /// <param name="cover">Whole pixels of the area that a later opaque picture hides: the layer is not copied there.</param>
    public void Draw(Color background, PixelRect? cover)
    {
        int from = Layer.Count;
        if (from > 0) Layer.Draw(_area, cover);
        else Raylib.DrawRectangleRec(Rectangles.ToRay(_area), Colours.ToRay(background));
        int sprite = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Renderer != null)
            {
                if (sprite++ >= from) _placed[sprite - 1].Draw(textures, _area.X, _area.Y);
            }
            else if (item.Label != null && sprite >= from)
            {
                DrawLabel(item.Label, item.LabelAnchor, item.PixelsPerUnit);
            }
        }
    }

    public void Dispose() => Layer.Dispose();

    private void Collect(SceneObject node)
    {
        if (!node.ActiveSelf || !node.IsAlive || node.Get<Canvas>() != null) return;
        var renderer = node.Get<SpriteRenderer>();
        int order = renderer?.SortingOrder ?? 0;
        if (renderer != null && renderer.Enabled && renderer.Sprite != null) _items.Add(new Item(node, renderer, null, order));
        var label = node.Get<TextLabel>();
        if (label != null && label.Enabled && node.Get<LayoutRect>() == null) _items.Add(new Item(node, null, label, order));
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i));
    }

    /// <summary>A stable insertion sort: the list is short and nearly sorted, and this needs no comparer or allocation.</summary>
    private void SortByOrder()
    {
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && _items[j].Order > item.Order)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    /// <summary>Works out where each sprite goes, in pixels from the game area's corner; labels keep their anchor.</summary>
    private void Place(Camera camera, PixelRect area)
    {
        float viewHeight = 2f * camera.OrthographicSize;
        float viewWidth = viewHeight * camera.Aspect;
        if (viewHeight <= 0f || viewWidth <= 0f)
        {
            _items.Clear();
            return;
        }
        var pixelsPerUnit = new Vector2(area.Width / viewWidth, area.Height / viewHeight);
        var eye = camera.Owner.Position;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var position = item.Node.Position;
            var centre = new Vector2(
                area.Width / 2f + (position.X - eye.X) * pixelsPerUnit.X,
                area.Height / 2f - (position.Y - eye.Y) * pixelsPerUnit.Y);
            if (item.Renderer != null) _placed.Add(SpritePlacement.Of(item.Renderer, centre, pixelsPerUnit));
            else _items[i] = item with { LabelAnchor = centre + new Vector2(area.X, area.Y), PixelsPerUnit = pixelsPerUnit.Y };
        }
    }

    /// <summary>How many sprites from the bottom have stood still long enough, stopping at the first label.</summary>
    private int CountStill()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _current.AddRange(_placed);
        if (_stillFor.Length < _current.Count) Array.Resize(ref _stillFor, _current.Count * 2);
        for (int i = 0; i < _current.Count; i++)
        {
            bool same = i < _previous.Count && _current[i] == _previous[i];
            _stillFor[i] = same ? _stillFor[i] + 1 : 0;
        }
        int still = 0;
        int sprite = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Renderer == null) break;
            if (_stillFor[sprite] < StillFrames) break;
            sprite++;
            still = sprite;
        }
        return still;
    }

    private void DrawLabel(TextLabel label, Vector2 anchor, float pixelsPerUnit)
    {
        if (!text.Ready || label.Text.Length == 0) return;
        var block = labels.For(label);
        block.Update(label.Text, float.PositiveInfinity, text.Font);
        text.Draw(block, anchor, label.FontSize * pixelsPerUnit, label.Alignment, Colours.ToRay(label.Color), label.Outline);
    }

    private readonly record struct Item(SceneObject Node, SpriteRenderer? Renderer, TextLabel? Label, int Order)
    {
        public Vector2 LabelAnchor { get; init; }
        public float PixelsPerUnit { get; init; }
    }
}
