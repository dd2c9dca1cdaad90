using System.Globalization;
using System.Text;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>
/// Upload bodies that the game server has not yet accepted, kept one file each in a folder of the data
/// folder so that they outlive a failed request, a closed program and a sign-out. Each file is written
/// whole beside its place, flushed to disk and renamed into place, so a crash leaves either no file or a
/// complete one; a file is removed only once the server has accepted its body. Without a folder the
/// bodies are kept in memory only.
/// </summary>
public sealed class UploadOutbox
{
    public const string FolderName = "outbox";
    public const string RefusedFolderName = "refused";
    private const string Extension = ".json";
    private const string TempExtension = ".tmp";
    // Every body's file is named with its number in twelve digits; the numbers stay within them.
    private const int Digits = 12;
    private const long LargestNumber = 999_999_999_999;

    private readonly string? _folder;
    private readonly ILogSink _log;
    private readonly List<OutboxEntry> _entries = new();
    private long _nextNumber = 1;

    /// <summary>An outbox in the folder (in memory only without one); what goes wrong is written to the log given, or the program's.</summary>
    public UploadOutbox(string? folder, ILogSink? log = null)
    {
        _folder = folder;
        _log = log ?? GameLog.Program;
        if (folder is not null) Load(folder);
    }

    /// <summary>An outbox in the user's data folder.</summary>
    public static UploadOutbox InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, FolderName));

    public int Count => _entries.Count;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<OutboxEntry> Pending => _entries;

    public OutboxEntry? Oldest => _entries.Count > 0 ? _entries[0] : null;

    /// <summary>Queues a body; it is on disk when this returns, unless the disk refused it (then it waits in memory).</summary>
    public OutboxEntry Add(string body)
    {
        var entry = new OutboxEntry(_nextNumber++, body);
        _entries.Add(entry);
        if (_folder is null) return entry;
        if (entry.Number > LargestNumber)
        {
            _log.Write("Outbox: the upload numbers are used up; this upload is sent from memory while the game runs.");
            return entry;
        }
        try
        {
            Directory.CreateDirectory(_folder);
            var path = PathOf(entry);
            DurableFile.Replace(path, path + TempExtension, Encoding.UTF8.GetBytes(body));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Outbox: could not keep an upload on disk ({e.Message}); it is sent from memory while the game runs.");
        }
        return entry;
    }

    /// <summary>The server accepted the body.</summary>
    public void Remove(OutboxEntry entry)
    {
        _entries.Remove(entry);
        if (_folder is null) return;
        try
        {
            File.Delete(PathOf(entry));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Outbox: could not remove a sent upload ({e.Message}); it will be sent again.");
        }
    }

    /// <summary>The server refused the body for good: it is moved aside, kept for inspection, and no longer blocks the ones behind it.</summary>
    public void SetAside(OutboxEntry entry)
    {
        _entries.Remove(entry);
        if (_folder is null) return;
        try
        {
            var refused = Path.Combine(_folder, RefusedFolderName);
            Directory.CreateDirectory(refused);
            File.Move(PathOf(entry), Path.Combine(refused, Path.GetFileName(PathOf(entry))), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Outbox: could not set a refused upload aside ({e.Message}).");
        }
    }

    /// <summary>The name of the body's file in the outbox folder.</summary>
    public string FileNameOf(OutboxEntry entry) => entry.Number.ToString("D" + Digits, CultureInfo.InvariantCulture) + Extension;

    // Only the names the outbox writes count; any other file is left where it is and takes no number.
    private static bool TryNumberOf(string path, out long number)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        number = 0;
        return name.Length == Digits && long.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    private string PathOf(OutboxEntry entry) => Path.Combine(_folder!, FileNameOf(entry));

    private void Load(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var unfinished in Directory.EnumerateFiles(folder, "*" + TempExtension))
            TryDelete(unfinished);
        var numbered = new List<(long Number, string Path)>();
        foreach (var path in Directory.EnumerateFiles(folder, "*" + Extension))
            if (TryNumberOf(path, out var number))
                numbered.Add((number, path));
            else
                _log.Write($"Outbox: {Path.GetFileName(path)} is not named as an upload; it stays where it is.");
        // Numbers only grow, so a body never takes the name of a file that could not be read or was set aside.
        var refused = Path.Combine(folder, RefusedFolderName);
        var used = numbered.Select(n => n.Number).Concat(Directory.Exists(refused)
            ? Directory.EnumerateFiles(refused, "*" + Extension).Select(p => TryNumberOf(p, out var n) ? n : 0)
            : []);
        _nextNumber = used.DefaultIfEmpty(0).Max() + 1;
        foreach (var (number, path) in numbered.OrderBy(n => n.Number))
        {
            try
            {
                _entries.Add(new OutboxEntry(number, File.ReadAllText(path, Encoding.UTF8)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Write($"Outbox: could not read {Path.GetFileName(path)} ({e.Message}); it stays where it is.");
            }
        }
        if (_entries.Count > 0) _log.Write($"Outbox: {_entries.Count} upload(s) waiting from an earlier run.");
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Outbox: could not remove the unfinished {Path.GetFileName(path)} ({e.Message}).");
        }
    }
}
