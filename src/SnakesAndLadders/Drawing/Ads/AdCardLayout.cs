using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Drawing.Ads;

/// <summary>
/// Where the parts of the full-window test advertisement card sit. The painter draws these boxes and the click
/// routing tests presses against the same ones.
/// </summary>
public readonly record struct AdCardLayout(
    PixelRect Card,
    PixelRect Badge,
    PixelRect Title,
    PixelRect Source,
    PixelRect Picture,
    PixelRect Progress,
    PixelRect Skip,
    PixelRect Close,
    float Unit)
{
    /// <summary>The card is laid out on a 600 × 1000 frame scaled to fit the window.</summary>
    public static AdCardLayout For(int windowWidth, int windowHeight)
    {
        float unit = MathF.Min(windowWidth / 600f, windowHeight / 1000f);
        float width = 520f * unit;
        float height = 860f * unit;
        float left = (windowWidth - width) / 2f;
        float top = (windowHeight - height) / 2f;
        PixelRect Part(float x, float y, float w, float h) => new(left + x * unit, top + y * unit, w * unit, h * unit);
        return new AdCardLayout(
            Card: new PixelRect(left, top, width, height),
            Badge: Part(0f, 0f, 520f, 64f),
            Title: Part(30f, 90f, 460f, 70f),
            Source: Part(30f, 160f, 460f, 44f),
            Picture: Part(30f, 224f, 460f, 400f),
            Progress: Part(30f, 652f, 460f, 22f),
            Skip: Part(30f, 714f, 210f, 110f),
            Close: Part(280f, 714f, 210f, 110f),
            Unit: unit);
    }
}
