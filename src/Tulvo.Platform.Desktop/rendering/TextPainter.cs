using SkiaSharp;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>Draws laid-out texts inside their rectangles, clipping long ones that scroll.</summary>
public sealed class TextPainter : IDisposable
{
    private readonly TextService _text;
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public TextPainter(TextService text) => _text = text;

    /// <summary>Draws the text and returns where its last line ends, for a caret.</summary>
    public SKPoint Draw(SKCanvas canvas, TextElement element, SKRect rect, float alpha)
    {
        var request = TextRequest.For(element, rect.Width, rect.Height);
        // The game's scroll areas read the laid height to know how far a long text can move.
        var layout = _text.Layout(request);
        element.LaidHeight = layout.Height;
        element.LaidWidth = layout.Width;
        return Draw(canvas, request, element.Alignment, element.ScrollOffset, rect, element.Color, alpha);
    }

    /// <summary>
    /// Where a text that precedes a word is drawn: its box moved so that it ends, the gap away, where the word's
    /// first line begins, the word's box given in the same space as the text's.
    /// </summary>
    public SKRect BeforeWord(SKRect rect, TextElement word, SKRect wordRect, float gap)
    {
        if (word.IsEmpty) return rect;
        var layout = _text.Layout(TextRequest.For(word, wordRect.Width, wordRect.Height));
        if (layout.Lines.Count == 0) return rect;
        var lineLeft = wordRect.Left + (wordRect.Width - layout.Lines[0].Width) * HorizontalShare(word.Alignment);
        return SKRect.Create(lineLeft - gap - rect.Width, rect.Top, rect.Width, rect.Height);
    }

    public SKPoint Draw(SKCanvas canvas, TextRequest request, TextAlign alignment, float scroll, SKRect rect, Rgba color, float alpha)
    {
        var layout = _text.Layout(request);
        var top = rect.Top + (rect.Height - layout.Height) * VerticalShare(alignment) - scroll;
        var clip = scroll != 0 || layout.Height > rect.Height + 0.5f;
        if (clip)
        {
            canvas.Save();
            canvas.ClipRect(rect);
        }
        var own = SkiaConvert.ToSkia(color, alpha);
        _paint.Color = own;
        var end = new SKPoint(rect.Left, top + layout.LineHeight / 2);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var left = rect.Left + (rect.Width - line.Width) * HorizontalShare(alignment);
            var lineTop = top + i * layout.LineHeight;
            end = new SKPoint(left + line.Width, lineTop + layout.LineHeight / 2);
            if (clip && (lineTop > rect.Bottom || lineTop + layout.LineHeight < rect.Top)) continue;
            var baseline = lineTop + layout.BaselineOffset;
            var words = line.Words;
            for (var w = 0; w < words.Count; w++)
            {
                if (words[w].Run.Blob is not { } blob) continue;
                var wanted = words[w].Color is { } runColor ? SkiaConvert.ToSkia(runColor, alpha) : own;
                if (_paint.Color != wanted) _paint.Color = wanted;
                canvas.DrawText(blob, left + words[w].X, baseline, _paint);
            }
        }
        if (clip) canvas.Restore();
        return end;
    }

    private static float HorizontalShare(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => 1,
        _ => 0.5f,
    };

    private static float VerticalShare(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => 1,
        _ => 0.5f,
    };

    public void Dispose() => _paint.Dispose();
}
