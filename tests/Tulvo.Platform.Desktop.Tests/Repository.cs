namespace Tulvo.Platform.Desktop.Tests;

/// <summary>The repository the tests run from, for files that are not copied beside them (the content sources, the player scripts).</summary>
public static class Repository
{
    public static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tulvo.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository root is not above the test folder");
    }
}
