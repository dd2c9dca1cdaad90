using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>The colours (from the shared <see cref="Palette"/>) and measures the renderer itself uses for states and decorations.</summary>
public sealed record Theme
{
    public Rgba Background { get; init; } = Palette.Background;
    public Rgba Primary { get; init; } = Palette.Primary;
    public Rgba Surface { get; init; } = Palette.Surface;
    public Rgba Ink { get; init; } = Palette.Ink;
    public Rgba SecondaryInk { get; init; } = Palette.SecondaryInk;
    public Rgba Disabled { get; init; } = Palette.Disabled;
    /// <summary>The bars beside a frame whose shape differs from the window's: the dark of the patient strip, not black.</summary>
    public Rgba Letterbox { get; init; } = Palette.PatientStrip;
    public Rgba Shadow { get; init; } = Palette.Shadow;
    public float ShadowOffsetY { get; init; } = 6;
    public float ShadowBlur { get; init; } = 18;

    /// <summary>How far past its rectangle a shadow's blur leaves pixels: about three sigmas (sigma is half the blur).</summary>
    public float ShadowBlurReach => ShadowBlur * 1.5f + 2;

    public float FocusRingWidth { get; init; } = 4;
    public float PressedShade { get; init; } = 0.85f;
    public float PlaceholderOpacity { get; init; } = 0.55f;
}
