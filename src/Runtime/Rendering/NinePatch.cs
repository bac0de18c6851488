namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// How a stretchable picture (a panel, a button, a bar) is cut: its borders, in the picture's own pixels, keep
/// their size however large the picture is shown, and the middle between them, the same colour all along, is
/// stretched to fill the rest. A side with no border is stretched as a whole.
/// </summary>
public readonly record struct NinePatch(int Left, int Top, int Right, int Bottom)
{
    /// <summary>Borders on the left and right only: the picture is stretched across, and scaled as a whole up and down.</summary>
    public static NinePatch Across(int left, int right) => new(left, 0, right, 0);
}
