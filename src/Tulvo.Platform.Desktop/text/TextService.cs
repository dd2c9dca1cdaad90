using System.Text;
using SkiaSharp;
using Tulvo.Platform.Text;
using Tulvo.Platform.Widgets;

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
        if (request.Ellipsis && !Fits(layout, request)) layout = Shortened(text, request, layout.FontSize);
        _layouts[request] = layout;
        return layout;
    }

    private TextLayout Shortened(string text, TextRequest request, float size)
    {
        TextLayout? layout = null;
        foreach (var cut in TextShortening.Cuts(text))
        {
            layout = LayoutAt(cut, request, size);
            if (Fits(layout, request)) break;
        }
        return layout ?? LayoutAt(text, request, size);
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
        var blockStarts = true;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var bold = request.Bold || request.HeadedBlocks && blockStarts && paragraph.Length > 0;
            blockStarts = paragraph.Trim().Length == 0;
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
                var runs = ShapeWord(token, request.Role, bold, size);
                var width = 0f;
                foreach (var run in runs) width += run.Width;
                var gap = words.Count > 0 ? pendingSpace + space : pendingSpace;
                if (words.Count > 0 && x + gap + width > maxWidth)
                {
                    lines.Add(new LaidLine(words, x));
                    words = new List<LaidWord>();
                    x = 0;
                    gap = 0;
                }
                x += gap;
                foreach (var run in runs)
                {
                    words.Add(new LaidWord(run, x));
                    x += run.Width;
                }
                pendingSpace = 0;
            }
            lines.Add(new LaidLine(words, x));
        }
        return new TextLayout(lines, size, lineHeight, baseline);
    }

    // A word is shaped in its script's face; a stretch of signs that face lacks (an arrow, the
    // minus sign) is shaped in the face that has them, so nothing draws as an empty box.
    private List<ShapedRun> ShapeWord(string token, FontRole role, bool bold, float size)
    {
        var script = ScriptDetector.Of(token);
        var own = _fonts.Typeface(role, bold, script);
        var runs = new List<ShapedRun>(1);
        var start = 0;
        SKTypeface? current = null;
        for (var i = 0; i < token.Length;)
        {
            var rune = Rune.GetRuneAt(token, i);
            var face = _fonts.TypefaceFor(rune, role, bold, script == TextScript.Devanagari) ?? own;
            if (current is not null && face != current)
            {
                runs.Add(ShapeIn(token[start..i], current, size));
                start = i;
            }
            current = face;
            i += rune.Utf16SequenceLength;
        }
        runs.Add(ShapeIn(token[start..], current ?? own, size));
        return runs;
    }

    private ShapedRun ShapeIn(string text, SKTypeface face, float size)
    {
        var devanagari = face == _fonts.Typeface(FontRole.Body, false, TextScript.Devanagari)
            || face == _fonts.Typeface(FontRole.Body, true, TextScript.Devanagari);
        return _shaper.Shape(text, face, FontLibrary.SizeFor(devanagari ? TextScript.Devanagari : TextScript.Latin, size));
    }

    public void Dispose()
    {
        _layouts.Clear();
        _shaper.Dispose();
    }
}
