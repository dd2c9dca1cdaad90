namespace Tulvo.Platform.Capture;

/// <summary>Saves the whole frame as a PNG in the application's data folder.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Writes the frame under the file name at the end of the current frame, then tells
    /// <paramref name="written"/> the file's path, or null when it could not be written.
    /// </summary>
    void CaptureAtEndOfFrame(string fileName, Action<string?> written);
}
