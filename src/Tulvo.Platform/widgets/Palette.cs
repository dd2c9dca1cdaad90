namespace Tulvo.Platform.Widgets;

/// <summary>
/// The colours of the game's look, defined once: the game's theme names them for its layouts, the
/// renderer draws its states and shadows with them, and the showcase shows them.
/// </summary>
public static class Palette
{
    public static readonly Rgba Background = Rgba.FromHex("#EEF4F3");
    public static readonly Rgba Surface = Rgba.FromHex("#FFFFFF");
    public static readonly Rgba Primary = Rgba.FromHex("#0F4C5C");
    public static readonly Rgba OnPrimary = Rgba.FromHex("#FFFFFF");
    public static readonly Rgba PatientStrip = Rgba.FromHex("#12353F");
    public static readonly Rgba PatientStripRaised = Rgba.FromHex("#1B4854");
    public static readonly Rgba OnPatientStrip = Rgba.FromHex("#F4F8F7");
    public static readonly Rgba Ink = Rgba.FromHex("#1F2933");
    public static readonly Rgba SecondaryInk = Rgba.FromHex("#52606D");
    public static readonly Rgba ToDo = Rgba.FromHex("#D6457A");
    public static readonly Rgba Done = Rgba.FromHex("#2A9D72");
    public static readonly Rgba Warning = Rgba.FromHex("#C8553D");
    public static readonly Rgba Critical = Rgba.FromHex("#A61B29");
    public static readonly Rgba Disabled = Rgba.FromHex("#B8C4C2");
    public static readonly Rgba OnDisabled = Rgba.FromHex("#56625F");
    public static readonly Rgba Star = Rgba.FromHex("#E8B03A");
    public static readonly Rgba Scrim = Rgba.FromHex("#12353FB3");
    public static readonly Rgba Outline = Rgba.FromHex("#C9D6D4");
    public static readonly Rgba Shadow = new(15, 40, 50, 46);
}
