namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>The colour a renderer's material gives everything it draws.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
}
