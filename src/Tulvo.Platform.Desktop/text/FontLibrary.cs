using System.Text;
using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Text;

/// <summary>
/// The bundled typefaces: font role (and the bold flag) × script gives one. Devanagari sits smaller
/// on its line than Latin at the same size, so it is set one step larger. Signs the Noto fonts lack
/// (arrows, the minus sign, ticks) come from a fallback face of the same weight.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const float DevanagariScale = 1.1f;
    public const string LatinRegular = "NotoSans-Regular.ttf";
    public const string LatinBold = "NotoSans-Bold.ttf";
    public const string DevanagariRegular = "NotoSansDevanagari-Regular.ttf";
    public const string DevanagariBold = "NotoSansDevanagari-Bold.ttf";
    public const string FallbackRegular = "DejaVuSans.ttf";
    public const string FallbackBold = "DejaVuSans-Bold.ttf";

    /// <summary>The font files the library loads from the fonts folder.</summary>
    public static IReadOnlyList<string> Files { get; } = [LatinRegular, LatinBold, DevanagariRegular, DevanagariBold, FallbackRegular, FallbackBold];

    private readonly SKTypeface _latinRegular;
    private readonly SKTypeface _latinBold;
    private readonly SKTypeface _devanagariRegular;
    private readonly SKTypeface _devanagariBold;
    private readonly SKTypeface _fallbackRegular;
    private readonly SKTypeface _fallbackBold;
    private readonly Dictionary<SKTypeface, SKFont> _glyphFonts = new();

    public FontLibrary(string fontsFolder)
    {
        _latinRegular = Load(fontsFolder, LatinRegular);
        _latinBold = Load(fontsFolder, LatinBold);
        _devanagariRegular = Load(fontsFolder, DevanagariRegular);
        _devanagariBold = Load(fontsFolder, DevanagariBold);
        _fallbackRegular = Load(fontsFolder, FallbackRegular);
        _fallbackBold = Load(fontsFolder, FallbackBold);
    }

    public SKTypeface Typeface(FontRole role, bool bold, TextScript script)
    {
        var heavy = IsHeavy(role, bold);
        return script == TextScript.Devanagari
            ? heavy ? _devanagariBold : _devanagariRegular
            : heavy ? _latinBold : _latinRegular;
    }

    /// <summary>
    /// The face that draws one character: the script's own face when it has the glyph, else the
    /// other script's, else the fallback; null when no bundled face has it.
    /// </summary>
    public SKTypeface? TypefaceFor(Rune character, FontRole role, bool bold, bool devanagari)
    {
        var own = Typeface(role, bold, devanagari ? TextScript.Devanagari : TextScript.Latin);
        if (Has(own, character)) return own;
        var other = Typeface(role, bold, devanagari ? TextScript.Latin : TextScript.Devanagari);
        if (Has(other, character)) return other;
        var fallback = IsHeavy(role, bold) ? _fallbackBold : _fallbackRegular;
        return Has(fallback, character) ? fallback : null;
    }

    public static float SizeFor(TextScript script, float size) => script == TextScript.Devanagari ? size * DevanagariScale : size;

    private static bool IsHeavy(FontRole role, bool bold) => bold || role != FontRole.Body;

    private bool Has(SKTypeface typeface, Rune character)
    {
        if (!_glyphFonts.TryGetValue(typeface, out var font))
        {
            font = new SKFont(typeface);
            _glyphFonts[typeface] = font;
        }
        return font.GetGlyph(character.Value) != 0;
    }

    private static SKTypeface Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Font {file} is missing from {folder}.", path);
    }

    public void Dispose()
    {
        foreach (var font in _glyphFonts.Values) font.Dispose();
        _glyphFonts.Clear();
        _latinRegular.Dispose();
        _latinBold.Dispose();
        _devanagariRegular.Dispose();
        _devanagariBold.Dispose();
        _fallbackRegular.Dispose();
        _fallbackBold.Dispose();
    }
}
