namespace Tulvo.ContentTool.Terms;

/// <summary>
/// One concept of the term list: the English term, the Hindi to use for it, the variants to refuse,
/// and phrases in which a refused word may still stand (the term explained by the old word in brackets).
/// A variant that is a right word for something else is refused only where the English names the concept.
/// </summary>
internal sealed class Term
{
    public string? En { get; set; }
    public string? Hi { get; set; }
    public List<string>? Refuse { get; set; }
    public List<string>? Allow { get; set; }
    public List<string>? WhenEnglish { get; set; }

    /// <summary>Whether the concept is meant in a text with this English; unknown English counts only for unconditional terms.</summary>
    public bool Applies(string? english) =>
        WhenEnglish is not { Count: > 0 } words
        || (english is not null && words.Any(w => english.Contains(w, StringComparison.OrdinalIgnoreCase)));
}
