using System.Reflection;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Window;
using Xunit.v3;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// A test that plays the real window with xdotool. The display and xdotool are looked at when the test runs: where
/// either is missing the test is skipped with the reason, and in CI it fails with the reason.
/// </summary>
public sealed class XdotoolFactAttribute(
    [CallerFilePath] string? sourceFilePath = null,
    [CallerLineNumber] int sourceLineNumber = -1) : FactAttribute(sourceFilePath, sourceLineNumber), IBeforeAfterTestAttribute
{
    public void Before(MethodInfo methodUnderTest, IXunitTest test)
    {
        string? problem = DisplayCheck.Problem() ?? Xdotool.Problem();
        if (problem != null)
        {
            UnmetNeed.SkipOrFail($"The window cannot be played here ({problem}): install xdotool and run under xvfb-run -a -s \"-screen 0 1600x1200x24\" dotnet test");
        }
    }

    public void After(MethodInfo methodUnderTest, IXunitTest test)
    {
    }
}
