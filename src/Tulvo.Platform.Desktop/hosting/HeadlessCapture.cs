using Tulvo.Platform.Capture;
using Tulvo.Platform.Desktop.Capture;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Desktop.Hosting;

/// <summary>
/// Screen captures for a run with no window (a player script), as the window has them: the headless renderer
/// draws the frame at its end, only when a capture was asked for, and the capture writes it into the data folder.
/// </summary>
public static class HeadlessCapture
{
    public static FrameCapture Install(Host host, FrameRenderer renderer, string dataFolder)
    {
        var capture = new FrameCapture(dataFolder);
        ScreenCapture.Implementation = capture;
        host.FrameEnded += () =>
        {
            if (!capture.HasPending) return;
            renderer.Render(host.Scenes);
            capture.WritePending(renderer.Surface);
        };
        return capture;
    }
}
