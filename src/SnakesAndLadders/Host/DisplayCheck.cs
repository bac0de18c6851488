namespace SnakesAndLadders.Host;

/// <summary>Whether a window can be opened here, and what to say when it cannot.</summary>
public static class DisplayCheck
{
    public const string WindowFailed =
        "the window could not be opened (no usable display or OpenGL driver); 'snakes-and-ladders simulate' needs no display";

    /// <summary>On Linux a window needs an X11 or Wayland display; elsewhere the desktop is taken for granted.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    public const string NoDisplay =
        "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); 'snakes-and-ladders simulate' needs no display";
}
