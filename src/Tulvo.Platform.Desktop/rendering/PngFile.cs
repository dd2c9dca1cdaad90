using SkiaSharp;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Writes a picture as a PNG file: a temporary file renamed over the target, so a reader never sees half a picture.
/// A write that fails takes its temporary file with it, so a full disk is not filled further with half pictures.
/// </summary>
internal static class PngFile
{
    public static void Write(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, data.AsSpan());
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write of the same picture to replace.
        }
    }
}
