using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace SnakesAndLadders.FolderGraph.Tests;

/// <summary>
/// Which folders of a project each of its folders uses, from the symbols the code's names and expressions bind to:
/// fully qualified names and names found through an enclosing namespace count, usings nobody needs do not. Names in
/// documentation comments are left out, as they only point the reader somewhere.
/// </summary>
public static class FolderUseReader
{
    /// <summary>
    /// One file after another on every processor: each file's model binds its code once, for its errors and its uses.
    /// </summary>
    public static FolderReading Read(CSharpCompilation compilation)
    {
        var trees = compilation.SyntaxTrees.Where(tree => tree.FilePath != ProjectCompilation.GlobalUsingsPath).ToList();
        var perFile = new (List<FolderUse> Uses, List<Diagnostic> Errors)[trees.Count];
        Parallel.For(0, trees.Count, index => perFile[index] = ReadFile(compilation, trees[index]));

        var first = new Dictionary<(string User, string Used), FolderUse>();
        foreach (var use in perFile.SelectMany(file => file.Uses))
        {
            if (!first.TryGetValue((use.User, use.Used), out var known) || Earlier(use, known)) first[(use.User, use.Used)] = use;
        }
        var uses = first.Values.OrderBy(use => use.User, StringComparer.Ordinal).ThenBy(use => use.Used, StringComparer.Ordinal);
        return new FolderReading([.. uses], [.. perFile.SelectMany(file => file.Errors)]);
    }

    private static (List<FolderUse>, List<Diagnostic>) ReadFile(CSharpCompilation compilation, SyntaxTree tree)
    {
        string user = SourceFile.FolderOf(tree.FilePath);
        var model = compilation.GetSemanticModel(tree);
        var errors = model.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != MissingGeneratedHalf).ToList();
        var used = new HashSet<(string Folder, string Type)>();
        foreach (var type in TypesUsed(tree, model).Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default))
        {
            if (!SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, compilation.Assembly)) continue;
            foreach (var declaration in type.DeclaringSyntaxReferences)
            {
                string folder = SourceFile.FolderOf(declaration.SyntaxTree.FilePath);
                if (folder != user) used.Add((folder, type.ToDisplayString()));
            }
        }
        return ([.. used.Select(use => new FolderUse(user, use.Folder, tree.FilePath, use.Type))], errors);
    }

    /// <summary>A partial method with no body: what [LibraryImport] looks like before its generator has run.</summary>
    private const string MissingGeneratedHalf = "CS8795";

    private static bool Earlier(FolderUse use, FolderUse than)
    {
        int byFile = string.CompareOrdinal(use.File, than.File);
        return byFile < 0 || (byFile == 0 && string.CompareOrdinal(use.Type, than.Type) < 0);
    }

    private static IEnumerable<INamedTypeSymbol> TypesUsed(SyntaxTree tree, SemanticModel model)
    {
        // A using only opens a namespace (or names an alias) for the names that follow; those names count, it does not.
        foreach (var node in tree.GetRoot().DescendantNodes(node => node is not UsingDirectiveSyntax))
        {
            switch (node)
            {
                case ExpressionSyntax expression:
                    var bound = model.GetSymbolInfo(expression);
                    foreach (var symbol in bound.CandidateSymbols.Prepend(bound.Symbol))
                    {
                        foreach (var type in TypesOf(symbol)) yield return type;
                    }
                    var typed = model.GetTypeInfo(expression);
                    foreach (var type in TypesOf(typed.Type).Concat(TypesOf(typed.ConvertedType))) yield return type;
                    break;
                case CommonForEachStatementSyntax loop:
                    var walk = model.GetForEachStatementInfo(loop);
                    foreach (var type in TypesOf(walk.GetEnumeratorMethod).Concat(TypesOf(walk.ElementType))) yield return type;
                    break;
            }
        }
    }

    /// <summary>The named types a symbol stands for: a type with its type arguments, or the type a member belongs to.</summary>
    private static IEnumerable<INamedTypeSymbol> TypesOf(ISymbol? symbol)
    {
        switch (symbol)
        {
            case null:
                yield break;
            case INamedTypeSymbol named:
                yield return named.OriginalDefinition;
                foreach (var argument in named.TypeArguments.SelectMany(TypesOf)) yield return argument;
                break;
            case IArrayTypeSymbol array:
                foreach (var element in TypesOf(array.ElementType)) yield return element;
                break;
            case IPointerTypeSymbol pointer:
                foreach (var pointed in TypesOf(pointer.PointedAtType)) yield return pointed;
                break;
            case IMethodSymbol method:
                foreach (var type in TypesOf(method.ContainingType)) yield return type;
                foreach (var argument in method.TypeArguments.SelectMany(TypesOf)) yield return argument;
                break;
            case IFieldSymbol or IPropertySymbol or IEventSymbol:
                foreach (var type in TypesOf(symbol.ContainingType)) yield return type;
                break;
        }
    }
}
