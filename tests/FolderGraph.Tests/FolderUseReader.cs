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
    public static IReadOnlyList<FolderUse> Read(CSharpCompilation compilation)
    {
        var first = new Dictionary<(string User, string Used), FolderUse>();
        foreach (var tree in compilation.SyntaxTrees.Where(tree => tree.FilePath != ProjectCompilation.GlobalUsingsPath))
        {
            string user = SourceFile.FolderOf(tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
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
            foreach (var (folder, typeName) in used)
            {
                var use = new FolderUse(user, folder, tree.FilePath, typeName);
                if (!first.TryGetValue((user, folder), out var known) || Earlier(use, known)) first[(user, folder)] = use;
            }
        }
        return [.. first.Values.OrderBy(use => use.User, StringComparer.Ordinal).ThenBy(use => use.Used, StringComparer.Ordinal)];
    }

    /// <summary>The errors of the compilation but for the native calls' halves the build's generator writes.</summary>
    public static IReadOnlyList<Diagnostic> BindingErrors(CSharpCompilation compilation) =>
        [.. compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != MissingGeneratedHalf)];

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
