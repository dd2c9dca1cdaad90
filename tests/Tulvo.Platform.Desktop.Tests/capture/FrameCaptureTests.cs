using SkiaSharp;
using Tulvo.Platform.Capture;
using Tulvo.Platform.Desktop.Capture;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Capture;

public sealed class FrameCaptureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("/Tulvo Certificate 14_05_09 17 December 2026.png", "Tulvo Certificate 14_05_09 17 December 2026.png")]
    [InlineData("../../etc/passwd", "passwd.png")]
    [InlineData("..\\..\\x.png", "x.png")]
    [InlineData("", "capture.png")]
    [InlineData(" . ", "capture.png")]
    [InlineData("..", "capture.png")]
    [InlineData("Tulvo Certificate 14:05:09.png", "Tulvo Certificate 14-05-09.png")]
    [InlineData("C:card", "C-card.png")]
    [InlineData("a<b>|\"?*\u0007.png", "a-b------.png")]
    [InlineData("card. ", "card.png")]
    public void Only_the_file_name_of_a_request_is_used_inside_the_data_folder(string requested, string written)
    {
        Assert.Equal(Path.Combine(_folder.Path, written), new FrameCapture(_folder.Path).PathFor(requested));
    }

    [Fact]
    public void A_capture_asked_for_during_a_frame_is_written_after_it_is_drawn()
    {
        using var f = new RenderFixture();
        var capture = new FrameCapture(_folder.Path);
        ScreenCapture.Implementation = capture;
        f.Host.FrameEnded += () =>
        {
            f.Renderer.Render(f.Host.Scenes);
            capture.WritePending(f.Renderer.Surface);
        };
        f.Panel(0, 0, 400, 400, new Rgba(0, 120, 0));

        ScreenCapture.CaptureScreenshot("/Tulvo Certificate 14_05_09 17 December 2026.png");
        Assert.Empty(Directory.GetFiles(_folder.Path));
        f.Host.Frame();

        using var picture = SKBitmap.Decode(_folder.File("Tulvo Certificate 14_05_09 17 December 2026.png"));
        Assert.Equal(new SKColor(0, 120, 0), picture.GetPixel(100, 100));
    }
}
