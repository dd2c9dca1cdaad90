using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Tests.Storage;

/// <summary>
/// A shipped and a user content folder in a fresh temporary directory, with the game log caught in
/// memory; both are undone on dispose.
/// </summary>
public sealed class ContentFolders : IDisposable
{
    private readonly ILogSink _previousSink = GameLog.Sink;

    public ContentFolders()
    {
        Root = Directory.CreateTempSubdirectory("tulvo-content-").FullName;
        Shipped = Directory.CreateDirectory(Path.Combine(Root, "shipped")).FullName;
        User = Directory.CreateDirectory(Path.Combine(Root, "user")).FullName;
        GameLog.Sink = Log;
    }

    public string Root { get; }
    public string Shipped { get; }
    public string User { get; }
    public MemoryLogSink Log { get; } = new();

    public string ShippedFile(string document) => Path.Combine(Shipped, document + ".xlsx");

    public string UserFile(string document) => Path.Combine(User, document + ".xlsx");

    public void Dispose()
    {
        GameLog.Sink = _previousSink;
        Directory.Delete(Root, recursive: true);
    }
}
