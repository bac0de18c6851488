using SnakesAndLadders.Runtime.Objects;
namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>Multiplies the opacity of every widget below it; alpha outside 0 to 1 shows as 0 or 1.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, the widgets under the group let presses through.</summary>
    public bool BlocksPresses { get; set; } = true;
}
