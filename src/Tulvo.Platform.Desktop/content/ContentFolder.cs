namespace Tulvo.Platform.Desktop.Content;

/// <summary>Finds the content folder: the one given, else "content" beside the program.</summary>
public static class ContentFolder
{
    public static string Resolve(string? given)
    {
        if (!string.IsNullOrWhiteSpace(given)) return Path.GetFullPath(given);
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    public static string Fonts(string contentFolder) => Path.Combine(contentFolder, "fonts");
}
