using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>The pictures of the chances bar, drawn on first use and kept, in the look of the countdown bar.</summary>
public static class OddsArt
{
    public const int BarWidth = 520;
    public const int BarHeight = 52;

    private static readonly Lazy<Sprite> barFrame = GameArt.Stretched(() => UiArt.ProgressBarFrame(BarWidth, BarHeight), BarWidth, BarHeight);
    private static readonly Lazy<Sprite> barFill = GameArt.Stretched(() => UiArt.ProgressBarFill(BarWidth, BarHeight), BarWidth, BarHeight);

    /// <summary>UI, 520 x 52 px: a dark translucent pill with a light rim.</summary>
    public static Sprite BarFrame => barFrame.Value;

    /// <summary>UI, 520 x 52 px, stacked on the frame: a white glossy pill inset 6 px, to tint and crop.</summary>
    public static Sprite BarFill => barFill.Value;
}
