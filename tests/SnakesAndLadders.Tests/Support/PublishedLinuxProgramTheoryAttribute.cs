using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.v3;

namespace SnakesAndLadders.Tests.Support;

/// <summary>A table of cases that run the published Linux program in a window, each skipped or failed as <see cref="PublishedLinuxProgramFactAttribute"/> says.</summary>
public sealed class PublishedLinuxProgramTheoryAttribute(
    [CallerFilePath] string? sourceFilePath = null,
    [CallerLineNumber] int sourceLineNumber = -1) : TheoryAttribute(sourceFilePath, sourceLineNumber), IBeforeAfterTestAttribute
{
    public void Before(MethodInfo methodUnderTest, IXunitTest test) => PublishedLinuxProgramFactAttribute.RequireProgram();

    public void After(MethodInfo methodUnderTest, IXunitTest test)
    {
    }
}
