using Raylib_cs;

namespace Tulvo.Platform.Desktop.Window;

/// <summary>The window itself: opened once, resizable, with its title, icon and frame rate.</summary>
public sealed class GameWindow : IDisposable
{
    private GameWindow(WindowOptions options) => Options = options;

    public WindowOptions Options { get; }

    public static GameWindow Open(WindowOptions options)
    {
        if (!DisplayCheck.HasDisplay()) throw new DisplayUnavailableException(DisplayCheck.Advice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("The window could not be opened. " + DisplayCheck.Advice);
        // Escape belongs to the game (the level pauses on it), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.FramesPerSecond);
        Raylib.SetWindowMinSize(320, 180);
        if (options.IconPath is { } iconPath && File.Exists(iconPath))
        {
            var icon = Raylib.LoadImage(iconPath);
            Raylib.SetWindowIcon(icon);
            Raylib.UnloadImage(icon);
        }
        if (options.FullScreen) Raylib.ToggleBorderlessWindowed();
        return new GameWindow(options);
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
