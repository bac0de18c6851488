using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>
/// Each project's folders use one another one way only, so each can be read, and changed, over the ones below it.
/// One tangle stands where classes of different folders hold each other by design; it is listed here, so that
/// no folder joins it and no new one forms, and a tangle that comes apart has to be taken off the list.
/// </summary>
public sealed class ShippedFolderTests
{
    /// <summary>
    /// The engine and what it runs: `Engine` holds the objects, behaviours, task runners, colliders, cameras, widgets,
    /// audio players and scenes, and each of them reaches the engine it runs in, behaviours also the trigger
    /// colliders and tasks they are given, and the screen and its canvas each other.
    /// </summary>
    private const string EngineCore = "(root), Audio, Objects, Physics, Rendering, Scenes, Tasks, Widgets";

    [Theory]
    [InlineData("src/Runtime/Runtime.csproj", new[] { EngineCore })]
    [InlineData("src/Ads/Ads.csproj", new string[0])]
    [InlineData("src/Game/Game.csproj", new string[0])]
    [InlineData("src/SnakesAndLadders/SnakesAndLadders.csproj", new string[0])]
    public void The_folders_of_a_project_use_each_other_one_way_but_in_its_known_tangles(string project, string[] knownTangles)
    {
        var compilation = ProjectCompilation.Of(Path.Combine(RepositoryRoot(), project));
        var reading = FolderUseReader.Read(compilation);
        Assert.True(reading.BindingErrors.Count == 0,
            $"The folder graph is read from what each name binds to, and these did not bind:\n{string.Join('\n', reading.BindingErrors.Take(20))}");

        var uses = reading.Uses;
        TestContext.Current.TestOutputHelper?.WriteLine(Graph(uses, compilation));
        var cycles = FolderCycles.Find(uses);
        var tangles = cycles.Select(cycle => cycle.Folders).ToList();
        Assert.True(tangles.SequenceEqual(knownTangles),
            $"The folders of {project} that use each other are not the known tangles ({(knownTangles.Length == 0 ? "none" : string.Join(" | ", knownTangles))}). "
            + $"Move the types named so that uses point one way, or take a tangle that came apart off the list:\n{string.Join('\n', cycles)}");
    }

    /// <summary>The graph is drawn between folders, and the code names namespaces: the two have to agree.</summary>
    [Theory]
    [InlineData("src/Runtime/Runtime.csproj")]
    [InlineData("src/Ads/Ads.csproj")]
    [InlineData("src/Game/Game.csproj")]
    [InlineData("src/SnakesAndLadders/SnakesAndLadders.csproj")]
    public void Every_file_declares_the_namespace_of_its_folder(string project)
    {
        string projectFile = Path.Combine(RepositoryRoot(), project);
        string root = ProjectCompilation.RootNamespace(projectFile);
        var compilation = ProjectCompilation.Of(projectFile);

        var misplaced = compilation.SyntaxTrees.Where(tree => tree.FilePath != ProjectCompilation.GlobalUsingsPath)
            .Select(tree => (tree.FilePath, Expected: Expected(tree.FilePath), Declared: Declared(tree)))
            .Where(file => file.Declared.Count != 1 || file.Declared[0] != file.Expected)
            .Select(file => $"{file.FilePath} declares {string.Join(", ", file.Declared.DefaultIfEmpty("no namespace"))}, its folder is {file.Expected}")
            .ToList();
        Assert.True(misplaced.Count == 0, string.Join('\n', misplaced));

        string Expected(string path) =>
            SourceFile.FolderOf(path) is var folder && folder == SourceFile.RootFolder ? root : $"{root}.{folder.Replace('/', '.')}";

        static List<string> Declared(SyntaxTree tree) =>
            [.. tree.GetRoot().DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().Select(declaration => declaration.Name.ToString())];
    }

    /// <summary>Every folder with the folders it uses, for the reader of the test's output.</summary>
    private static string Graph(IReadOnlyList<FolderUse> uses, Compilation compilation)
    {
        var folders = compilation.SyntaxTrees.Select(tree => tree.FilePath).Where(path => path != ProjectCompilation.GlobalUsingsPath)
            .Select(SourceFile.FolderOf).Distinct().Order(StringComparer.Ordinal);
        return string.Join('\n', folders.Select(folder =>
        {
            var used = uses.Where(use => use.User == folder).Select(use => use.Used).ToList();
            return $"{folder} -> {(used.Count == 0 ? "nothing" : string.Join(", ", used))}";
        }));
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "SnakesAndLadders.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException($"No SnakesAndLadders.slnx above {AppContext.BaseDirectory}.");
    }
}
