/*
 * Finds the source checkout by walking up from the test binaries' folder to the nearest ancestor
 * holding SnakesAndLadders.slnx, and builds paths below it.
 */
namespace SnakesAndLadders.Tests.Support;

/// <summary>The repository these tests were built from: its build scripts and what build/publish.sh made.</summary>
public static class Repository
{
    private static readonly Lazy<string> root = new(FindRoot);

    public static string Root => root.Value;

    public static string File(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            // Written out in full because the File method above hides System.IO.File in this
            // class.
            if (System.IO.File.Exists(Path.Combine(folder.FullName, "SnakesAndLadders.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException($"No SnakesAndLadders.slnx above {AppContext.BaseDirectory}.");
    }
}
