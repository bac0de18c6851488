using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>
/// A project's sources compiled in memory, against the framework and the assemblies built beside these tests (which
/// hold every project the game is made of), so that each name in them binds to the symbol it means.
/// </summary>
public static class ProjectCompilation
{
    /// <summary>What an SDK project with implicit usings sees in every file.</summary>
    private static readonly string[] ImplicitUsings =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
        "System.Threading.Tasks",
    ];

    private static readonly Lazy<IReadOnlyList<(string Name, MetadataReference Reference)>> available = new(Available);

    /// <summary>The project's .cs files (outside bin and obj), its assembly name, output kind and usings.</summary>
    public static CSharpCompilation Of(string projectFile)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(projectFile))!;
        var project = XDocument.Load(projectFile);
        string assemblyName = Property(project, "AssemblyName") ?? Path.GetFileNameWithoutExtension(projectFile);
        var kind = Property(project, "OutputType") == "Exe" ? OutputKind.ConsoleApplication : OutputKind.DynamicallyLinkedLibrary;
        var usings = project.Descendants("Using").Select(item => (string?)item.Attribute("Include")).OfType<string>();
        var sources = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(path, File.ReadAllText(Path.Combine(folder, path))));
        return Of(assemblyName, sources, kind, usings);
    }

    public static CSharpCompilation Of(string assemblyName, IEnumerable<SourceFile> sources,
        OutputKind kind = OutputKind.DynamicallyLinkedLibrary, IEnumerable<string>? extraUsings = null)
    {
        var parsing = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, parsing, source.Path)).ToList();
        string globalUsings = string.Concat(ImplicitUsings.Concat(extraUsings ?? []).Select(name => $"global using global::{name};\n"));
        trees.Add(CSharpSyntaxTree.ParseText(globalUsings, parsing, GlobalUsingsPath));
        var references = available.Value.Where(entry => entry.Name != assemblyName).Select(entry => entry.Reference);
        var options = new CSharpCompilationOptions(kind, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true);
        return CSharpCompilation.Create(assemblyName, trees, references, options);
    }

    /// <summary>The namespace of the project's own folder, which each folder below extends by its name.</summary>
    public static string RootNamespace(string projectFile) =>
        Property(XDocument.Load(projectFile), "RootNamespace") ?? Path.GetFileNameWithoutExtension(projectFile);

    /// <summary>The file that stands for the project's implicit usings; no folder of the project.</summary>
    public const string GlobalUsingsPath = "(implicit usings)";

    private static string? Property(XDocument project, string name) =>
        project.Descendants(name).Select(element => element.Value.Trim()).FirstOrDefault();

    /// <summary>The framework's assemblies, then those built beside these tests, one of each name.</summary>
    private static IReadOnlyList<(string, MetadataReference)> Available()
    {
        var platform = ((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? "").Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var references = new List<(string, MetadataReference)>();
        foreach (string path in platform.Concat(beside).Where(path => path.Length > 0))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (seen.Add(name)) references.Add((name, MetadataReference.CreateFromFile(path)));
        }
        return references;
    }
}
