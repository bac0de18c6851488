namespace SnakesAndLadders.Runtime.Widgets;

public enum FillDirection
{
    /// <summary>Fills from the left edge.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
}
