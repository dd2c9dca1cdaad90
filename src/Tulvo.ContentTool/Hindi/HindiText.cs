using Tulvo.Platform.Text;

namespace Tulvo.ContentTool.Hindi;

/// <summary>The one place where the tool turns Hindi between Unicode and the legacy font layout.</summary>
internal static class HindiText
{
    /// <summary>The Hindi start caption (B3) begins with श, whose legacy form starts with an apostrophe.</summary>
    public const string StartCaptionLetter = "श";
    public const char LegacyApostrophe = '\'';

    public static string ToLegacy(string unicode) => LegacyDevanagari.ToLegacy(unicode);

    public static string ToUnicode(string legacy) => LegacyDevanagari.ToUnicode(legacy);

    /// <summary>
    /// The start caption as the Hindi workbook stores it: the game puts the apostrophe back in front,
    /// so the cell holds the legacy text without its leading apostrophe.
    /// </summary>
    public static string ToStoredStartCaption(string unicode)
    {
        var legacy = ToLegacy(unicode);
        return legacy.Length > 0 && legacy[0] == LegacyApostrophe ? legacy[1..] : legacy;
    }
}
