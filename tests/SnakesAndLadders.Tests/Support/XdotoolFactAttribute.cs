using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Support;

/// <summary>A test that plays the real window with xdotool: skipped, with the reason, where there is no display or no xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        string? problem = DisplayCheck.Problem() ?? Xdotool.Problem();
        if (problem != null)
        {
            Skip = $"The window cannot be played here ({problem}): install xdotool and run under xvfb-run -a -s \"-screen 0 1600x1200x24\" dotnet test";
        }
    }
}
