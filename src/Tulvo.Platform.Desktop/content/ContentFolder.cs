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

    /// <summary>The first font the renderer needs that the folder lacks ("fonts/…"), or null when all are there.</summary>
    public static string? MissingFont(string contentFolder) =>
        Text.FontLibrary.Files.FirstOrDefault(f => !File.Exists(Path.Combine(Fonts(contentFolder), f))) is { } file ? "fonts/" + file : null;
}
