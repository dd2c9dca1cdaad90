using SkiaSharp;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Desktop.Printing;

/// <summary>
/// One page written into the data folder twice from the same drawing: as a PDF (Skia's own PDF back end, text
/// kept as text, paths as paths) and as a PNG. Both are written or neither, each drawn in memory and then put
/// in place whole; a request's name is made safe there by <see cref="DataFileName"/>.
/// </summary>
internal sealed class PageFiles
{
    // Where a PDF must take pixels (a blurred shadow), as many as the PNG of a printed page has.
    private const int RasterDotsPerInch = 300;

    private readonly string _folder;
    private readonly string _what;

    /// <param name="what">what the page is, for the log ("Card")</param>
    public PageFiles(string folder, string what)
    {
        _folder = folder;
        _what = what;
    }

    /// <param name="size">the page in points</param>
    /// <param name="pixels">the PNG's size; the drawing is scaled to its width</param>
    /// <param name="draw">draws the page in points</param>
    public PrintedFiles? Write(string fileName, string fallback, string title, SKSize size, SKSizeI pixels, Action<SKCanvas> draw)
    {
        var name = Path.GetFileNameWithoutExtension(DataFileName.From(fileName, fallback));
        if (name.Length == 0) name = fallback;
        var pdf = Path.Combine(_folder, name + ".pdf");
        var png = Path.Combine(_folder, name + ".png");
        var pdfWritten = false;
        try
        {
            Directory.CreateDirectory(_folder);
            WritePdf(pdf, title, size, draw);
            pdfWritten = true;
            WritePng(png, size, pixels, draw);
            GameLog.Write($"{_what} written to {pdf} and {png}");
            return new PrintedFiles(pdf, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The page is saved whole or not at all, as the screen then says.
            if (pdfWritten) RemoveQuietly(pdf);
            GameLog.Write($"{_what} {name} could not be written: {e.Message}");
            return null;
        }
    }

    private void RemoveQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"The {_what.ToLowerInvariant()}'s {Path.GetFileName(path)} could not be removed: {e.Message}");
        }
    }

    // Drawn in memory and then replaced as a whole: Skia's own file stream neither reports a failed
    // write nor opens a file it cannot create, and a full disk would leave half a page under its name.
    private static void WritePdf(string path, string title, SKSize size, Action<SKCanvas> draw)
    {
        using var memory = new MemoryStream();
        // A metadata made with its fields set leaves the rest at zero, which would keep pictures as JPEGs of quality 0
        // (a QR code that no longer reads) and draw what cannot be a drawing at 0 dots an inch.
        var metadata = new SKDocumentPdfMetadata
        {
            Title = title,
            Creator = "Tulvo",
            EncodingQuality = SKDocumentPdfMetadata.DefaultEncodingQuality,
            RasterDpi = RasterDotsPerInch,
        };
        using (var document = SKDocument.CreatePdf(memory, metadata))
        {
            draw(document.BeginPage(size.Width, size.Height));
            document.EndPage();
            document.Close();
        }
        DurableFile.Replace(path, path + ".tmp", memory.ToArray());
    }

    private static void WritePng(string path, SKSize size, SKSizeI pixels, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height))
            ?? throw new IOException($"no room for a picture of {pixels.Width} × {pixels.Height}");
        surface.Canvas.Scale(pixels.Width / size.Width);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        DurableFile.Replace(path, path + ".tmp", data.ToArray());
    }
}
