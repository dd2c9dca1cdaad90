using System.Numerics;
using SkiaSharp;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Desktop.Printing;

/// <summary>
/// Prints scene objects as the screen shows them, drawn afresh at the page's size rather than copied from the
/// frame, so the page is as sharp whatever the window: an A4 page, as a PDF (texts as text, SVG pictures as
/// drawings) and as a PNG at 300 dots an inch (3508 × 2480 turned landscape). The area is fitted inside the page,
/// in its middle; what lies outside it is left off.
/// </summary>
public sealed class SkiaScenePrinter : IScenePrinter, IDisposable
{
    // A4 is 210 × 297 mm.
    public const float ShortSide = 210 / 25.4f * 72, LongSide = 297 / 25.4f * 72;
    public const float DotsPerInch = 300;

    private readonly PageFiles _files;
    private readonly VectorPictures _vectors;
    private readonly SceneRenderer _renderer;

    /// <param name="sprites">the pictures the frame draws, for those the page takes as pixels</param>
    public SkiaScenePrinter(string dataFolder, string contentFolder, TextService text, SpriteCache sprites, Theme theme)
    {
        _files = new PageFiles(dataFolder, "Page");
        _vectors = new VectorPictures(contentFolder);
        _renderer = new SceneRenderer(text, sprites, theme, _vectors);
    }

    /// <summary>The printer of the pictures and texts a frame renderer draws with.</summary>
    public static SkiaScenePrinter For(FrameRenderer renderer, string dataFolder) =>
        new(dataFolder, renderer.ContentFolder, renderer.Text, renderer.Sprites, renderer.Scenes.Theme);

    public PrintedFiles? Print(SceneObject root, SceneObject area, string fileName)
    {
        var region = WorldBounds(area);
        var landscape = region.Width >= region.Height;
        var page = landscape ? new SKSize(LongSide, ShortSide) : new SKSize(ShortSide, LongSide);
        var pixels = new SKSizeI((int)MathF.Round(page.Width / 72 * DotsPerInch), (int)MathF.Round(page.Height / 72 * DotsPerInch));
        var scale = Math.Min(page.Width / Math.Max(1, region.Width), page.Height / Math.Max(1, region.Height));
        var placed = SKRect.Create((page.Width - region.Width * scale) / 2, (page.Height - region.Height * scale) / 2, region.Width * scale, region.Height * scale);
        return _files.Write(fileName, "page", Path.GetFileNameWithoutExtension(fileName.Replace('\\', '/')), page, pixels, canvas =>
        {
            var onPage = canvas.TotalMatrix;
            canvas.Clear(SKColors.White);
            canvas.Save();
            canvas.ClipRect(placed, antialias: true);
            var toPage = onPage.PreConcat(SKMatrix.CreateTranslation(placed.Left, placed.Top)).PreConcat(SKMatrix.CreateScale(scale, scale))
                .PreConcat(SKMatrix.CreateTranslation(-region.Left, -region.Top));
            _renderer.DrawTree(canvas, root, toPage);
            canvas.Restore();
        });
    }

    // The area's rectangle on the reference canvas.
    private static SKRect WorldBounds(SceneObject area)
    {
        var (x, y, width, height) = area.Rect.LocalRect;
        var world = area.Rect.WorldMatrix;
        var corners = new[] { new Vector2(x, y), new Vector2(x + width, y), new Vector2(x, y + height), new Vector2(x + width, y + height) }
            .Select(c => Vector2.Transform(c, world)).ToArray();
        return new SKRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _vectors.Dispose();
    }
}
