using SnakesAndLadders.Cli;
using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Window;

/// <summary>
/// Where the portrait game area sits in the window: always <see cref="Aspect"/> wide for 1 high, as large as the
/// window allows, centred, with the backdrop around it. That is the shape the match cameras are fitted to, so the
/// world is never stretched and the backdrop always fills the view, whatever shape the window takes.
/// </summary>
public static class GameArea
{
    public const float Aspect = 0.61f;

    /// <summary>How much of the monitor's height the window takes when it opens.</summary>
    public const float StartHeightShare = 0.9f;

    public static PixelRect Fit(int windowWidth, int windowHeight)
    {
        float width = Math.Max(windowWidth, 1);
        float height = Math.Max(windowHeight, 1);
        float aspect = width / height;
        float areaWidth = width;
        float areaHeight = height;
        if (aspect > Aspect) areaWidth = MathF.Round(height * Aspect);
        else if (aspect < Aspect) areaHeight = MathF.Round(width / Aspect);
        return new PixelRect(MathF.Floor((width - areaWidth) / 2f), MathF.Floor((height - areaHeight) / 2f), areaWidth, areaHeight);
    }

    /// <summary>The window's first size on a monitor of the given size: most of its height, at the start shape.</summary>
    public static WindowSize StartSize(int monitorWidth, int monitorHeight)
    {
        float height = MathF.Round(Math.Max(monitorHeight, CommandLine.MinWindowSide) * StartHeightShare);
        float width = MathF.Round(height * Aspect);
        float widest = MathF.Round(Math.Max(monitorWidth, CommandLine.MinWindowSide) * StartHeightShare);
        if (width > widest)
        {
            width = widest;
            height = MathF.Round(width / Aspect);
        }
        return new WindowSize((int)width, (int)height);
    }
}
