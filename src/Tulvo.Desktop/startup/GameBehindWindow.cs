using System.Numerics;
using Tulvo.Desktop.Server;
using Tulvo.Desktop.Settings;
using Tulvo.Desktop.Showcase;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Platform.Capture;
using Tulvo.Platform.Desktop.Audio;
using Tulvo.Platform.Desktop.Capture;
using Tulvo.Platform.Desktop.Hosting;
using Tulvo.Platform.Desktop.Printing;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Desktop.Window;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Storage;

namespace Tulvo.Desktop.Startup;

/// <summary>
/// The game of a window run, built on a thread of its own while the main thread opens the window: opening it is
/// mostly the graphics driver's work, and the renderer, the host, the desktop services and the game's scenes need
/// no window until they run. The main thread takes the game once the window is open.
/// </summary>
internal sealed class GameBehindWindow : IDisposable
{
    private readonly List<IDisposable> _made = new();

    private GameBehindWindow()
    {
    }

    public DesktopHost Host { get; private set; } = null!;

    /// <summary>The game at its title or in its level; null for the showcase.</summary>
    public MenuGame? Game { get; private set; }

    /// <summary>Why the game cannot start (its content workbook cannot be read); null when it can.</summary>
    public string? Unreadable { get; private set; }

    public static Task<GameBehindWindow> Start(DesktopSettings settings, UserFolders folders, string content, WindowOptions window)
    {
        // What the build waits for gets ready on the thread pool meanwhile: the fonts, shapers and drawing code at
        // the window's size, the sound device, the player's store, the reminders, the device identity, the workbook.
        var scale = window.FullScreen ? 1 : Viewport.Fit(new Vector2(window.Width, window.Height)).Scale;
        var renderer = Task.Run(() => FrameRenderer.CreateWarm(content, Path.Combine(folders.Data, "picture-cache"), scale));
        var audio = DesktopServices.OpenAudio();
        var serviceFiles = ServiceFiles.ReadAhead(folders.Data);
        var prefs = Task.Run(() => new JsonPrefsFile(folders.Data));
        var store = settings.Showcase ? null : Task.Run(() => GameStart.OpenContent(content, folders));
        return Task.Factory.StartNew(() =>
        {
            var built = new GameBehindWindow();
            try
            {
                built.Build(settings, folders, content, window, renderer.GetAwaiter().GetResult(), audio, serviceFiles, prefs, store);
                return built;
            }
            catch
            {
                built.Dispose();
                throw;
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private void Build(DesktopSettings settings, UserFolders folders, string content, WindowOptions window, FrameRenderer renderer,
        Task<RaylibAudioOutput?> audio, Task<ServiceFiles> serviceFiles, Task<JsonPrefsFile> prefs, Task<XlsxSpreadsheetStore>? store)
    {
        Made(renderer);
        var capture = new FrameCapture(folders.Data);
        ScreenCapture.Implementation = capture;
        var printer = Made(new SkiaCardPrinter(folders.Data, renderer.Text));
        CardPrinter.Implementation = printer;
        var pages = Made(SkiaScenePrinter.For(renderer, folders.Data));
        ScenePrinter.Implementation = pages;
        var host = Host = Made(new DesktopHost(window, renderer, capture));
        host.Prefs = prefs.GetAwaiter().GetResult();
        host.Http.RequestTimeout = TimeSpan.FromSeconds(settings.RequestTimeoutSeconds);
        // With no --server the game speaks to a server of its own, started once the first frame is up.
        Made(settings.Server is { } given ? GameServerAddress.Given(host, given) : GameServerAddress.EmbeddedAfterFirstFrame(host, folders.Data));
        Made(DesktopServices.Install(host, folders.Data, settings.Latitude, settings.Longitude, audio, serviceFiles));
        var workbooks = store?.GetAwaiter().GetResult();
        if (workbooks is not null && GameStart.Unreadable(workbooks, content) is { } unreadable)
        {
            Unreadable = unreadable;
            return;
        }
        Game = workbooks is null
            ? null
            : GameStart.Install(host, content, workbooks, UploadOutbox.InDataFolder(folders.Data), settings.Developer, settings.AssessmentCode).Begin(settings.Level);
        if (Game is null) ShowcaseScene.Build(host);
    }

    private T Made<T>(T disposable) where T : IDisposable
    {
        _made.Add(disposable);
        return disposable;
    }

    /// <summary>What was made, the last first: the services, the server (waiting for its last writes), the host, the printers, the renderer.</summary>
    public void Dispose()
    {
        for (var i = _made.Count - 1; i >= 0; i--) _made[i].Dispose();
        _made.Clear();
    }
}
