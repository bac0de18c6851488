/*
 * Turns the scene tree into an ordered list of draw items and paints them from back to front. Draw
 * refills the shared list through Collect, sorts it, then maps each node's world position to
 * window pixels and hands the item to DrawSprite or DrawLabel. The list holds the state of a
 * single call, so collecting, sorting and painting must run in that order.
 */
using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;
using SnakesAndLadders.Window;
using Camera = SnakesAndLadders.Runtime.Rendering.Camera;

namespace SnakesAndLadders.Drawing;

/// <summary>
/// Draws the world through the main camera: every shown sprite renderer and every world text label, by sorting
/// order and then hierarchy order. The camera's view (2 × orthographic size high, that times its aspect wide)
/// is stretched over the whole game area, as a phone's screen would show it.
/// </summary>
internal sealed class WorldPass(TextureCache textures, TextPainter text, LabelTexts labels)
{
    /// <summary>
    /// Kept between calls so its storage is reused; Draw clears it first, or last frame's items
    /// would be painted again.
    /// </summary>
    private readonly List<Item> _items = new();

    /// <param name="withText">False for the backdrop's tiny copy, where letters would only smear into dark boxes.</param>
    public void Draw(Engine engine, Camera camera, PixelRect area, bool withText)
    {
        _items.Clear();
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        SortByOrder();

        float viewHeight = 2f * camera.OrthographicSize;
        float viewWidth = viewHeight * camera.Aspect;
        if (viewHeight <= 0f || viewWidth <= 0f) return;
        // An orthographic size of 5 and an aspect of 0.5 give a view 5 wide and 10 high; on a 500
        // by 1000 area that is 100 pixels per unit both ways. Another area shape makes the two
        // factors differ.
        var pixelsPerUnit = new Vector2(area.Width / viewWidth, area.Height / viewHeight);
        var eye = camera.Owner.Position;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var position = item.Node.Position;
            // The camera's position lands on the area's centre. Y is subtracted because world Y
            // grows upwards and window Y downwards.
            var centre = new Vector2(
                area.X + area.Width / 2f + (position.X - eye.X) * pixelsPerUnit.X,
                area.Y + area.Height / 2f - (position.Y - eye.Y) * pixelsPerUnit.Y);
            if (item.Renderer != null) DrawSprite(item.Renderer, centre, pixelsPerUnit);
            else if (withText && item.Label != null) DrawLabel(item.Label, centre, pixelsPerUnit.Y);
        }
    }

    private void Collect(SceneObject node)
    {
        // Returning here drops the node's whole subtree, so children of an inactive node or a
        // canvas are not collected either.
        if (!node.ActiveSelf || !node.IsAlive || node.Get<Canvas>() != null) return;
        var renderer = node.Get<SpriteRenderer>();
        // A label shares the order of its node's renderer, even a disabled one, and is added after
        // it, so it is painted over its own sprite.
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
            // Strictly greater keeps equal orders in hierarchy order.
            while (j >= 0 && _items[j].Order > item.Order)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    private void DrawSprite(SpriteRenderer renderer, Vector2 centre, Vector2 pixelsPerUnit)
    {
        var sprite = renderer.Sprite!;
        var node = renderer.Owner;
        var scale = node.WorldScale;
        var size = sprite.BoundsSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        // A negative X scale and FlipX cancel each other out.
        bool mirrorX = (scale.X < 0f) != renderer.FlipX;
        bool mirrorY = scale.Y < 0f;
        var picture = sprite.Picture;
        // Mirroring travels in the sign of the source size, as the drawn size is made from
        // absolute scales.
        var source = new Rectangle(0f, 0f, mirrorX ? -picture.Width : picture.Width, mirrorY ? -picture.Height : picture.Height);
        var colour = Colours.ToRay(renderer.Material.Color * renderer.Tint);
        QuadPainter.Draw(textures.For(picture), source, centre.X - size.X / 2f, centre.Y - size.Y / 2f, size, new Vector2(0.5f, 0.5f), WorldRotation(node), colour);
    }

    private void DrawLabel(TextLabel label, Vector2 anchor, float pixelsPerUnit)
    {
        if (label.Text.Length == 0) return;
        var block = labels.For(label);
        block.Update(label.Text, float.PositiveInfinity, text.Font);
        text.Draw(block, anchor, label.FontSize * pixelsPerUnit, label.Alignment, Colours.ToRay(label.Color), label.Outline);
    }

    private static float WorldRotation(SceneObject node)
    {
        float rotation = 0f;
        for (var at = node; at != null; at = at.Parent) rotation += at.Rotation;
        return rotation;
    }

    /// <summary>
    /// Exactly one of Renderer and Label is set; a node with both gives two items.
    /// </summary>
    private readonly record struct Item(SceneObject Node, SpriteRenderer? Renderer, TextLabel? Label, int Order);
}
