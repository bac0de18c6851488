using SnakesAndLadders.Cli;

namespace SnakesAndLadders.Host;

/// <summary>
/// Where the portrait game area sits in the window. Its shape follows the window between
/// <see cref="NarrowestAspect"/> and <see cref="WidestAspect"/> (width over height), so every phone-like shape is
/// filled edge to edge; beyond that it keeps the nearest of those shapes, centred, with the backdrop around it.
/// </summary>
public static class GameArea
{
    public const float NarrowestAspect = 0.55f;
    public const float WidestAspect = 0.68f;

    /// <summary>The shape the window opens with: the one the scenes are made for.</summary>
    public const float StartAspect = 0.61f;

    /// <summary>How much of the monitor's height the window takes when it opens.</summary>
    public const float StartHeightShare = 0.9f;

    public static PixelRect Fit(int windowWidth, int windowHeight)
    {
        float width = Math.Max(windowWidth, 1);
        float height = Math.Max(windowHeight, 1);
        float aspect = width / height;
        float areaWidth = width;
        float areaHeight = height;
        if (aspect > WidestAspect) areaWidth = MathF.Round(height * WidestAspect);
        else if (aspect < NarrowestAspect) areaHeight = MathF.Round(width / NarrowestAspect);
        return new PixelRect(MathF.Floor((width - areaWidth) / 2f), MathF.Floor((height - areaHeight) / 2f), areaWidth, areaHeight);
    }

    /// <summary>The window's first size on a monitor of the given size: most of its height, at the start shape.</summary>
    public static WindowSize StartSize(int monitorWidth, int monitorHeight)
    {
        float height = MathF.Round(Math.Max(monitorHeight, CommandLine.MinWindowSide) * StartHeightShare);
        float width = MathF.Round(height * StartAspect);
        float widest = MathF.Round(Math.Max(monitorWidth, CommandLine.MinWindowSide) * StartHeightShare);
        if (width > widest)
        {
            width = widest;
            height = MathF.Round(width / StartAspect);
        }
        return new WindowSize((int)width, (int)height);
    }
}
