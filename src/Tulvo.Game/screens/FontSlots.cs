using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Screens;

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

    /// <summary>Gives a text element the slot of one role in Hindi and of another in English.</summary>
    public static void Apply(TextElement? text, FontRole hindiRole, FontRole englishRole) =>
        Apply(text, GameManager.Language == LanguageType.Hindi ? hindiRole : englishRole);

    /// <summary>The usual slots of a title: the heading font in Hindi, the button-label font in English.</summary>
    public static void ApplyTitle(TextElement? text) => Apply(text, FontRole.Heading, FontRole.ButtonLabel);
}
