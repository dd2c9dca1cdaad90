using SkiaSharp;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// The one surface a frame is drawn into: the reference canvas in Skia's native BGRA order, which
/// draws faster than RGBA; the window swaps the channels when it shows the texture.
/// </summary>
public sealed class FrameSurface : IDisposable
{
    private readonly SKSurface _surface;
    // Filled again on every read: a new pixmap each frame would be an allocation per frame.
    private readonly SKPixmap _pixmap = new();

    public FrameSurface(int width = (int)Platform.Scene.Canvas.Width, int height = (int)Platform.Scene.Canvas.Height)
    {
        Info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(Info) ?? throw new InvalidOperationException("Skia could not create the frame surface.");
    }

    public SKImageInfo Info { get; }

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>The drawn pixels, BGRA, rows packed; valid until the next draw.</summary>
    public IntPtr Pixels
    {
        get
        {
            _surface.Flush();
            if (!_surface.PeekPixels(_pixmap)) throw new InvalidOperationException("The frame surface's pixels cannot be read.");
            return _pixmap.GetPixels();
        }
    }

    /// <summary>A copy of the drawn frame to read pixels from: the pixels as they are, with no encoding on the way.</summary>
    public SKBitmap CopyBitmap()
    {
        var bitmap = new SKBitmap(Info);
        _surface.Flush();
        if (!_surface.ReadPixels(Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            bitmap.Dispose();
            throw new InvalidOperationException("The frame surface's pixels cannot be read.");
        }
        return bitmap;
    }

    /// <summary>Writes the frame as a PNG file, never seen half written.</summary>
    public void SavePng(string path)
    {
        using var image = _surface.Snapshot();
        PngFile.Write(image, Path.GetFullPath(path));
    }

    public void Dispose()
    {
        _pixmap.Dispose();
        _surface.Dispose();
    }
}
