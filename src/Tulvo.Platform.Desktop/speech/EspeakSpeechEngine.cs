using System.Diagnostics;
using Tulvo.Platform.Desktop.Audio;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Speech;

namespace Tulvo.Platform.Desktop.Speech;

/// <summary>
/// Speech with espeak-ng: the text goes to the engine on its standard input (never on a command
/// line), the engine writes a WAV in the work folder, and the output plays it. Synthesis runs on
/// the thread pool; <see cref="Pump"/>, called once a frame on the main loop, starts playback and
/// runs the completion callback when playback has ended.
/// </summary>
public sealed class EspeakSpeechEngine : IDesktopSpeechEngine
{
    private static readonly TimeSpan CheckTimeout = TimeSpan.FromSeconds(5);

    private readonly string _workFolder;
    private readonly ISpeechOutput _output;
    private readonly string _executable;
    private Utterance? _current;
    private int _counter;
    private bool _engineWorks;

    public EspeakSpeechEngine(string workFolder, ISpeechOutput output, string executable = "espeak-ng")
    {
        _workFolder = workFolder;
        _output = output;
        _executable = executable;
    }

    /// <summary>The espeak-ng voice for a locale; anything but Hindi is spoken in English.</summary>
    public static string VoiceFor(string locale) =>
        locale.StartsWith(SpeechService.Hindi, StringComparison.OrdinalIgnoreCase) ? "hi" : "en";

    // The game initialises speech whenever a reader starts or the sound comes back on; an engine that
    // has answered once is not started again on the main loop just to be asked its version.
    public bool Initialise()
    {
        RemoveLeftovers();
        if (!_engineWorks) _engineWorks = EngineAnswers();
        return _engineWorks;
    }

    private bool EngineAnswers()
    {
        try
        {
            using var check = Process.Start(new ProcessStartInfo(_executable)
            {
                ArgumentList = { "--version" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (check is null) return false;
            // Drained in the background: a blocking read would wait on an engine that hangs, past the timeout.
            _ = check.StandardOutput.ReadToEndAsync();
            _ = check.StandardError.ReadToEndAsync();
            if (!check.WaitForExit(CheckTimeout))
            {
                check.Kill();
                return false;
            }
            return check.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            GameLog.Write($"Speech: {_executable} is not installed");
            return false;
        }
    }

    public void Speak(string text, string locale, string utteranceId, Action<string>? completed)
    {
        Stop();
        var wav = Path.Combine(_workFolder, $"utterance-{Environment.ProcessId}-{++_counter}.wav");
        var cancel = new CancellationTokenSource();
        var synthesis = Task.Run(() => Synthesise(text, VoiceFor(locale), wav, cancel.Token));
        _current = new Utterance(utteranceId, completed, wav, synthesis, cancel);
    }

    /// <summary>Moves the current utterance along; runs on the main loop.</summary>
    public void Pump()
    {
        if (_current is not { } utterance) return;
        if (!utterance.Playing)
        {
            if (!utterance.Synthesis.IsCompleted) return;
            if (utterance.Synthesis.IsFaulted || utterance.Synthesis.IsCanceled)
            {
                GameLog.Write($"Speech {utterance.Id} failed: {utterance.Synthesis.Exception?.GetBaseException().Message}");
                Finish(utterance);
                return;
            }
            _output.Play(utterance.WavPath, WavDuration.Seconds(utterance.WavPath));
            utterance.Playing = true;
        }
        if (!_output.IsPlaying) Finish(utterance);
    }

    public void Stop()
    {
        if (_current is not { } utterance) return;
        _current = null;
        utterance.Cancel.Cancel();
        _output.Stop();
        // The synthesis task deletes its own file when it sees the cancel.
        if (utterance.Synthesis.IsCompleted) Delete(utterance.WavPath);
    }

    private void Finish(Utterance utterance)
    {
        _current = null;
        _output.Stop();
        Delete(utterance.WavPath);
        utterance.Completed?.Invoke(utterance.Id);
    }

    private async Task Synthesise(string text, string voice, string wav, CancellationToken cancel)
    {
        // Made here, so that a folder that cannot be made fails this utterance alone, reported when it is pumped.
        Directory.CreateDirectory(_workFolder);
        var start = new ProcessStartInfo(_executable)
        {
            ArgumentList = { "-v", voice, "-b", "1", "-w", wav, "--stdin" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{_executable} did not start.");
        try
        {
            var errors = process.StandardError.ReadToEndAsync(cancel);
            await process.StandardInput.WriteAsync(text.AsMemory(), cancel);
            process.StandardInput.Close();
            await process.WaitForExitAsync(cancel);
            if (process.ExitCode != 0) throw new InvalidOperationException($"{_executable} exited with {process.ExitCode}: {(await errors).Trim()}");
            if (!File.Exists(wav)) throw new InvalidOperationException($"{_executable} wrote no sound.");
        }
        catch (OperationCanceledException)
        {
            if (!process.HasExited) process.Kill();
            Delete(wav);
            throw;
        }
    }

    // A stop that raced the end of a synthesis can leave its file behind.
    private void RemoveLeftovers()
    {
        if (!Directory.Exists(_workFolder)) return;
        foreach (var file in Directory.EnumerateFiles(_workFolder, "utterance-*.wav"))
            if (_current is null || file != _current.WavPath) Delete(file);
    }

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"Speech: {path} could not be removed ({e.Message})");
        }
    }

    public void Dispose() => Stop();

    private sealed class Utterance(string id, Action<string>? completed, string wavPath, Task synthesis, CancellationTokenSource cancel)
    {
        public string Id { get; } = id;
        public Action<string>? Completed { get; } = completed;
        public string WavPath { get; } = wavPath;
        public Task Synthesis { get; } = synthesis;
        public CancellationTokenSource Cancel { get; } = cancel;
        public bool Playing { get; set; }
    }
}
