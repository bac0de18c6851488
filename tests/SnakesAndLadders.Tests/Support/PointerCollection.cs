namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// Tests that move the display's one pointer and click with it. Every other test that opens a window maps it on the
/// same display, and a window that opens under the pointer between a move and a click takes the click. So these
/// run alone, after all the others: xUnit runs a collection without parallelization once the parallel ones are done.
/// Their windows in this process need no other guard, as nothing else runs beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PointerCollection
{
    /// <summary>The collection's name, for the classes that join it.</summary>
    public const string Name = "Pointer";
}
