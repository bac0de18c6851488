using SnakesAndLadders.Runtime.Objects;
namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>Draws a sprite in the world, centred on its object, through the main camera.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Material Material { get; } = new();

    /// <summary>A second tint that animations drive, so they never overwrite the material colour.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    /// <summary>Higher orders are drawn over lower ones; equal orders follow the hierarchy.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Everything as on a new renderer showing <paramref name="sprite"/> at <paramref name="sortingOrder"/>: for a reused copy's set-up.</summary>
    public void SetUp(Sprite? sprite, int sortingOrder)
    {
        Sprite = sprite;
        Material.Color = Color.White;
        Tint = Color.White;
        Enabled = true;
        SortingOrder = sortingOrder;
        FlipX = false;
    }
}
