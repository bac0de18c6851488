using System.Reflection;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The players' program is the game's own assemblies and Raylib: the tests' kits and their framework stay out of it.</summary>
public sealed class ShippedCodeTests
{
    [Theory]
    [InlineData("snakes-and-ladders")]
    [InlineData("SnakesAndLadders.Game")]
    [InlineData("SnakesAndLadders.Runtime")]
    [InlineData("SnakesAndLadders.Ads")]
    public void A_shipped_assembly_references_no_test_code(string shipped)
    {
        var names = Assembly.Load(new AssemblyName(shipped)).GetReferencedAssemblies().Select(reference => reference.Name ?? "").ToList();

        Assert.Contains(names, name => name.StartsWith("System.", StringComparison.Ordinal));
        Assert.DoesNotContain(names, name => name.StartsWith("xunit", StringComparison.OrdinalIgnoreCase)
            || name.Contains("TestKit", StringComparison.Ordinal) || name.Contains("TestPlatform", StringComparison.Ordinal));
    }
}
