namespace Tulvo.ContentTool.Numbers;

/// <summary>
/// A number the Hindi may write in words: the English as it stands ("3" of "day 3", "24x7", "2+")
/// and the Hindi words that say it (तीसरे, "24 घंटे वाले", "दो प्लस").
/// </summary>
internal sealed class NumberWord
{
    public string? En { get; set; }
    public List<string>? Hi { get; set; }
}
