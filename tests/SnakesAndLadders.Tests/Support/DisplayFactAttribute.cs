using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Support;

/// <summary>A test that opens the real window: skipped, with the reason, where no display can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        string? problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Skip = $"No window can be opened here ({problem}): run under xvfb-run -a -s \"-screen 0 1600x1200x24\" dotnet test";
        }
    }
}
