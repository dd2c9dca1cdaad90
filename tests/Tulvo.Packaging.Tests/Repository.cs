using System.Xml.Linq;

namespace Tulvo.Packaging.Tests;

/// <summary>The repository the tests run from: its scripts, its player scripts and its one version number.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PlayerScripts => Path.Combine(Root, "tests", "Tulvo.Game.Tests", "scripts");

    public static string Version { get; } =
        XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value;

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tulvo.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository root is not above the test folder");
    }
}
