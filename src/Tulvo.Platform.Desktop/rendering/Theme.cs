using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>The colours the renderer itself uses for states and decorations.</summary>
public sealed record Theme
{
    public Rgba Background { get; init; } = Rgba.FromHex("#EEF4F3");
    public Rgba Primary { get; init; } = Rgba.FromHex("#0F4C5C");
    public Rgba Surface { get; init; } = Rgba.FromHex("#FFFFFF");
    public Rgba Ink { get; init; } = Rgba.FromHex("#1F2933");
    public Rgba SecondaryInk { get; init; } = Rgba.FromHex("#52606D");
    public Rgba Disabled { get; init; } = Rgba.FromHex("#B8C4C2");
    /// <summary>The bars beside a frame whose shape differs from the window's: the dark of the patient strip, not black.</summary>
    public Rgba Letterbox { get; init; } = Rgba.FromHex("#12353F");
    public Rgba Shadow { get; init; } = new(15, 40, 50, 46);
    public float ShadowOffsetY { get; init; } = 6;
    public float ShadowBlur { get; init; } = 18;

    /// <summary>How far past its rectangle a shadow's blur leaves pixels: about three sigmas (sigma is half the blur).</summary>
    public float ShadowBlurReach => ShadowBlur * 1.5f + 2;

    public float FocusRingWidth { get; init; } = 4;
    public float PressedShade { get; init; } = 0.85f;
    public float PlaceholderOpacity { get; init; } = 0.55f;
}
