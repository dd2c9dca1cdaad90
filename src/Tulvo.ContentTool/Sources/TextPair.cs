using Tulvo.ContentTool.Hindi;

namespace Tulvo.ContentTool.Sources;

/// <summary>One text in both languages; Hindi in Unicode Devanagari.</summary>
internal sealed class TextPair
{
    public string? En { get; set; }
    public string? Hi { get; set; }

    public string In(Language language) => (language == Language.English ? En : Hi) ?? "";

    /// <summary>The text as the workbook of that language holds it: Hindi in the legacy font layout.</summary>
    public string StoredIn(Language language) =>
        language == Language.Hindi ? HindiText.ToLegacy(In(language)) : In(language);
}
