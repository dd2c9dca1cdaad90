using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Content;

/// <summary>The font slot of a role in the current language.</summary>
public static class FontSlots
{
    public static FontAsset? For(FontRole role) => GameManager.Language == LanguageType.Hindi
        ? role switch
        {
            FontRole.Heading => GameManager.hindiHeadingFont,
            FontRole.ButtonLabel => GameManager.hindiButtonLableFont,
            _ => GameManager.hindiTextFont,
        }
        : role switch
        {
            FontRole.Heading => GameManager.englishHeadingFont,
            FontRole.ButtonLabel => GameManager.englishButtonLableFont,
            _ => GameManager.EnglishTextFont,
        };

    /// <summary>Gives a text element the font of its role in the current language.</summary>
    public static void Apply(TextElement? text, FontRole role)
    {
        if (text is null) return;
        text.Role = role;
        text.Font = For(role);
    }
}
