using Tulvo.Game.Session;
using Tulvo.Platform.Text;

namespace Tulvo.Game.Screens;

/// <summary>
/// Signs and numbers joined to a workbook text must be stored as the workbook stores its texts:
/// in Hindi the legacy font layout, where a plain "+" or ":" would be drawn as another letter.
/// </summary>
public static class StoredText
{
    public static string Of(GameSession session, string plain) => session.Language == LanguageType.Hindi ? LegacyDevanagari.ToLegacy(plain) : plain;

    /// <summary>A stored text as Unicode, for a text drawn in the interface's own faces beside fixed English text.</summary>
    public static string Plain(GameSession session, string stored) => session.Language == LanguageType.Hindi ? LegacyDevanagari.ToUnicode(stored) : stored;

    /// <summary>
    /// ": " after a name. The legacy layout has one code for the colon and the visarga, so after a Hindi
    /// word that ends in a consonant a colon reads as "ः"; Hindi takes the dash its texts write for a colon.
    /// </summary>
    public static string Colon(GameSession session) => session.Language == LanguageType.Hindi ? Of(session, " - ") : ": ";

    /// <summary>"* " before a line of a list. The legacy layout has no asterisk ("*" is its closing quote), so Hindi takes the dash.</summary>
    public static string Bullet(GameSession session) => session.Language == LanguageType.Hindi ? Of(session, "- ") : "* ";
}
