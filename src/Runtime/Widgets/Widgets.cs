using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
namespace SnakesAndLadders.Runtime.Widgets;

public enum FillDirection
{
    /// <summary>Fills from the left edge.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
}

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

/// <summary>A pressable widget; its look is the image on the same object.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;

    public Image? Image => Owner.Get<Image>();

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Runs the press listeners in the order they were added.</summary>
    public void Press()
    {
        for (int i = 0; i < _listeners.Count; i++) _listeners[i]();
        Engine.NotifyPressed(this);
    }
}

public enum TextAlignment
{
    Left,
    Centre,
    Right,
}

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

    /// <summary>Draws a soft dark outline under the letters, for text over pictures.</summary>
    public bool Outline { get; set; }
}

/// <summary>Multiplies the opacity of every widget below it; alpha outside 0 to 1 shows as 0 or 1.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, the widgets under the group let presses through.</summary>
    public bool BlocksPresses { get; set; } = true;
}
