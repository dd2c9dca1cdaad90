using System.IO.Compression;

namespace Tulvo.Packaging.Tests;

/// <summary>
/// The two downloads, built once for all the tests by scripts/package.sh into a throw-away folder,
/// with the zip unpacked and the package's files taken out beside them.
/// </summary>
public sealed class Downloads : IDisposable
{
    public const string Collection = "downloads";

    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(10);

    public Downloads()
    {
        Folder = Directory.CreateTempSubdirectory("tulvo-downloads-").FullName;
        var built = Command.Run("bash", [Path.Combine(Repository.Root, "scripts", "package.sh"), Path.Combine(Folder, "dist")], BuildTimeout, folder: Repository.Root);
        if (built.ExitCode != 0) throw new InvalidOperationException($"scripts/package.sh failed: {built}");
        var files = built.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Zip = files.Single(f => f.EndsWith(".zip", StringComparison.Ordinal));
        Deb = files.Single(f => f.EndsWith(".deb", StringComparison.Ordinal));
        ZipFile.ExtractToDirectory(Zip, Path.Combine(Folder, "windows"));
        WindowsFolder = Directory.GetDirectories(Path.Combine(Folder, "windows")).Single();
        DebRoot = Path.Combine(Folder, "deb-root");
        var extracted = Command.Run("dpkg-deb", ["-x", Deb, DebRoot], TimeSpan.FromMinutes(2));
        if (extracted.ExitCode != 0) throw new InvalidOperationException($"dpkg-deb -x failed: {extracted}");
    }

    public string Folder { get; }
    public string Zip { get; }
    public string Deb { get; }

    /// <summary>The folder the zip holds, as a trainer unzips it.</summary>
    public string WindowsFolder { get; }

    /// <summary>The package's files taken out under a folder of their own, as they would lie under /.</summary>
    public string DebRoot { get; }

    /// <summary>A new folder of player scripts: the repository's, and these written beside them.</summary>
    public string Scripts(params (string Name, string Text)[] scripts)
    {
        var folder = NewFolder("scripts");
        foreach (var file in Directory.GetFiles(Repository.PlayerScripts, "*.txt")) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (var (name, text) in scripts) File.WriteAllText(Path.Combine(folder, name), text);
        return folder;
    }

    public string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(Folder, name + "-" + Guid.NewGuid().ToString("N")[..8])).FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

[CollectionDefinition(Downloads.Collection)]
public sealed class DownloadsCollection : ICollectionFixture<Downloads>;
