using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Storage;

/// <summary>
/// The device store kept as one JSON file in the user's data folder. Values live in memory; a change is
/// written at the end of its frame by replacing the whole file, so the file on disk is always a complete
/// earlier state.
/// </summary>
public sealed class JsonPrefsFile : IPrefs
{
    public const string FileName = "prefs.json";
    internal const string TempFileName = FileName + ".tmp";
    internal const string DamagedFilePrefix = FileName + ".damaged-";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        // NaN and the infinities are stored as "NaN", "Infinity", "-Infinity": plain JSON numbers cannot hold them.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Hindi text stays readable in the file instead of turning into \u escapes.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
        // Generated metadata: the reflection-based first use cost about 0.1 s of every start.
        TypeInfoResolver = PrefsJson.Default,
    };

    private readonly string _folder;
    private readonly string _path;
    private readonly string _tempPath;
    private readonly Dictionary<string, object> _values;
    private bool _damagedFileInPlace;
    private bool _changed;
    private string? _lastWriteFailure;

    public JsonPrefsFile(string folder)
    {
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, FileName);
        _tempPath = Path.Combine(_folder, TempFileName);
        RemoveLeftoverTempFile();
        _values = Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, value);
    }

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    public void Save() => WriteIfChanged();

    public void EndOfFrame() => WriteIfChanged();

    public string? SaveFailure => _lastWriteFailure;

    private void Put(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && SameValue(old, value))
            return;
        _values[key] = value;
        _changed = true;
    }

    // Floats compare by their bits, so that 0 and -0 differ and NaN equals itself.
    private static bool SameValue(object old, object value) => (old, value) switch
    {
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        _ => old.Equals(value),
    };

    private void RemoveLeftoverTempFile()
    {
        try
        {
            File.Delete(_tempPath);
        }
        catch (DirectoryNotFoundException)
        {
            // A first start: no folder yet, so nothing left behind.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"Prefs: could not remove the unfinished {_tempPath}: {e.Message}");
        }
    }

    private Dictionary<string, object> Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Dictionary<string, object>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return StartEmptyBesideDamagedFile(e.Message);
        }

        PrefsDocumentReader.Result? read;
        try
        {
            read = PrefsDocumentReader.Read(bytes);
        }
        catch (JsonException e)
        {
            return StartEmptyBesideDamagedFile(e.Message);
        }
        if (read is null) return StartEmptyBesideDamagedFile("not a prefs document");
        if (read.Dropped.Count > 0) KeepCopyOfFileWithDroppedValues(read.Dropped);
        return read.Values;
    }

    // The file stays as it is until the next save writes the kept values over it; the copy keeps what was dropped.
    private void KeepCopyOfFileWithDroppedValues(List<string> dropped)
    {
        var what = string.Join(", ", dropped);
        try
        {
            var keptAs = DamagedFileName();
            File.Copy(_path, keptAs);
            GameLog.Write($"Prefs: {_path} held values that do not read, dropped: {what}; every other key is kept, and a copy of the file is kept as {keptAs}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"Prefs: {_path} held values that do not read, dropped: {what}; every other key is kept (no copy could be made: {e.Message}).");
        }
    }

    private Dictionary<string, object> StartEmptyBesideDamagedFile(string reason)
    {
        _damagedFileInPlace = true;
        try
        {
            var keptAs = SetDamagedFileAside();
            GameLog.Write($"Prefs: {_path} could not be read ({reason}); kept it as {keptAs} and started with an empty store.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"Prefs: {_path} could not be read ({reason}) nor set aside ({e.Message}); started with an empty store and will not write over it.");
        }
        return new Dictionary<string, object>();
    }

    private string DamagedFileName()
    {
        var stamp = GameClock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var keptAs = Path.Combine(_folder, DamagedFilePrefix + stamp);
        for (var copy = 2; File.Exists(keptAs); copy++)
            keptAs = Path.Combine(_folder, $"{DamagedFilePrefix}{stamp}-{copy}");
        return keptAs;
    }

    private string SetDamagedFileAside()
    {
        var keptAs = DamagedFileName();
        File.Move(_path, keptAs);
        _damagedFileInPlace = false;
        return keptAs;
    }

    private void WriteIfChanged()
    {
        if (!_changed)
            return;
        try
        {
            Directory.CreateDirectory(_folder);
            if (_damagedFileInPlace)
                GameLog.Write($"Prefs: kept the unreadable file as {SetDamagedFileAside()}.");
            var bytes = JsonSerializer.SerializeToUtf8Bytes(Document.From(_values), JsonOptions);
            DurableFile.Replace(_path, _tempPath, bytes);
            _changed = false;
            if (_lastWriteFailure is not null)
                GameLog.Write($"Prefs: saved to {_path} again.");
            _lastWriteFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Retried every frame; logged once per distinct failure so a full disk does not flood the log.
            if (e.Message != _lastWriteFailure)
                GameLog.Write($"Prefs: could not save to {_path} ({e.Message}); the values are kept in memory and saving is retried.");
            _lastWriteFailure = e.Message;
        }
    }

    /// <summary>The file's shape: one section per value type, so a reopened key keeps its type.</summary>
    internal sealed record Document(
        Dictionary<string, int> Ints,
        Dictionary<string, float> Floats,
        Dictionary<string, string> Texts)
    {
        public static Document From(Dictionary<string, object> values) => new(
            values.Where(p => p.Value is int).ToDictionary(p => p.Key, p => (int)p.Value),
            values.Where(p => p.Value is float).ToDictionary(p => p.Key, p => (float)p.Value),
            values.Where(p => p.Value is string).ToDictionary(p => p.Key, p => (string)p.Value));
    }
}
