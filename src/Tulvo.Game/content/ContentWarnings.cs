using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Content;

/// <summary>Logs a fault of the content once a level, however many of its screens read the same cell; one per session.</summary>
public sealed class ContentWarnings
{
    private readonly HashSet<string> _logged = new(StringComparer.Ordinal);
    private readonly Host _host;

    public ContentWarnings(Host host) => _host = host;

    /// <summary>A new level: its faults are logged again.</summary>
    public void Forget() => _logged.Clear();

    public void Once(string line)
    {
        if (_logged.Add(line)) _host.Log.Write(line);
    }
}
