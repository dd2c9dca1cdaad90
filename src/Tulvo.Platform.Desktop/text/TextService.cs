using SkiaSharp;
using Tulvo.Platform.Text;

namespace Tulvo.Platform.Desktop.Text;

/// <summary>
/// Lays out and draws every text of the game: picks the font by role and script, converts
/// legacy-layout Hindi to Unicode (the stored text stays as it is), shapes words with HarfBuzz,
/// wraps, spaces the lines and shrinks to fit where asked. Layouts and shaped words are cached.
/// </summary>
public sealed class TextService : IDisposable
{
    private const int MaxCachedLayouts = 2048;
    private const int MaxCachedRuns = 16384;

    private readonly FontLibrary _fonts;
    private readonly TextShaper _shaper = new();
    private readonly Dictionary<TextRequest, TextLayout> _layouts = new();

    public TextService(FontLibrary fonts) => _fonts = fonts;

    public FontLibrary Fonts => _fonts;

    public TextLayout Layout(TextRequest request)
    {
        if (_layouts.TryGetValue(request, out var cached)) return cached;
        if (_layouts.Count >= MaxCachedLayouts || _shaper.CachedRuns >= MaxCachedRuns)
        {
            _layouts.Clear();
            _shaper.Clear();
        }
        var text = request.LegacyHindi ? LegacyDevanagari.ToUnicode(request.Text) : request.Text;
        var layout = LayoutAt(text, request, request.FontSize);
        if (request.ShrinkToFit)
        {
            for (var size = request.FontSize - 1; size >= request.MinFontSize && !Fits(layout, request); size--)
                layout = LayoutAt(text, request, size);
        }
        _layouts[request] = layout;
        return layout;
    }

    private static bool Fits(TextLayout layout, TextRequest request) =>
        layout.Height <= request.BoxHeight + 0.5f && layout.Width <= request.BoxWidth + 0.5f;

    private TextLayout LayoutAt(string text, TextRequest request, float size)
    {
        var latin = _fonts.Typeface(request.Role, request.Bold, TextScript.Latin);
        using var font = new SKFont(latin, size);
        var metrics = font.Metrics;
        var lineHeight = size * request.LineSpacing;
        var baseline = (lineHeight - (metrics.Descent - metrics.Ascent)) / 2 - metrics.Ascent;
        var space = _shaper.Shape(" ", latin, size).Width;
        var maxWidth = request.Wrap ? request.BoxWidth : float.PositiveInfinity;

        var lines = new List<LaidLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = new List<LaidWord>();
            var x = 0f;
            var pendingSpace = 0f;
            foreach (var token in paragraph.Split(' '))
            {
                if (token.Length == 0)
                {
                    pendingSpace += space;
                    continue;
                }
                var script = ScriptDetector.Of(token);
                var run = _shaper.Shape(token, _fonts.Typeface(request.Role, request.Bold, script), FontLibrary.SizeFor(script, size));
                var gap = words.Count > 0 ? pendingSpace + space : pendingSpace;
                if (words.Count > 0 && x + gap + run.Width > maxWidth)
                {
                    lines.Add(new LaidLine(words, x));
                    words = new List<LaidWord>();
                    x = 0;
                    gap = 0;
                }
                words.Add(new LaidWord(run, x + gap));
                x += gap + run.Width;
                pendingSpace = 0;
            }
            lines.Add(new LaidLine(words, x));
        }
        return new TextLayout(lines, size, lineHeight, baseline);
    }

    public void Dispose()
    {
        _layouts.Clear();
        _shaper.Dispose();
    }
}
