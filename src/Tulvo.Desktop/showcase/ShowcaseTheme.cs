using Tulvo.Platform.Widgets;

namespace Tulvo.Desktop.Showcase;

/// <summary>The look's colours and fonts as the showcase uses them.</summary>
internal static class ShowcaseTheme
{
    public static readonly Rgba Primary = Rgba.FromHex("#0F4C5C");
    public static readonly Rgba Surface = Rgba.FromHex("#FFFFFF");
    public static readonly Rgba Strip = Rgba.FromHex("#12353F");
    public static readonly Rgba StripText = Rgba.FromHex("#F4F8F7");
    public static readonly Rgba Ink = Rgba.FromHex("#1F2933");
    public static readonly Rgba SecondaryInk = Rgba.FromHex("#52606D");
    public static readonly Rgba ToDo = Rgba.FromHex("#D6457A");
    public static readonly Rgba Done = Rgba.FromHex("#2A9D72");
    public static readonly Rgba Warning = Rgba.FromHex("#C8553D");

    public static readonly FontAsset EnglishBody = new("Noto Sans", FontRole.Body, false);
    public static readonly FontAsset EnglishHeading = new("Noto Sans", FontRole.Heading, false);
    public static readonly FontAsset EnglishButton = new("Noto Sans", FontRole.ButtonLabel, false);
    public static readonly FontAsset HindiBody = new("Kruti Dev 010", FontRole.Body, true);
    public static readonly FontAsset HindiHeading = new("Kruti Dev 010", FontRole.Heading, true);
}
