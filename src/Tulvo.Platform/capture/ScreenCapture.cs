using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Capture;

/// <summary>The game's screen capture; forwards to the capture the running host installed.</summary>
public static class ScreenCapture
{
    public static IScreenCapture Implementation { get; set; } = new NoCapture();

    public static void CaptureScreenshot(string fileName, Action<string?>? written = null) =>
        Implementation.CaptureAtEndOfFrame(fileName, written ?? (_ => { }));

    private sealed class NoCapture : IScreenCapture
    {
        public void CaptureAtEndOfFrame(string fileName, Action<string?> written)
        {
            GameLog.Write($"No screen capture here; {fileName} not written");
            written(null);
        }
    }
}
