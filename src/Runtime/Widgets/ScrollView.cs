using System.Numerics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>
/// A viewport whose content rectangle the pointer drags along the enabled axes. After a drag the content coasts
/// with its velocity, which decays, and stays within the viewport's bounds.
/// </summary>
public sealed class ScrollView : Behaviour
{
    /// <summary>Fraction of the velocity kept after one second of coasting.</summary>
    public const float DecelerationRate = 0.135f;

    public LayoutRect? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public Vector2 Velocity { get; set; }

    /// <summary>When false the content stops where the drag leaves it, for views whose own behaviour places it.</summary>
    public bool Inertia { get; set; } = true;
    public bool Dragging { get; private set; }

    internal void BeginDrag()
    {
        Dragging = true;
        Velocity = Vector2.Zero;
    }

    internal void DragBy(Vector2 delta, float seconds)
    {
        if (Content == null) return;
        var step = new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + step);
        if (seconds > 0f) Velocity = Vector2.Lerp(Velocity, step / seconds, 0.5f);
    }

    internal void EndDrag() => Dragging = false;

    protected internal override void OnTick()
    {
        if (!Inertia || Dragging || Content == null || Velocity == Vector2.Zero) return;
        float dt = Time.UnscaledDeltaTime;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.LengthSquared() < 1f) Velocity = Vector2.Zero;
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + Velocity * dt);
    }

    /// <summary>Keeps the content covering the viewport: it may not be dragged past its first or last edge.</summary>
    private Vector2 Clamp(Vector2 position)
    {
        var view = Owner.Get<LayoutRect>();
        if (view == null || Content == null) return position;
        var viewSize = view.Local.Size;
        var contentSize = Content.Local.Size;
        var slack = Vector2.Max(Vector2.Zero, contentSize - viewSize);
        var original = Content.AnchoredPosition;
        Content.AnchoredPosition = position;
        var min = Content.Local.Min;
        Content.AnchoredPosition = original;
        var low = -slack;
        var clampedMin = Vector2.Clamp(min, low, Vector2.Zero);
        var correction = clampedMin - min;
        return position + new Vector2(Horizontal ? correction.X : 0f, Vertical ? correction.Y : 0f);
    }
}
