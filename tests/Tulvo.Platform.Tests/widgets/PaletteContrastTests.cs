using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Tests.Widgets;

/// <summary>The palette's text colours stand out from the grounds they are drawn on, by the usual contrast ratio.</summary>
public sealed class PaletteContrastTests
{
    public static TheoryData<string, Rgba, Rgba, double> Pairs => new()
    {
        // A locked button's label need not be read as body text, but it must still be made out.
        { "locked button", Palette.OnDisabled, Palette.Disabled, 3 },
        { "button", Palette.OnPrimary, Palette.Primary, 4.5 },
        { "body", Palette.Ink, Palette.Surface, 4.5 },
        { "secondary", Palette.SecondaryInk, Palette.Surface, 4.5 },
        { "patient card", Palette.OnPatientStrip, Palette.PatientStrip, 4.5 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Text_on_its_ground_reaches_its_contrast(string use, Rgba text, Rgba ground, double least) =>
        Assert.True(Ratio(text, ground) >= least, $"{use}: {Ratio(text, ground):0.00} : 1");

    private static double Ratio(Rgba a, Rgba b)
    {
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Rgba c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);

    private static double Channel(byte value)
    {
        var c = value / 255.0;
        return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
