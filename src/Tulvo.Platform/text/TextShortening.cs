using System.Globalization;

namespace Tulvo.Platform.Text;

/// <summary>
/// Shorter forms of a text that does not fit, each ending in "…": first cut after whole words, then,
/// for a first word too long alone, after whole letters. A Devanagari letter joined to the next by a
/// virama is one letter with it, so a conjunct is never split.
/// </summary>
public static class TextShortening
{
    public const string Ellipsis = "…";

    private const char Virama = '\u094D';
    private const char ZeroWidthJoiner = '\u200D';
    private const char ZeroWidthNonJoiner = '\u200C';

    /// <summary>The shortened forms, longest first; the last is the ellipsis alone.</summary>
    public static IEnumerable<string> Cuts(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var count = words.Length - 1; count >= 1; count--)
            yield return Ended(string.Join(' ', words, 0, count));
        if (words.Length == 0) yield break;
        var first = words[0];
        foreach (var end in LetterEnds(first).Reverse())
            if (end < first.Length) yield return Ended(first[..end]);
        yield return Ellipsis;
    }

    /// <summary>The places after each whole letter of <paramref name="text"/>, where it may be cut.</summary>
    public static IEnumerable<int> LetterEnds(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var starts = StringInfo.ParseCombiningCharacters(text);
        for (var i = 1; i <= starts.Length; i++)
        {
            var end = i < starts.Length ? starts[i] : text.Length;
            if (end < text.Length && (text[end - 1] is Virama or ZeroWidthJoiner or ZeroWidthNonJoiner || text[end] is ZeroWidthJoiner or ZeroWidthNonJoiner))
                continue;
            yield return end;
        }
    }

    // A cut after a comma or a dash reads better without it.
    private static string Ended(string kept) => kept.TrimEnd(' ', ',', ';', ':', '-', '–', '—') + Ellipsis;
}
