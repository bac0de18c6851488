using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.v3;

namespace SnakesAndLadders.Tests.Support;

/// <summary>A table of cases that open the real window: each is skipped, or failed in CI, as <see cref="DisplayFactAttribute"/> says.</summary>
public sealed class DisplayTheoryAttribute(
    [CallerFilePath] string? sourceFilePath = null,
    [CallerLineNumber] int sourceLineNumber = -1) : TheoryAttribute(sourceFilePath, sourceLineNumber), IBeforeAfterTestAttribute
{
    public void Before(MethodInfo methodUnderTest, IXunitTest test) => DisplayFactAttribute.RequireDisplay();

    public void After(MethodInfo methodUnderTest, IXunitTest test)
    {
    }
}
