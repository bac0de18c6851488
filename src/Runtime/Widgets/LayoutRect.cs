using System.Numerics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>
/// Where a widget sits inside its parent's rectangle: anchors (fractions of the parent), pivot, anchored position
/// and size delta, in canvas units with y up. The object's local scale scales the widget about its pivot and
/// its local position adds an offset, which is how animations move widgets.
/// </summary>
public sealed class LayoutRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle's own width, before any scale.</summary>
    public float Width => Local.Width;

    /// <summary>The rectangle's own height, before any scale.</summary>
    public float Height => Local.Height;

    public int ChildCount => Owner.ChildCount;

    /// <summary>The layout rectangle of child <paramref name="index"/>, or null when that child has none.</summary>
    public LayoutRect? GetChild(int index) => Owner.GetChild(index).Get<LayoutRect>();

    /// <summary>The rectangle in its parent's unscaled frame.</summary>
    public Box2 Local => Resolve(ParentSize());

    /// <summary>The rectangle as drawn on the canvas, with every scale and offset of the parents applied.</summary>
    public Box2 OnCanvas
    {
        get
        {
            var parentRect = Owner.Parent?.Get<LayoutRect>();
            if (parentRect != null) return Place(parentRect.OnCanvas, parentRect.Local.Size);
            var canvas = Owner.Get<Canvas>();
            var size = canvas?.Size ?? Owner.Engine.Screen.CanvasSize;
            return canvas != null ? new Box2(Vector2.Zero, size) : Place(new Box2(Vector2.Zero, size), size);
        }
    }

    /// <summary>Places this rectangle inside a parent drawn at <paramref name="parentDrawn"/> whose own size is <paramref name="parentSize"/>.</summary>
    public Box2 Place(Box2 parentDrawn, Vector2 parentSize)
    {
        var local = Resolve(parentSize);
        var ratio = new Vector2(
            parentSize.X == 0f ? 1f : parentDrawn.Width / parentSize.X,
            parentSize.Y == 0f ? 1f : parentDrawn.Height / parentSize.Y);
        var pivotLocal = local.Min + local.Size * Pivot + new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        var pivotDrawn = parentDrawn.Min + pivotLocal * ratio;
        var scale = new Vector2(Owner.LocalScale.X, Owner.LocalScale.Y);
        var size = local.Size * ratio * scale;
        return new Box2(pivotDrawn - size * Pivot, size);
    }

    private Box2 Resolve(Vector2 parentSize)
    {
        var lower = parentSize * AnchorMin;
        var upper = parentSize * AnchorMax;
        var size = upper - lower + SizeDelta;
        var pivotPoint = lower + (upper - lower) * Pivot + AnchoredPosition;
        return new Box2(pivotPoint - size * Pivot, size);
    }

    private Vector2 ParentSize()
    {
        var parentRect = Owner.Parent?.Get<LayoutRect>();
        if (parentRect != null) return parentRect.Local.Size;
        return Owner.Engine.Screen.CanvasSize;
    }

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public LayoutRect Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }
}
