using System.Globalization;
using System.Text;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Diagnostics;

/// <summary>
/// Appends log lines to a file in the user's data folder and echoes them to the console. Each entry is
/// one line. Past its cap the file is moved aside to <see cref="BackupSuffix"/> (replacing the one before)
/// and a new one begun, at start-up and while the program runs, so the log never takes more than twice
/// the cap. A log that cannot be written never stops the game: the console still gets every line.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "tulvo.log";
    public const string BackupSuffix = ".1";
    public const long DefaultMaxBytes = 2 * 1024 * 1024;
    public const int MaxEntryChars = 8 * 1024;
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    // Text that cannot be encoded becomes a replacement mark instead of an exception that leaves the writer broken.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly long _maxBytes;
    private StreamWriter? _writer;
    private long _size;
    private bool _reported;
    // Start-up work on the thread pool logs too; lines must not interleave.
    private readonly Lock _lock = new();

    public FileLogSink(string folder, long maxBytes = DefaultMaxBytes)
    {
        _maxBytes = maxBytes;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(Path) && new FileInfo(Path).Length >= maxBytes) Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(e);
        }
        if (_writer is null) Open(FileMode.Append);
    }

    public string Path { get; }

    public void Write(string line)
    {
        line = LogLine.Escape(line);
        lock (_lock)
        {
            try
            {
                Console.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A closed console (its pipe gone) still leaves the file.
            }
            var entry = $"{GameClock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture)} {Shortened(line)}";
            var bytes = Utf8.GetByteCount(entry) + Environment.NewLine.Length;
            try
            {
                if (_writer is not null && _size > 0 && _size + bytes > _maxBytes) Rotate();
                if (_writer is null) Open(FileMode.Append);
                if (_writer is null) return;
                _writer.WriteLine(entry);
                _size += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk loses log lines, never the game; the file is opened afresh for the next line.
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock) Close();
    }

    // One entry stays a readable size, however much text a caller hands over.
    private static string Shortened(string line)
    {
        if (line.Length <= MaxEntryChars) return line;
        var cut = char.IsHighSurrogate(line[MaxEntryChars - 1]) ? MaxEntryChars - 1 : MaxEntryChars;
        return $"{line[..cut]} … ({line.Length - cut} more characters)";
    }

    private void Rotate()
    {
        Close();
        try
        {
            File.Move(Path, Path + BackupSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be moved (held open elsewhere) is begun afresh: the cap matters more than its old lines.
            Open(FileMode.Create);
            return;
        }
        Open(FileMode.Append);
    }

    private void Open(FileMode mode)
    {
        try
        {
            var stream = new FileStream(Path, mode, FileAccess.Write, FileShare.Read);
            _size = stream.Length;
            _writer = new StreamWriter(stream, Utf8) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(e);
        }
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The lines still buffered are lost to the full disk; the program goes on (or closes) all the same.
        }
        _writer = null;
    }

    // Once: a log that cannot be opened is retried at every line.
    private void Report(Exception e)
    {
        if (_reported) return;
        _reported = true;
        Console.WriteLine($"The log file {Path} cannot be written ({e.Message}); logging to the console only");
    }
}
