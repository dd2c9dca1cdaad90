using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tulvo.Packaging.Tests;

/// <summary>What a build wrote when asked for a screenshot of its title: the picture and its log.</summary>
public static partial class TitleScreenshot
{
    public const int Width = 960, Height = 540;

    /// <summary>The window's size, the left lobe of the title's white heart on the dark background.</summary>
    public static void AssertDrawn(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((Width, Height), (bitmap.Width, bitmap.Height));
        var heart = bitmap.GetPixel(Width * 466 / 1000, Height * 325 / 1000);
        var corner = bitmap.GetPixel(20, 20);
        Assert.True(heart.Red > 230 && heart.Green > 230 && heart.Blue > 230, $"the heart is {heart}");
        Assert.True(corner.Red + corner.Green + corner.Blue is > 60 and < 400, $"the background is {corner}");
    }

    /// <summary>The log's first line names the version; the first frame's time after start, in seconds.</summary>
    public static string FirstFrame(string log)
    {
        var lines = File.ReadAllLines(log);
        Assert.Contains($" Tulvo {Repository.Version} on ", lines[0]);
        return FirstFrameLine().Match(string.Join('\n', lines)) is { Success: true } found ? found.Groups[1].Value : "not logged";
    }

    [GeneratedRegex(@"First frame on screen ([0-9.]+ s)")]
    private static partial Regex FirstFrameLine();
}
