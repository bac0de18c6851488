using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>A picture on a canvas. While enabled and a raycast target it takes the presses that land on it.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>How much of the picture is drawn, 0 to 1; values outside show as empty or full.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size in pixels.</summary>
    public void SetNaturalSize()
    {
        if (Sprite == null) return;
        var rect = Owner.Get<LayoutRect>();
        if (rect != null) rect.SizeDelta = Sprite.NaturalSize;
    }
}
