namespace Tulvo.ContentTool.Sources;

/// <summary>One card of the catalogue as written in cards/*.yaml.</summary>
internal sealed class CardSource
{
    public string? Key { get; set; }
    public string? Kind { get; set; }
    public TextPair? Name { get; set; }
    public int? Id { get; set; }

    public static readonly IReadOnlyList<string> Kinds =
        ["examination", "test", "diagnosis", "medicine", "procedure", "referral"];
}
