using Tulvo.Game.Session;
using Tulvo.Platform.Text;

namespace Tulvo.Game.Content;

/// <summary>
/// Signs and numbers joined to a workbook text must be stored as the workbook stores its texts:
/// in Hindi the legacy font layout, where a plain "+" or ":" would be drawn as another letter.
/// </summary>
public static class StoredText
{
    public static string Of(string plain) => GameManager.Language == LanguageType.Hindi ? LegacyDevanagari.ToLegacy(plain) : plain;
}
