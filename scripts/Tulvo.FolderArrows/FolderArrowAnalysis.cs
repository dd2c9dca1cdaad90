using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tulvo.FolderArrows;

/// <summary>
/// Compiles a project's sources and follows every name to the symbol the compiler binds it to, so
/// an arrow between folders is counted whether the code names a namespace in a using line, a
/// qualified name, or nothing at all (a member reached through <c>var</c> or an extension method).
/// </summary>
public static class FolderArrowAnalysis
{
    // The SDK's implicit usings, which the project's own files rely on.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>
    /// Analyses the .cs files under <paramref name="projectFolder"/> (bin and obj left out) compiled
    /// against the targeting pack and <paramref name="references"/>, its source generators run.
    /// Throws when they do not compile: arrows read from a broken compilation would be guesses.
    /// </summary>
    public static FolderGraph Analyse(string projectFolder, params string[] references)
    {
        var pack = TargetingPack.Find();
        var root = Path.GetFullPath(projectFolder);
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = SourceFiles(root)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, parse, ""))
            .ToList();
        var compiled = CSharpCompilation.Create(
            "FolderArrows",
            trees,
            pack.References.Concat(references).Select(r => MetadataReference.CreateFromFile(r)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        CSharpGeneratorDriver.Create(pack.Generators.ToArray(), parseOptions: parse)
            .RunGeneratorsAndUpdateCompilation(compiled, out var compilation, out _);
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        if (errors.Count > 0)
            throw new InvalidOperationException("the sources do not compile:\n" + string.Join("\n", errors));

        var arrows = new Dictionary<(string, string), FolderReference>();
        foreach (var tree in trees.Where(t => t.FilePath.Length > 0))
        {
            var from = TopFolder(root, tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (Declared(model.GetSymbolInfo(name)) is not { } symbol) continue;
                var declaredIn = symbol.Locations.FirstOrDefault(l => l.IsInSource)?.SourceTree?.FilePath;
                if (string.IsNullOrEmpty(declaredIn)) continue;
                var to = TopFolder(root, declaredIn);
                if (to == from || arrows.ContainsKey((from, to))) continue;
                var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                arrows[(from, to)] = new FolderReference(from, to, Path.GetRelativePath(root, tree.FilePath), line, symbol.ToDisplayString());
            }
        }
        return new FolderGraph(arrows);
    }

    /// <summary>The game's source folder of the repository that holds <paramref name="folder"/>.</summary>
    public static string GameSourcesAbove(string folder)
    {
        for (var dir = new DirectoryInfo(folder); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tulvo.slnx"))) return Path.Combine(dir.FullName, "src", "Tulvo.Game");
        throw new InvalidOperationException($"no Tulvo.slnx above {folder}");
    }

    private static IEnumerable<string> SourceFiles(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(p => Path.GetRelativePath(root, p).Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj"))
            .Order(StringComparer.Ordinal);

    // The symbol as declared: the generic definition, the extension method before it was reduced; namespaces have no folder.
    private static ISymbol? Declared(SymbolInfo info)
    {
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol is null or INamespaceSymbol) return null;
        if (symbol is IMethodSymbol { ReducedFrom: { } unreduced }) symbol = unreduced;
        return symbol.OriginalDefinition;
    }

    private static string TopFolder(string root, string file)
    {
        var parts = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 ? parts[0] : "(project)";
    }
}
