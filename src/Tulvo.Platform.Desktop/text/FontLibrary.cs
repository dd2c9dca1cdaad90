using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Text;

/// <summary>
/// The bundled typefaces: font role (and the bold flag) × script gives one. Devanagari sits smaller
/// on its line than Latin at the same size, so it is set one step larger.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const float DevanagariScale = 1.1f;
    public const string LatinRegular = "NotoSans-Regular.ttf";
    public const string LatinBold = "NotoSans-Bold.ttf";
    public const string DevanagariRegular = "NotoSansDevanagari-Regular.ttf";
    public const string DevanagariBold = "NotoSansDevanagari-Bold.ttf";

    /// <summary>The font files the library loads from the fonts folder.</summary>
    public static IReadOnlyList<string> Files { get; } = [LatinRegular, LatinBold, DevanagariRegular, DevanagariBold];

    private readonly SKTypeface _latinRegular;
    private readonly SKTypeface _latinBold;
    private readonly SKTypeface _devanagariRegular;
    private readonly SKTypeface _devanagariBold;

    public FontLibrary(string fontsFolder)
    {
        _latinRegular = Load(fontsFolder, LatinRegular);
        _latinBold = Load(fontsFolder, LatinBold);
        _devanagariRegular = Load(fontsFolder, DevanagariRegular);
        _devanagariBold = Load(fontsFolder, DevanagariBold);
    }

    public SKTypeface Typeface(FontRole role, bool bold, TextScript script)
    {
        var heavy = bold || role != FontRole.Body;
        return script == TextScript.Devanagari
            ? heavy ? _devanagariBold : _devanagariRegular
            : heavy ? _latinBold : _latinRegular;
    }

    public static float SizeFor(TextScript script, float size) => script == TextScript.Devanagari ? size * DevanagariScale : size;

    private static SKTypeface Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Font {file} is missing from {folder}.", path);
    }

    public void Dispose()
    {
        _latinRegular.Dispose();
        _latinBold.Dispose();
        _devanagariRegular.Dispose();
        _devanagariBold.Dispose();
    }
}
