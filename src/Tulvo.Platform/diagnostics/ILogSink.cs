namespace Tulvo.Platform.Diagnostics;

public interface ILogSink
{
    void Write(string line);
}
