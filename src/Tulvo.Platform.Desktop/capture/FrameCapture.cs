using Tulvo.Platform.Capture;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Desktop.Capture;

/// <summary>
/// Writes requested captures of the drawn frame into the data folder, under a name made safe
/// there by <see cref="DataFileName"/>.
/// </summary>
public sealed class FrameCapture : IScreenCapture
{
    private readonly string _folder;
    private readonly List<(string Name, Action<string?> Written)> _pending = new();

    public FrameCapture(string dataFolder) => _folder = dataFolder;

    public void CaptureAtEndOfFrame(string fileName, Action<string?> written) => _pending.Add((fileName, written));

    /// <summary>Whether a capture waits for the end of this frame.</summary>
    public bool HasPending => _pending.Count > 0;

    /// <summary>Where a requested name is written.</summary>
    public string PathFor(string fileName)
    {
        var name = DataFileName.From(fileName, "capture.png");
        if (!name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) name += ".png";
        return Path.Combine(_folder, name);
    }

    public void WritePending(FrameSurface surface)
    {
        // Taken first: a caller told of its capture may ask for another, for the next frame.
        var requests = _pending.ToList();
        _pending.Clear();
        foreach (var (name, written) in requests)
        {
            var path = PathFor(name);
            var saved = false;
            try
            {
                surface.SavePng(path);
                saved = true;
                GameLog.Write($"Screen captured to {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Write($"Screen capture to {path} failed: {e.Message}");
            }
            written(saved ? path : null);
        }
    }
}
