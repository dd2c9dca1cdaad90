using Tulvo.Platform.Capture;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Desktop.Capture;

/// <summary>
/// Writes requested captures of the drawn frame into the data folder. Only the file name of a
/// request is used, so a name can never write outside that folder.
/// </summary>
public sealed class FrameCapture : IScreenCapture
{
    private readonly string _folder;
    private readonly List<string> _pending = new();

    public FrameCapture(string dataFolder) => _folder = dataFolder;

    public void CaptureAtEndOfFrame(string fileName) => _pending.Add(fileName);

    /// <summary>Where a requested name is written.</summary>
    public string PathFor(string fileName)
    {
        var name = Path.GetFileName(fileName.Replace('\\', '/')).Trim();
        if (name.Length == 0 || name is "." or "..") name = "capture.png";
        if (!name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) name += ".png";
        return Path.Combine(_folder, name);
    }

    public void WritePending(FrameSurface surface)
    {
        foreach (var request in _pending)
        {
            var path = PathFor(request);
            try
            {
                surface.SavePng(path);
                GameLog.Write($"Screen captured to {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Write($"Screen capture to {path} failed: {e.Message}");
            }
        }
        _pending.Clear();
    }
}
