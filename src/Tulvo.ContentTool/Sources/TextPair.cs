namespace Tulvo.ContentTool.Sources;

/// <summary>One text in both languages; Hindi in Unicode Devanagari.</summary>
internal sealed class TextPair
{
    public string? En { get; set; }
    public string? Hi { get; set; }

    public string In(Language language) => (language == Language.English ? En : Hi) ?? "";
}
