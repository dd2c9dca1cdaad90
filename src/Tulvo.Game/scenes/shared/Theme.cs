using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>
/// The look of the level scene: a calm clinical palette with strong contrast, type large enough to
/// read at arm's length, an 8-unit grid. Every colour, size and radius of the layouts comes from here;
/// the colours themselves are those of the shared <see cref="Palette"/>.
/// </summary>
public static class Theme
{
    public static readonly Rgba Background = Palette.Background;
    public static readonly Rgba Surface = Palette.Surface;
    public static readonly Rgba Primary = Palette.Primary;
    public static readonly Rgba OnPrimary = Palette.OnPrimary;
    public static readonly Rgba PatientStrip = Palette.PatientStrip;
    public static readonly Rgba PatientStripRaised = Palette.PatientStripRaised;
    public static readonly Rgba OnPatientStrip = Palette.OnPatientStrip;
    public static readonly Rgba Ink = Palette.Ink;
    public static readonly Rgba SecondaryInk = Palette.SecondaryInk;
    public static readonly Rgba ToDo = Palette.ToDo;
    public static readonly Rgba Done = Palette.Done;
    public static readonly Rgba Warning = Palette.Warning;
    public static readonly Rgba Critical = Palette.Critical;
    public static readonly Rgba Disabled = Palette.Disabled;
    public static readonly Rgba OnDisabled = Palette.OnDisabled;
    public static readonly Rgba Star = Palette.Star;
    public static readonly Rgba Scrim = Palette.Scrim;
    public static readonly Rgba Outline = Palette.Outline;

    public const float HeadingSize = 44;
    public const float ButtonLabelSize = 32;
    public const float BodySize = 28;
    public const float SmallSize = 24;
    /// <summary>A step's name on its label: one size for all, so neighbouring labels match.</summary>
    public const float StepLabelSize = 26;
    /// <summary>
    /// The least size any text shrinks to: 17 pixels on a 1366 × 768 screen. A text that would need
    /// less scrolls in its panel instead.
    /// </summary>
    public const float LeastSize = 24;
    public const float VitalSize = 34;
    public const float CountdownSize = 64;

    /// <summary>Devanagari sits smaller on its line, so Hindi is set about one step larger.</summary>
    public const float HindiScale = 1.1f;

    public const float Gap = 24;
    public const float Margin = 48;
    public const float Radius = 16;
    public const float BubbleRadius = 28;
    public const float ButtonHeight = 88;

    /// <summary>Signs drawn from the text font (it has no arrows or ticks): back, forward, close.</summary>
    public const string BackSign = "‹";
    public const string NextSign = "›";
    public const string CloseSign = "×";
    /// <summary>The star of points won; drawn from the fallback face, which has it.</summary>
    public const string StarSign = "★";

    public const float PatientStripWidth = 506;
    public const float TopBarHeight = 96;
    public const float ScreenWidth = 1920 - PatientStripWidth;

    public const float CardWidth = 340;
    public const float CardHeight = 460;
    public const float SideCardScale = 0.8f;
    public const float SideCardTurn = 8;

    public static readonly FontAsset EnglishHeading = new("Noto Sans", FontRole.Heading, false);
    public static readonly FontAsset EnglishButtonLabel = new("Noto Sans", FontRole.ButtonLabel, false);
    public static readonly FontAsset EnglishText = new("Noto Sans", FontRole.Body, false);
    public static readonly FontAsset HindiHeading = new("Noto Sans Devanagari", FontRole.Heading, true);
    public static readonly FontAsset HindiButtonLabel = new("Noto Sans Devanagari", FontRole.ButtonLabel, true);
    public static readonly FontAsset HindiText = new("Noto Sans Devanagari", FontRole.Body, true);

    /// <summary>A type size in the current language.</summary>
    public static float Size(GameSession session, float englishSize) =>
        session.Language == LanguageType.Hindi ? MathF.Round(englishSize * HindiScale) : englishSize;

    /// <summary>The colour a step look is drawn in: its sprite names the look ("pink-…" to do, "green-…" done).</summary>
    public static Rgba? LookColor(Sprite? look) => look?.Name switch
    {
        { } name when name.StartsWith(LevelPictures.ToDoLook, StringComparison.Ordinal) => ToDo,
        { } name when name.StartsWith(LevelPictures.DoneLook, StringComparison.Ordinal) => Done,
        _ => null,
    };
}
