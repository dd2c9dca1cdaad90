namespace Tulvo.Platform.Text;

/// <summary>
/// Converts between the legacy 8-bit Devanagari font layout that the Hindi content is stored in and Unicode
/// Devanagari. The layout stores glyphs in drawing order as ordinary Latin-1 and Windows-1252 characters: "ch - vks"
/// draws "बी . ओ".
/// </summary>
/// <remarks>
/// Latin letters, most ASCII punctuation and the quotes are codes of the layout, so Latin text inside a legacy
/// string cannot be told from Hindi: <see cref="ToUnicode"/> converts the whole string. Characters that are no
/// code (space, ASCII digits, "!", "$", text already in Unicode Devanagari …) are copied as they are, and so is
/// a "+" with no letter before it, since the nukta it stands for belongs to a letter.
/// <see cref="ToLegacy"/> copies characters that have no legacy code, Latin letters among them; in the legacy
/// font those draw as Devanagari, so English words need a run in a Latin font. Neither conversion throws or
/// drops text. The colon and the visarga share one code; reading it back, a colon after a word that ends in a
/// consonant comes out as the visarga.
/// </remarks>
public static class LegacyDevanagari
{
    /// <summary>Legacy layout text to Unicode Devanagari (NFC).</summary>
    public static string ToUnicode(string legacy)
    {
        ArgumentNullException.ThrowIfNull(legacy);
        return legacy.Length == 0 ? legacy : LegacyToUnicode.Convert(legacy, LegacyDevanagariTable.Instance);
    }

    /// <summary>Unicode Devanagari to legacy layout text, written with the layout's preferred codes.</summary>
    public static string ToLegacy(string unicode)
    {
        ArgumentNullException.ThrowIfNull(unicode);
        return unicode.Length == 0 ? unicode : UnicodeToLegacy.Convert(unicode, LegacyDevanagariTable.Instance);
    }
}
