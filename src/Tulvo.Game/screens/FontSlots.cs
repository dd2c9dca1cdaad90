using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Screens;

/// <summary>The font slot of a role in the current language.</summary>
public static class FontSlots
{
    public static FontAsset? For(GameSession session, FontRole role) => session.Language == LanguageType.Hindi
        ? role switch
        {
            FontRole.Heading => session.hindiHeadingFont,
            FontRole.ButtonLabel => session.hindiButtonLableFont,
            _ => session.hindiTextFont,
        }
        : role switch
        {
            FontRole.Heading => session.englishHeadingFont,
            FontRole.ButtonLabel => session.englishButtonLableFont,
            _ => session.EnglishTextFont,
        };

    /// <summary>Devanagari's marks above the head line and below the letters need more room between lines than Latin.</summary>
    public const float HindiLineSpacing = 1.6f;
    public const float EnglishLineSpacing = 1.35f;

    /// <summary>Gives a text element the font of its role in the current language, and that language's line spacing.</summary>
    public static void Apply(GameSession session, TextElement? text, FontRole role)
    {
        if (text is null) return;
        text.Role = role;
        text.Font = For(session, role);
        text.LineSpacing = session.Language == LanguageType.Hindi ? HindiLineSpacing : EnglishLineSpacing;
    }

    /// <summary>Gives a text element the slot of one role in Hindi and of another in English.</summary>
    public static void Apply(GameSession session, TextElement? text, FontRole hindiRole, FontRole englishRole) =>
        Apply(session, text, session.Language == LanguageType.Hindi ? hindiRole : englishRole);

    /// <summary>The usual slots of a title: the heading font in Hindi, the button-label font in English.</summary>
    public static void ApplyTitle(GameSession session, TextElement? text) => Apply(session, text, FontRole.Heading, FontRole.ButtonLabel);
}
