namespace Tulvo.Game.Tests.Support;

/// <summary>The repository's content folder, with the shipped workbooks, pictures and sounds.</summary>
public static class ShippedContent
{
    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "Tulvo.xlsx"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("No content/Tulvo.xlsx above the test folder");
    }
}
