using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The pictures of the chances bar, drawn on first use and kept, in the look of the countdown bar.</summary>
public static class OddsArt
{
    public const int BarWidth = 520;
    public const int BarHeight = 52;

    private static readonly Lazy<Sprite> barFrame = new(() => new Sprite(UiArt.ProgressBarFrame(BarWidth, BarHeight), GameArt.UiPixelsPerUnit));
    private static readonly Lazy<Sprite> barFill = new(() => new Sprite(UiArt.ProgressBarFill(BarWidth, BarHeight), GameArt.UiPixelsPerUnit));

    /// <summary>UI, 520 x 52 px: a dark translucent pill with a light rim.</summary>
    public static Sprite BarFrame => barFrame.Value;

    /// <summary>UI, 520 x 52 px, stacked on the frame: a white glossy pill inset 6 px, to tint and crop.</summary>
    public static Sprite BarFill => barFill.Value;
}
