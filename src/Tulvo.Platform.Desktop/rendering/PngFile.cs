using SkiaSharp;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>Writes a picture as a PNG file: a temporary file renamed over the target, so a reader never sees half a picture.</summary>
internal static class PngFile
{
    public static void Write(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, data.AsSpan());
        File.Move(temporary, path, overwrite: true);
    }
}
