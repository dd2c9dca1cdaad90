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
        var (text, colors) = Drawn(request);
        var layout = LayoutAt(text, colors, request, request.FontSize);
        if (request.ShrinkToFit)
        {
            for (var size = request.FontSize - 1; size >= request.MinFontSize && !Fits(layout, request); size--)
                layout = LayoutAt(text, colors, request, size);
        }
        if (request.Ellipsis && !Fits(layout, request)) layout = Shortened(text, request, layout.FontSize);
        _layouts[request] = layout;
        return layout;
    }

    // A shortened form no longer holds the text's characters where its runs count them: it is drawn in the element's colour.
    private TextLayout Shortened(string text, TextRequest request, float size)
    {
        TextLayout? layout = null;
        foreach (var cut in TextShortening.Cuts(text))
        {
            layout = LayoutAt(cut, null, request, size);
            if (Fits(layout, request)) break;
        }
        return layout ?? LayoutAt(text, null, request, size);
    }

    private static bool Fits(TextLayout layout, TextRequest request) =>
        layout.Height <= request.BoxHeight + 0.5f && layout.Width <= request.BoxWidth + 0.5f;

    // The text as drawn, with the colour of each of its characters where runs give one. Legacy-layout
    // Hindi is converted a run at a time, so that a run's stored characters stay its drawn ones.
    private static (string Text, Rgba?[]? Colors) Drawn(TextRequest request)
    {
        string Convert(string part) => request.LegacyHindi ? LegacyDevanagari.ToUnicode(part) : part;
        var stored = request.Text;
        if (request.Runs is not { Count: > 0 } runs) return (Convert(stored), null);
        var cuts = new SortedSet<int> { 0, stored.Length };
        foreach (var run in runs)
        {
            cuts.Add(Math.Clamp(run.Start, 0, stored.Length));
            cuts.Add(Math.Clamp(run.Start + run.Length, 0, stored.Length));
        }
        var text = new StringBuilder();
        var colors = new List<Rgba?>();
        foreach (var (from, to) in cuts.Zip(cuts.Skip(1)))
        {
            var part = Convert(stored[from..to]);
            Rgba? color = null;
            foreach (var run in runs)
                if (run.Start <= from && to <= run.Start + run.Length) color = run.Color;
            text.Append(part);
            colors.AddRange(Enumerable.Repeat(color, part.Length));
        }
        return (text.ToString(), colors.ToArray());
    }

    private TextLayout LayoutAt(string text, Rgba?[]? colors, TextRequest request, float size)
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
        for (var start = 0; start <= text.Length;)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            // "\r\n" ends a paragraph as "\n" does.
            var last = end > start && text[end - 1] == '\r' ? end - 1 : end;
            var paragraph = text[start..last];
            var bold = request.Bold || request.HeadedBlocks && blockStarts && paragraph.Length > 0;
            blockStarts = paragraph.Trim().Length == 0;
            var words = new List<LaidWord>();
            var x = 0f;
            var pendingSpace = 0f;
            var indent = 0f;
            for (var i = start; i < last;)
            {
                if (text[i] == ' ')
                {
                    pendingSpace += space;
                    i++;
                    continue;
                }
                if (text[i] == '\t')
                {
                    x = NextStop(x + pendingSpace, request.TabStop);
                    indent = x;
                    pendingSpace = 0;
                    i++;
                    continue;
                }
                var wordEnd = i;
                while (wordEnd < last && text[wordEnd] != ' ' && text[wordEnd] != '\t') wordEnd++;
                var runs = ShapeColoured(text, colors, i, wordEnd, request.Role, bold, size);
                var width = 0f;
                foreach (var (run, _) in runs) width += run.Width;
                var gap = pendingSpace;
                if (words.Count > 0 && x + gap + width > maxWidth)
                {
                    lines.Add(new LaidLine(words, x));
                    words = new List<LaidWord>();
                    x = indent;
                    gap = 0;
                }
                x += gap;
                foreach (var (run, color) in runs)
                {
                    words.Add(new LaidWord(run, x, color));
                    x += run.Width;
                }
                pendingSpace = 0;
                i = wordEnd;
            }
            lines.Add(new LaidLine(words, x));
            start = end + 1;
        }
        return new TextLayout(lines, size, lineHeight, baseline);
    }

    private static float NextStop(float x, float stop) => stop <= 0 ? x : (MathF.Floor(x / stop + 0.001f) + 1) * stop;

    // A word in pieces of one colour each, each shaped as a word is.
    private List<(ShapedRun Run, Rgba? Color)> ShapeColoured(string text, Rgba?[]? colors, int from, int to, FontRole role, bool bold, float size)
    {
        var shaped = new List<(ShapedRun, Rgba?)>(1);
        for (var piece = from; piece < to;)
        {
            var pieceEnd = piece + 1;
            while (colors is not null && pieceEnd < to && colors[pieceEnd] == colors[piece]) pieceEnd++;
            if (colors is null) pieceEnd = to;
            foreach (var run in ShapeWord(text[piece..pieceEnd], role, bold, size)) shaped.Add((run, colors?[piece]));
            piece = pieceEnd;
        }
        return shaped;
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
