using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SnakesAndLadders.Window;
using Xunit.v3;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// A test that runs the published Linux program in a window. Off Linux x64 it is skipped; until build/publish.sh has
/// made the download, or where no display can be had, it is skipped with the reason, or fails in CI. The download and
/// the display are looked at when the test runs, not when tests are found.
/// </summary>
public sealed class PublishedLinuxProgramFactAttribute(
    [CallerFilePath] string? sourceFilePath = null,
    [CallerLineNumber] int sourceLineNumber = -1) : FactAttribute(sourceFilePath, sourceLineNumber), IBeforeAfterTestAttribute
{
    public const string Rid = "linux-x64";

    public void Before(MethodInfo methodUnderTest, IXunitTest test) => RequireProgram();

    /// <summary>Skips the test, or fails it in CI, unless the published Linux program can run in a window here.</summary>
    public static void RequireProgram()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            Assert.Skip("The published Linux program runs on Linux x64 only.");
        }
        PublishedArchive.Require(Rid);
        string? display = DisplayCheck.Problem();
        if (display != null)
        {
            UnmetNeed.SkipOrFail($"No window can be opened here ({display}): run under xvfb-run -a -s \"-screen 0 1600x1200x24\" dotnet test");
        }
    }

    public void After(MethodInfo methodUnderTest, IXunitTest test)
    {
    }
}
