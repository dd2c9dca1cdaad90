using System.Globalization;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Diagnostics;

/// <summary>
/// Appends log lines to a file in the user's data folder and echoes them to the console. A log
/// that cannot be written never stops the game: the console still gets every line.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "tulvo.log";

    private readonly StreamWriter? _writer;
    // Start-up work on the thread pool logs too; lines must not interleave.
    private readonly Lock _lock = new();

    public FileLogSink(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            _writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine($"The log file {Path} cannot be written ({e.Message}); logging to the console only");
        }
    }

    public string Path { get; }

    public void Write(string line)
    {
        lock (_lock)
        {
            Console.WriteLine(line);
            try
            {
                _writer?.WriteLine($"{GameClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {line}");
            }
            catch (IOException)
            {
                // A full disk loses log lines, never the game.
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            try
            {
                _writer?.Dispose();
            }
            catch (IOException)
            {
                // The lines still buffered are lost to the full disk; the program closes all the same.
            }
        }
    }
}
