using SkiaSharp;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Printing;

/// <summary>
/// Draws a printed card on an A4 page with Skia and writes it twice into the data folder
/// (<see cref="PageFiles"/>): as a PDF and as a PNG at 150 dots an inch. The texts are laid out by
/// the game's text service, so Hindi is shaped as on screen.
/// </summary>
public sealed class SkiaCardPrinter : ICardPrinter, IDisposable
{
    public const float PageWidth = 595, PageHeight = 842;
    private const float Margin = 48, PngScale = 150f / 72;
    private const float CardLineSpacing = 1.3f;

    // Measuring a text asks how tall it grows, so its box has no floor.
    private const float UnboundedHeight = 10_000;

    private readonly PageFiles _files;
    private readonly TextPainter _painter;
    private readonly TextService _text;

    public SkiaCardPrinter(string dataFolder, TextService text)
    {
        _files = new PageFiles(dataFolder, "Card");
        _text = text;
        _painter = new TextPainter(text);
    }

    public PrintedFiles? Write(PrintedCard card, string fileName) =>
        _files.Write(fileName, "action-card", PlainTitle(card), new SKSize(PageWidth, PageHeight),
            new SKSizeI((int)(PageWidth * PngScale), (int)(PageHeight * PngScale)), canvas => Draw(canvas, card));

    // The heading on a band of the primary colour, the line under it, then the steps, each numbered
    // in a disc with its name in bold and what to do beneath; long plans shrink to stay on one page.
    private void Draw(SKCanvas canvas, PrintedCard card)
    {
        var primary = Palette.Primary;
        canvas.Clear(SKColors.White);
        using var band = new SKPaint { Color = SkiaConvert.ToSkia(primary, 1), IsAntialias = true };
        canvas.DrawRect(0, 0, PageWidth, 96, band);
        Text(canvas, card.Title, card.LegacyHindi, FontRole.Heading, true, 26, new SKRect(Margin, 20, PageWidth - Margin, 64), Palette.OnPrimary);
        Text(canvas, card.Subtitle, card.LegacyHindi, FontRole.Body, false, 14, new SKRect(Margin, 62, PageWidth - Margin, 90), Palette.OnPrimary);

        var scale = 1f;
        for (; scale > 0.55f && Height(card, scale) > PageHeight - 140; scale -= 0.05f) { }
        var y = 120f;
        using var disc = new SKPaint { Color = SkiaConvert.ToSkia(Palette.Done, 1), IsAntialias = true };
        for (var i = 0; i < card.Steps.Count; i++)
        {
            var step = card.Steps[i];
            var r = 13 * scale;
            canvas.DrawCircle(Margin + r, y + r, r, disc);
            Text(canvas, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), false, FontRole.Heading, true, 14 * scale,
                new SKRect(Margin, y, Margin + 2 * r, y + 2 * r), Palette.OnPrimary, TextAlign.Center);
            var left = Margin + 2 * r + 12;
            var width = PageWidth - Margin - left;
            var nameHeight = Measure(step.Name, card.LegacyHindi, true, 16 * scale, width);
            Text(canvas, step.Name, card.LegacyHindi, FontRole.Body, true, 16 * scale, new SKRect(left, y, left + width, y + nameHeight), Palette.Ink);
            y += nameHeight + 4;
            var detailsHeight = Measure(step.Details, card.LegacyHindi, false, 12 * scale, width);
            Text(canvas, step.Details, card.LegacyHindi, FontRole.Body, false, 12 * scale, new SKRect(left, y, left + width, y + detailsHeight), Palette.SecondaryInk);
            y += MathF.Max(detailsHeight, 2 * r) + 14 * scale;
        }
    }

    private float Height(PrintedCard card, float scale)
    {
        var width = PageWidth - 2 * Margin - 26 * scale - 12;
        return card.Steps.Sum(s => Measure(s.Name, card.LegacyHindi, true, 16 * scale, width) + 4
            + MathF.Max(Measure(s.Details, card.LegacyHindi, false, 12 * scale, width), 26 * scale) + 14 * scale);
    }

    private float Measure(string text, bool legacy, bool bold, float size, float width) =>
        _text.Layout(CardText(text, legacy, FontRole.Body, bold, size, width, UnboundedHeight)).Height;

    private void Text(SKCanvas canvas, string text, bool legacy, FontRole role, bool bold, float size, SKRect rect, Rgba colour, TextAlign align = TextAlign.TopLeft) =>
        _painter.Draw(canvas, CardText(text, legacy, role, bold, size, rect.Width, rect.Height), align, scroll: 0, rect, colour, alpha: 1);

    // A card's text wraps in its box at the size it was given: a printed page has no room to shrink into.
    private static TextRequest CardText(string text, bool legacy, FontRole role, bool bold, float size, float width, float height) =>
        new(Text: text, LegacyHindi: legacy, Role: role, Bold: bold, FontSize: size, Wrap: true, ShrinkToFit: false,
            MinFontSize: size, LineSpacing: CardLineSpacing, BoxWidth: width, BoxHeight: height);

    public void Dispose() => _painter.Dispose();

    private static string PlainTitle(PrintedCard card) =>
        card.LegacyHindi ? Tulvo.Platform.Text.LegacyDevanagari.ToUnicode(card.Title) : card.Title;
}
