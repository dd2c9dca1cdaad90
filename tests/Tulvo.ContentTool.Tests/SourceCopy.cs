namespace Tulvo.ContentTool.Tests;

/// <summary>A copy of the committed sources that a test may change.</summary>
internal static class SourceCopy
{
    public static TempFolder Make()
    {
        var folder = new TempFolder();
        foreach (var file in Directory.GetFiles(Repository.Sources, "*.yaml", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder.Path, Path.GetRelativePath(Repository.Sources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return folder;
    }
}
