using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Window;

/// <summary>Where the window was and how large, in screen pixels, and whether it filled the screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest window the game makes.</summary>
    public const int MinWidth = 240;
    public const int MinHeight = 360;

    /// <summary>No smaller than the game allows and no larger than the largest of the monitors there are now.</summary>
    public bool SizeFits(IReadOnlyList<PixelRect> monitors)
    {
        if (Width < MinWidth || Height < MinHeight) return false;
        for (int i = 0; i < monitors.Count; i++)
        {
            if (Width <= monitors[i].Width && Height <= monitors[i].Height) return true;
        }
        return false;
    }

    /// <summary>The window's middle lies on one of the monitors there are now.</summary>
    public bool OnAMonitor(IReadOnlyList<PixelRect> monitors)
    {
        var middle = new PixelRect(X, Y, Width, Height).Centre;
        for (int i = 0; i < monitors.Count; i++)
        {
            if (monitors[i].Contains(middle)) return true;
        }
        return false;
    }
}
