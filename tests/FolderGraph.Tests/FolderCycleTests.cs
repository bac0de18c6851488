/*
 * Checks the whole path from source text to reported tangles. The theory turns each made-up
 * project into a compilation, lets FolderUseReader read the uses between its folders, passes them
 * to FolderCycles.Find and compares the text of each FolderCycle with the expected lines. The fact
 * stops after the reading and checks that an unresolved name comes out as a binding error.
 */
namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>The checker reads small made-up projects, each file given as "path: text", and finds exactly their cycles.</summary>
public sealed class FolderCycleTests
{
    /// <summary>
    /// Each case is a situation for the failure message, the files, and the expected cycles in the
    /// order Find returns them; an empty array means no cycle. In the case of one tangle with two
    /// rounds, A and B use each other, and so do B and C. The round starts at A, the first name,
    /// and closes through B, which leaves B -&gt; C and C -&gt; B for the "also" lines. In the last
    /// case B uses C but nothing leads back from C or D, so B -&gt; C belongs to neither tangle and
    /// is not told.
    /// </summary>
    [Theory]
    [InlineData("no cycle: one folder uses another, through a using",
        new[]
        {
            "A/First.cs: using Fixture.B; namespace Fixture.A; public class First { public Second? Next; }",
            "B/Second.cs: namespace Fixture.B; public class Second { }",
        },
        new string[0])]
    [InlineData("a folder using itself is no cycle",
        new[]
        {
            "A/First.cs: namespace Fixture.A; public class First { public Other? Next; }",
            "A/Other.cs: namespace Fixture.A; public class Other { public First? Back; }",
        },
        new string[0])]
    [InlineData("a using that nothing needs is no use",
        new[]
        {
            "A/First.cs: using Fixture.B; namespace Fixture.A; public class First { public Second? Next; }",
            "B/Second.cs: using Fixture.A; namespace Fixture.B; public class Second { }",
        },
        new string[0])]
    [InlineData("two folders, the way back by a fully qualified name",
        new[]
        {
            "A/First.cs: using Fixture.B; namespace Fixture.A; public class First { public Second? Next; }",
            "B/Second.cs: namespace Fixture.B; public class Second { public Fixture.A.First? Back; }",
        },
        new[] { "A -> B -> A: A/First.cs uses Fixture.B.Second; B/Second.cs uses Fixture.A.First" })]
    [InlineData("three folders, one of them the root, whose types the others see without a using",
        new[]
        {
            "Hub.cs: namespace Fixture; public class Hub { public static int Count => Fixture.A.First.Size; }",
            "A/First.cs: namespace Fixture.A; public class First { public const int Size = 1; public Fixture.B.Second? Next; }",
            "B/Second.cs: namespace Fixture.B; public class Second { public int Read() => Hub.Count; }",
        },
        new[] { "(root) -> A -> B -> (root): Hub.cs uses Fixture.A.First; A/First.cs uses Fixture.B.Second; B/Second.cs uses Fixture.Hub" })]
    [InlineData("a folder and the folder inside it, the way back by an extension method and a var",
        new[]
        {
            "Sound/Mixer.cs: using Fixture.Sound.Voices; namespace Fixture.Sound; public static class Mixer { public static Bell Ring() => new(); }",
            "Sound/Voices/Bell.cs: namespace Fixture.Sound.Voices; public class Bell { public void Ring() { var again = Mixer.Ring(); again.Quiet(); } }",
            "Sound/Voices/Quieting.cs: namespace Fixture.Sound.Voices; public static class Quieting { public static void Quiet(this Bell bell) { } }",
        },
        new[] { "Sound -> Sound/Voices -> Sound: Sound/Mixer.cs uses Fixture.Sound.Voices.Bell; Sound/Voices/Bell.cs uses Fixture.Sound.Mixer" })]
    [InlineData("one tangle of two rounds, told as the shortest round and the other uses inside it",
        new[]
        {
            "A/First.cs: namespace Fixture.A; public class First { public Fixture.B.Second? Next; }",
            "B/Second.cs: namespace Fixture.B; public class Second { public Fixture.A.First? Back; public Fixture.C.Third? On; }",
            "C/Third.cs: namespace Fixture.C; public class Third { public Fixture.B.Second? Back; }",
        },
        new[]
        {
            "A -> B -> A: A/First.cs uses Fixture.B.Second; B/Second.cs uses Fixture.A.First\n"
            + "  also B -> C: B/Second.cs uses Fixture.C.Third\n"
            + "  also C -> B: C/Third.cs uses Fixture.B.Second",
        })]
    [InlineData("two tangles apart, each told on its own",
        new[]
        {
            "A/First.cs: namespace Fixture.A; public class First { public Fixture.B.Second? Next; }",
            "B/Second.cs: namespace Fixture.B; public class Second { public Fixture.A.First? Back; public Fixture.C.Third? Down; }",
            "C/Third.cs: namespace Fixture.C; public class Third { public Fixture.D.Fourth? Next; }",
            "D/Fourth.cs: namespace Fixture.D; public class Fourth { public Fixture.C.Third? Back; }",
        },
        new[]
        {
            "A -> B -> A: A/First.cs uses Fixture.B.Second; B/Second.cs uses Fixture.A.First",
            "C -> D -> C: C/Third.cs uses Fixture.D.Fourth; D/Fourth.cs uses Fixture.C.Third",
        })]
    public void The_checker_reports_exactly_the_cycles_of_a_project(string situation, string[] files, string[] expected)
    {
        // The limit of 2 splits at the first ": " only, so a later one stays in the source text.
        // "A/First.cs: namespace Fixture.A; ..." gives the path "A/First.cs" and the rest as its
        // text.
        var sources = files.Select(file => file.Split(": ", 2)).Select(parts => new SourceFile(parts[0], parts[1]));
        var compilation = ProjectCompilation.Of("Fixture", sources);
        var reading = FolderUseReader.Read(compilation);
        // A misspelt name in a fixture would bind to nothing and its use would go missing, so a
        // case that expects no cycle could pass for the wrong reason.
        Assert.Empty(reading.BindingErrors);

        var cycles = FolderCycles.Find(reading.Uses);

        // Compares text, count and order at once, so a cycle too many or in another place fails as
        // well. The message lists both sides in full, because SequenceEqual itself gives only true
        // or false.
        Assert.True(expected.SequenceEqual(cycles.Select(cycle => cycle.ToString())),
            $"{situation}: expected\n{string.Join('\n', expected)}\nbut found\n{string.Join('\n', cycles)}");
    }

    /// <summary>
    /// Guards the check on binding errors that the theory relies on: a use whose target cannot be
    /// resolved has to be reported, not silently left out of the graph.
    /// </summary>
    [Fact]
    public void A_name_that_binds_to_nothing_is_told_as_it_could_hide_a_use()
    {
        // The namespace Fixture exists through Fixture.A, but nothing declares Fixture.B, so the
        // lookup fails at B.
        var compilation = ProjectCompilation.Of("Fixture",
            [new SourceFile("A/First.cs", "namespace Fixture.A; public class First { public Fixture.B.Missing? Next; }")]);

        var errors = FolderUseReader.Read(compilation).BindingErrors;

        // CS0234 is the C# error for a name that does not exist in a namespace. Single also fails
        // if the one bad name is reported twice or not at all.
        Assert.Equal("CS0234", Assert.Single(errors).Id);
    }
}
