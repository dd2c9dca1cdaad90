using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Reads one picture file (SVG, PNG, JPEG, WebP) into pixels. Uses no shared Skia object, so any
/// thread may read a picture; the image it returns is raster pixels that never change, safe to
/// hand to the drawing thread. A drawn SVG is kept as a PNG in the cache folder, named by the
/// file's path, size and time, and read from there while the file stays the same.
/// </summary>
internal static class PictureFile
{
    private const float SvgScale = 2;
    private const float MaxSvgSide = 2048;

    /// <param name="keep">writes a drawn SVG to the cache folder (one writer per file); null keeps nothing</param>
    /// <param name="drewSvg">whether the SVG itself was drawn, rather than read from the cache folder</param>
    public static SKImage? Load(string full, string? rasterFolder, Action<SKImage, string>? keep, out bool drewSvg)
    {
        drewSvg = false;
        try
        {
            if (full.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) return LoadSvg(full, rasterFolder, keep, out drewSvg);
            var image = DecodeRaster(full);
            if (image is null) GameLog.Write($"Picture {full} could not be decoded; drawn as a plain panel");
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            GameLog.Write($"Picture {full} could not be read ({e.Message}); drawn as a plain panel");
            return null;
        }
    }

    /// <summary>Draws a tiny SVG and encodes it, so that the code doing so is compiled before a picture needs it.</summary>
    public static void WarmUp()
    {
        using var stream = new MemoryStream("""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><path d="M0 0h4v4z" fill="#808080"/></svg>"""u8.ToArray());
        using var svg = new SKSvg();
        using var picture = svg.Load(stream);
        using var image = picture is null ? null : Rasterise(picture);
        using var png = image?.Encode(SKEncodedImageFormat.Png, 100);
    }

    // Decoded once into memory: an encoded image would be decoded again on every draw.
    private static SKImage? DecodeRaster(string path)
    {
        using var encoded = SKImage.FromEncodedData(path);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    private static SKImage? LoadSvg(string path, string? rasterFolder, Action<SKImage, string>? keep, out bool drewSvg)
    {
        drewSvg = false;
        if (!File.Exists(path)) throw new FileNotFoundException("no such file", path);
        var kept = KeptRaster(path, rasterFolder);
        if (kept is not null && File.Exists(kept) && DecodeRaster(kept) is { } fromCache) return fromCache;
        drewSvg = true;
        using var svg = new SKSvg();
        using var picture = svg.Load(path);
        var image = picture is null ? null : Rasterise(picture);
        if (image is null)
        {
            GameLog.Write($"Picture {path} could not be read as SVG; drawn as a plain panel");
            return null;
        }
        if (kept is not null) keep?.Invoke(image, kept);
        return image;
    }

    private static string? KeptRaster(string path, string? rasterFolder)
    {
        if (rasterFolder is null) return null;
        var file = new FileInfo(path);
        var key = $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}|{SvgScale}";
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32];
        return Path.Combine(rasterFolder, name + ".png");
    }

    public static void Keep(SKImage image, string path)
    {
        try
        {
            PngFile.Write(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"Picture cache {path} could not be written ({e.Message})");
        }
    }

    // Drawn at twice its own size, so a picture stays sharp on a card that shows it larger.
    private static SKImage? Rasterise(SKPicture picture)
    {
        var bounds = picture.CullRect;
        var scale = Math.Min(SvgScale, MaxSvgSide / Math.Max(1, Math.Max(bounds.Width, bounds.Height)));
        var info = new SKImageInfo((int)Math.Ceiling(bounds.Width * scale), (int)Math.Ceiling(bounds.Height * scale), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
