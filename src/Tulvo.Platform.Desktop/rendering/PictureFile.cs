using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Reads one picture file (SVG, PNG, JPEG, WebP) into pixels. Uses no shared Skia object, so any
/// thread may read a picture; the image it returns is raster pixels that never change, safe to
/// hand to the drawing thread. An SVG is drawn at the size of the box it is shown in (at most twice
/// its own size), so that its pixels are no more than the frame shows. A drawn SVG is kept as a PNG in
/// the cache folder, named by the file's path, length and time and the box, and read from there while
/// the file stays the same.
/// </summary>
internal static class PictureFile
{
    private const float SvgScale = 2;
    private const float MaxSvgSide = 2048;

    /// <param name="size">the box an SVG is drawn for; other pictures are decoded at their own size</param>
    /// <param name="keep">writes a drawn SVG to the cache folder (one writer per file); null keeps nothing</param>
    /// <param name="drewSvg">whether the SVG itself was drawn, rather than read from the cache folder</param>
    public static SKImage? Load(string full, DrawnSize size, string? rasterFolder, Action<SKImage, string>? keep, out bool drewSvg)
    {
        drewSvg = false;
        try
        {
            if (IsSvg(full)) return LoadSvg(full, size, rasterFolder, keep, out drewSvg);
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

    /// <summary>Whether the file is drawn for its box (an SVG) rather than decoded at its own size.</summary>
    public static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>Draws a tiny SVG and encodes it, so that the code doing so is compiled before a picture needs it.</summary>
    public static void WarmUp()
    {
        using var stream = new MemoryStream("""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><path d="M0 0h4v4z" fill="#808080"/></svg>"""u8.ToArray());
        using var svg = new SKSvg();
        using var picture = svg.Load(stream);
        using var image = picture is null ? null : Rasterise(picture, DrawnSize.Own);
        using var png = image?.Encode(SKEncodedImageFormat.Png, 100);
    }

    // Decoded once into memory: an encoded image would be decoded again on every draw.
    private static SKImage? DecodeRaster(string path)
    {
        using var encoded = SKImage.FromEncodedData(path);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    private static SKImage? LoadSvg(string path, DrawnSize size, string? rasterFolder, Action<SKImage, string>? keep, out bool drewSvg)
    {
        drewSvg = false;
        if (!File.Exists(path)) throw new FileNotFoundException("no such file", path);
        var kept = KeptRaster(path, size, rasterFolder);
        if (kept is not null && File.Exists(kept) && DecodeRaster(kept) is { } fromCache) return fromCache;
        drewSvg = true;
        using var svg = new SKSvg();
        using var picture = svg.Load(path);
        var image = picture is null ? null : Rasterise(picture, size);
        if (image is null)
        {
            GameLog.Write($"Picture {path} could not be read as SVG; drawn as a plain panel");
            return null;
        }
        if (kept is not null) keep?.Invoke(image, kept);
        return image;
    }

    private static string? KeptRaster(string path, DrawnSize size, string? rasterFolder)
    {
        if (rasterFolder is null) return null;
        var file = new FileInfo(path);
        var box = size.IsOwn ? $"{SvgScale}" : $"{size.Width}x{size.Height}|{(size.Fit ? "fit" : "fill")}";
        var key = $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}|{box}";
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

    // Without a box, drawn at twice its own size, so a picture stays sharp on a card that shows it larger.
    private static SKImage? Rasterise(SKPicture picture, DrawnSize size)
    {
        var bounds = picture.CullRect;
        var wanted = size.IsOwn ? SvgScale : Math.Min(SvgScale, size.ScaleFor(bounds.Width, bounds.Height));
        var scale = Math.Min(wanted, MaxSvgSide / Math.Max(1, Math.Max(bounds.Width, bounds.Height)));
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
