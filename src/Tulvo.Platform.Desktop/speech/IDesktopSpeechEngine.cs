using Tulvo.Platform.Speech;

namespace Tulvo.Platform.Desktop.Speech;

/// <summary>A speech engine the desktop moves along once a frame on the main loop.</summary>
public interface IDesktopSpeechEngine : ISpeechEngine, IDisposable
{
    /// <summary>Starts what is ready and reports an utterance's end; runs on the main loop.</summary>
    void Pump();
}
