namespace Tulvo.ContentTool.Sources;

/// <summary>One card of the catalogue as written in cards/*.yaml.</summary>
internal sealed class CardSource
{
    public string? Key { get; set; }
    public string? Kind { get; set; }
    public TextPair? Name { get; set; }
    public int? Id { get; set; }
    /// <summary>The pictogram of the kind of action, a file pictures/cards/NAME.svg; without one the card shows its kind.</summary>
    public string? Picture { get; set; }

    public static readonly IReadOnlyList<string> Kinds =
        ["examination", "test", "diagnosis", "medicine", "procedure", "referral"];
}
