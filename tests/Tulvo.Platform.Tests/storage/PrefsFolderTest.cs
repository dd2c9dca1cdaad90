using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Tests.Storage;

/// <summary>Gives each test an empty folder for its store, a captured log and a fixed clock; undoes all three.</summary>
public abstract class PrefsFolderTest : IDisposable
{
    protected static readonly DateTime UtcNow = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    private readonly ILogSink _previousSink = GameLog.Sink;
    private readonly IClock _previousClock = GameClock.Implementation;

    protected PrefsFolderTest()
    {
        Folder = Directory.CreateTempSubdirectory("tulvo-prefs-").FullName;
        GameLog.Sink = Log;
        GameClock.Implementation = new FixedClock(UtcNow, TimeSpan.Zero);
    }

    protected string Folder { get; }

    protected MemoryLogSink Log { get; } = new();

    protected string PrefsPath => Path.Combine(Folder, JsonPrefsFile.FileName);

    protected string TempPath => Path.Combine(Folder, JsonPrefsFile.TempFileName);

    protected JsonPrefsFile Open() => new(Folder);

    public void Dispose()
    {
        GameLog.Sink = _previousSink;
        GameClock.Implementation = _previousClock;
        if (File.Exists(Folder))
            File.Delete(Folder);
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
