namespace Tulvo.ContentTool.Terms;

/// <summary>
/// One concept of the term list: the English term, the Hindi to use for it, the variants to refuse,
/// and phrases in which a refused word may still stand (the term explained by the old word in brackets).
/// </summary>
internal sealed class Term
{
    public string? En { get; set; }
    public string? Hi { get; set; }
    public List<string>? Refuse { get; set; }
    public List<string>? Allow { get; set; }
}
