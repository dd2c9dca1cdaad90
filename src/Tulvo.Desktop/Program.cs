using Tulvo.Desktop.Server;
using Tulvo.Desktop.Settings;
using Tulvo.Desktop.Showcase;
using Tulvo.Desktop.Startup;
using Tulvo.Game.Devtools;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Platform.Desktop.Content;
using Tulvo.Platform.Desktop.Hosting;
using Tulvo.Platform.Desktop.Printing;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Desktop.Window;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Http;
using Tulvo.Platform.Storage;

namespace Tulvo.Desktop;

public static class Program
{
    public const int BadSettings = 2;
    public const int NoDisplay = 3;
    public const int ScriptFailed = 4;
    public const int CannotWrite = 5;

    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        DesktopSettings settings;
        try
        {
            settings = SettingsReader.Read(AppContext.BaseDirectory, args);
        }
        catch (SettingsError e)
        {
            Console.Error.WriteLine(e.Message);
            return BadSettings;
        }

        var folders = settings.Data is { } data ? new UserFolders(Path.GetFullPath(data)) : UserFolders.Default();
        var content = ContentFolder.Resolve(settings.Content);
        if (ContentFolder.MissingFont(content) is { } missing)
        {
            Console.Error.WriteLine($"The content folder {content} has no {missing}; give the content folder with --content DIR.");
            return BadSettings;
        }
        if (!settings.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Advice);
            return NoDisplay;
        }

        using var log = new FileLogSink(folders.Data);
        GameLog.Sink = log;
        GameLog.Write(AppVersion.LogHeader);
        if (settings.Server is { } server) GameLog.Write($"Game server: {LoggedAddress.Of(server)}");
        return settings.Headless ? RunHeadless(settings, folders, content, log) : RunWindow(settings, folders, content);
    }

    private static int RunWindow(DesktopSettings settings, UserFolders folders, string content)
    {
        // The game's own code is compiled on the thread pool, and the game built on a thread of its own, while the window opens.
        _ = CodeWarmer.Start(typeof(LevelLauncher).Assembly, typeof(Host).Assembly, typeof(FrameRenderer).Assembly);
        var options = new WindowOptions(settings.Width, settings.Height, settings.FullScreen, Path.Combine(content, "pictures", "app-icon.png"));
        var building = GameBehindWindow.Start(settings, folders, content, options);
        GameWindow window;
        try
        {
            window = GameWindow.Open(options);
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return NoDisplay;
        }
        using (window)
        using (var built = building.GetAwaiter().GetResult())
        {
            if (built.Unreadable is { } unreadable)
            {
                Console.Error.WriteLine(unreadable);
                return BadSettings;
            }
            var host = built.Host;
            try
            {
                host.Run(settings.FrameLimit, settings.Screenshot);
            }
            catch (Exception e) when (settings.Screenshot is not null && e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The screenshot cannot be written to {settings.Screenshot}: {e.Message}");
                return CannotWrite;
            }
            // Closing the game, by its quit question or the window's close button, sets the two-day reminder.
            if (settings.FrameLimit == 0) built.Game?.Leave();
            if (host.FirstFrameShown is { } shown)
                GameLog.Write(FrameTimes.FirstFrameLine(shown) + (host.FirstFrameCompilation is var (methods, compiling) ? $" ({methods} methods compiled by then, {compiling.TotalMilliseconds:0} ms compiling)" : ""));
            if (host.Times.Intervals.Count > 0) GameLog.Write(host.Times.Summary());
            if (settings.Screenshot is { } screenshot) GameLog.Write($"Window written to {Path.GetFullPath(screenshot)}");
        }
        return 0;
    }

    // The same renderer with no window: the frames run on the headless host's clock. A screenshot
    // leaves the player's store and outbox alone (kept in memory); a script plays on those of the data folder.
    private static int RunHeadless(DesktopSettings settings, UserFolders folders, string content, ILogSink log)
    {
        using var renderer = new FrameRenderer(content, pictureCache: Path.Combine(folders.Data, "picture-cache"));
        using var printer = new SkiaCardPrinter(folders.Data, renderer.Text);
        CardPrinter.Implementation = printer;
        using var pages = SkiaScenePrinter.For(renderer, folders.Data);
        ScenePrinter.Implementation = pages;
        if (settings.Script is { } scriptFile)
            return RunScript(scriptFile, Configured(new HeadlessHost(new JsonPrefsFile(folders.Data), logPassOn: log), settings), renderer, content, folders, settings);
        var host = Configured(new HeadlessHost(logPassOn: log), settings);
        host.FrameEnded += () => renderer.Render(host.Scenes);
        if (settings.Showcase) ShowcaseScene.Build(host);
        else if (ReadableContent(content, folders) is { } workbooks) GameStart.Install(host, content, workbooks, new UploadOutbox(null), settings.Developer, settings.AssessmentCode).Begin(settings.Level);
        else return BadSettings;
        for (var i = 0; i < settings.FrameLimit; i++) host.Frame();
        try
        {
            renderer.Surface.SavePng(settings.Screenshot!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The screenshot cannot be written to {settings.Screenshot}: {e.Message}");
            return CannotWrite;
        }
        GameLog.Write($"Frame written to {Path.GetFullPath(settings.Screenshot!)}");
        return 0;
    }

    // With no --server a script talks to an embedded server of its own on a throw-away folder, so that
    // every run begins with no players registered.
    private static int RunScript(string scriptFile, HeadlessHost host, FrameRenderer renderer, string content, UserFolders folders, DesktopSettings settings)
    {
        if (settings.Server is not null) return PlayScript(scriptFile, host, renderer, content, folders, settings);
        var serverFolder = Path.Combine(Path.GetTempPath(), "tulvo-script-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(serverFolder);
        try
        {
            var server = EmbeddedGameServer.Start(serverFolder);
            try
            {
                try
                {
                    host.Session.GameServerBaseAddress = server.Address.GetAwaiter().GetResult().ToString().TrimEnd('/');
                }
                catch (Exception e)
                {
                    // As in a window: the game goes on without a server, its uploads waiting in the outbox.
                    GameLog.Write($"The embedded game server did not start: {e.GetBaseException().Message}");
                }
                return PlayScript(scriptFile, host, renderer, content, folders, settings);
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            Directory.Delete(serverFolder, recursive: true);
        }
    }

    // A headless run speaks to the --server given, or to none until a script starts its own.
    private static HeadlessHost Configured(HeadlessHost host, DesktopSettings settings)
    {
        host.Session.GameServerBaseAddress = settings.Server ?? "";
        host.Http.RequestTimeout = TimeSpan.FromSeconds(settings.RequestTimeoutSeconds);
        return host;
    }

    private static XlsxSpreadsheetStore? ReadableContent(string content, UserFolders folders)
    {
        var store = GameStart.OpenContent(content, folders);
        if (GameStart.Unreadable(store, content) is not { } unreadable) return store;
        Console.Error.WriteLine(unreadable);
        return null;
    }

    // A script plays as a player's run does, but for the window, the sound and the reminders: the outbox, the device
    // identity and position, the screen captures and the starting level are the run's own.
    private static int PlayScript(string scriptFile, HeadlessHost host, FrameRenderer renderer, string content, UserFolders folders, DesktopSettings settings)
    {
        PlayerScript script;
        try
        {
            script = PlayerScript.Load(scriptFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The script {scriptFile} cannot be read: {e.Message}");
            return BadSettings;
        }
        catch (PlayerScriptException e)
        {
            Console.Error.WriteLine($"{scriptFile}: {e.Message}");
            return ScriptFailed;
        }
        if (ReadableContent(content, folders) is not { } workbooks) return BadSettings;
        DesktopServices.InstallIdentity(host, folders.Data, settings.Latitude, settings.Longitude);
        HeadlessCapture.Install(host, renderer, folders.Data);
        var launcher = GameStart.Install(host, content, workbooks, UploadOutbox.InDataFolder(folders.Data), settings.Developer, settings.AssessmentCode).Begin(settings.Level);
        try
        {
            script.Run(host, launcher, Console.Out, file =>
            {
                // A frame drawn once lets the screens see how tall their texts lay out (scroll bars).
                renderer.Render(host.Scenes);
                host.Frame();
                renderer.Render(host.Scenes);
                try
                {
                    renderer.Surface.SavePng(file);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
                {
                    throw new DriverException($"the screenshot cannot be written to {file}: {e.Message}");
                }
            });
        }
        catch (PlayerScriptException e)
        {
            Console.Error.WriteLine($"{scriptFile}: {e.Message}");
            return ScriptFailed;
        }
        return 0;
    }
}
