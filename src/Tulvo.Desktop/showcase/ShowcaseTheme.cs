using Tulvo.Platform.Widgets;

namespace Tulvo.Desktop.Showcase;

/// <summary>The look's colours and fonts as the showcase uses them.</summary>
internal static class ShowcaseTheme
{
    public static readonly Rgba Primary = Palette.Primary;
    public static readonly Rgba Surface = Palette.Surface;
    public static readonly Rgba Strip = Palette.PatientStrip;
    public static readonly Rgba StripText = Palette.OnPatientStrip;
    public static readonly Rgba Ink = Palette.Ink;
    public static readonly Rgba SecondaryInk = Palette.SecondaryInk;
    public static readonly Rgba ToDo = Palette.ToDo;
    public static readonly Rgba Done = Palette.Done;
    public static readonly Rgba Warning = Palette.Warning;

    public static readonly FontAsset EnglishBody = new("Noto Sans", FontRole.Body, false);
    public static readonly FontAsset EnglishHeading = new("Noto Sans", FontRole.Heading, false);
    public static readonly FontAsset EnglishButton = new("Noto Sans", FontRole.ButtonLabel, false);
    public static readonly FontAsset HindiBody = new("Kruti Dev 010", FontRole.Body, true);
    public static readonly FontAsset HindiHeading = new("Kruti Dev 010", FontRole.Heading, true);
}
