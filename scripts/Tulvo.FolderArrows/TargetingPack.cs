using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tulvo.FolderArrows;

/// <summary>
/// What a project for this runtime compiles with: the reference assemblies of the SDK's targeting
/// pack and the source generators that ship in it (the regex generator fills the game's
/// <c>[GeneratedRegex]</c> methods).
/// </summary>
public sealed class TargetingPack
{
    private TargetingPack(string folder) => Folder = folder;

    public string Folder { get; }

    public IEnumerable<string> References => Directory.EnumerateFiles(Path.Combine(Folder, "ref"), "*.dll", SearchOption.AllDirectories);

    public IEnumerable<ISourceGenerator> Generators =>
        Directory.EnumerateFiles(Path.Combine(Folder, "analyzers", "dotnet", "cs"), "*.dll")
            .SelectMany(path => new AnalyzerFileReference(path, Loader.Instance).GetGenerators(LanguageNames.CSharp));

    /// <summary>The newest pack of this runtime's major version beside the running dotnet.</summary>
    public static TargetingPack Find()
    {
        var dotnetRoot = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var packs = Path.Combine(dotnetRoot, "packs", "Microsoft.NETCore.App.Ref");
        var major = Environment.Version.Major + ".";
        var folder = Directory.Exists(packs)
            ? Directory.EnumerateDirectories(packs)
                .Where(d => Path.GetFileName(d).StartsWith(major, StringComparison.Ordinal))
                .MaxBy(d => Version.TryParse(Path.GetFileName(d).Split('-')[0], out var v) ? v : new Version())
            : null;
        return folder is null
            ? throw new InvalidOperationException($"no targeting pack for .NET {Environment.Version.Major} under {packs}")
            : new TargetingPack(folder);
    }

    private sealed class Loader : IAnalyzerAssemblyLoader
    {
        public static readonly Loader Instance = new();

        public void AddDependencyLocation(string fullPath)
        {
        }

        public Assembly LoadFromPath(string fullPath) => AssemblyLoadContext.Default.LoadFromAssemblyPath(fullPath);
    }
}
