namespace Tulvo.Platform.Text;

/// <summary>
/// Cuts typed text between whole characters: a character outside the basic plane is two UTF-16 units, and half
/// of one is no text at all (a strict UTF-8 writer refuses it).
/// </summary>
public static class WholeCharacters
{
    /// <summary>At most <paramref name="maxLength"/> UTF-16 units of <paramref name="text"/>, one fewer where the cut would split a pair.</summary>
    public static string Cut(string text, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        if (text.Length <= maxLength) return text;
        var end = maxLength > 0 && char.IsSurrogatePair(text[maxLength - 1], text[maxLength]) ? maxLength - 1 : maxLength;
        return text[..end];
    }

    /// <summary><paramref name="text"/> without its last character: both units of a pair, one unit otherwise (a combining mark goes alone).</summary>
    public static string WithoutLast(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0) return text;
        var last = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
        return text[..^last];
    }

    /// <summary><paramref name="text"/> without the halves of pairs that stand alone, which encode to nothing.</summary>
    public static string WithoutLoneSurrogates(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')) return text;
        var kept = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1])) kept.Append(text, i++, 2);
            else if (!char.IsSurrogate(text[i])) kept.Append(text[i]);
        }
        return kept.ToString();
    }
}
