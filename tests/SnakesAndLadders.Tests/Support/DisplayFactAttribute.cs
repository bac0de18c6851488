using System.Reflection;
using System.Runtime.CompilerServices;
using SnakesAndLadders.Window;
using Xunit.v3;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// A test that opens the real window. The display is looked at when the test runs, not when tests are found:
/// where no window can be opened the test is skipped with the reason, and in CI, where a skipped window test
/// would let a run pass without ever drawing, it fails with the reason.
/// </summary>
public sealed class DisplayFactAttribute(
    [CallerFilePath] string? sourceFilePath = null,
    [CallerLineNumber] int sourceLineNumber = -1) : FactAttribute(sourceFilePath, sourceLineNumber), IBeforeAfterTestAttribute
{
    public void Before(MethodInfo methodUnderTest, IXunitTest test) => RequireDisplay();

    public void After(MethodInfo methodUnderTest, IXunitTest test)
    {
    }

    /// <summary>Skips the running test, or fails it in CI, where no window can be opened.</summary>
    internal static void RequireDisplay()
    {
        string? problem = DisplayCheck.Problem();
        if (problem == null) return;
        UnmetNeed.SkipOrFail($"No window can be opened here ({problem}): run under xvfb-run -a -s \"-screen 0 1600x1200x24\" dotnet test");
    }
}
