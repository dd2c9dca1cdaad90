using Tulvo.Platform.Diagnostics;

namespace Tulvo.Game.Content;

/// <summary>Logs a fault of the content once a level, however many of its screens read the same cell.</summary>
public static class ContentWarnings
{
    private static readonly HashSet<string> Logged = new(StringComparer.Ordinal);

    /// <summary>A new level: its faults are logged again.</summary>
    public static void Forget()
    {
        lock (Logged) Logged.Clear();
    }

    public static void Once(string line)
    {
        lock (Logged)
            if (!Logged.Add(line)) return;
        GameLog.Write(line);
    }
}
