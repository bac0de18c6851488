using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>Text on a canvas, or in the world when the object has no layout rectangle (size then in world units).</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;
    public bool Enabled { get; set; } = true;

    /// <summary>Breaks lines at word boundaries to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>With <see cref="Wrap"/>, makes the lines as even as the width allows, so no line holds a lone word.</summary>
    public bool Balanced { get; set; }

    /// <summary>Draws a soft dark outline under the letters, for text over pictures.</summary>
    public bool Outline { get; set; }
}
