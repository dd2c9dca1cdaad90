namespace Tulvo.Platform.Capture;

/// <summary>Saves the whole frame as a PNG in the application's data folder.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the frame under the file name at the end of the current frame.</summary>
    void CaptureAtEndOfFrame(string fileName);
}
