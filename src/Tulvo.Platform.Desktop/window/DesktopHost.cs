using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tulvo.Platform.Desktop.Capture;
using Tulvo.Platform.Desktop.Input;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;

namespace Tulvo.Platform.Desktop.Window;

/// <summary>
/// The host of an open window: the same frame loop as the headless host, fed the real frame time;
/// each frame is drawn with Skia at the window's size (at most 1920 × 1080), uploaded to a texture and
/// shown letterboxed. F11 toggles full screen. It may be made, and the game built on it, on another thread
/// while the window opens: nothing of the window is touched before <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost : Host, IDisposable
{
    // A stall (a dragged window, a debugger) must not make the game run seconds of fixed steps at once.
    private const float LongestFrame = 0.25f;

    private readonly WindowOptions _options;
    private FrameTexture? _texture;
    private bool _counting;

    public DesktopHost(WindowOptions options, FrameRenderer renderer, FrameCapture capture) : base(new RaylibInput())
    {
        _options = options;
        Renderer = renderer;
        Capture = capture;
        FrameEnded += DrawFrame;
    }

    public FrameRenderer Renderer { get; }

    public FrameCapture Capture { get; }

    // How often the scenes are looked through for pictures to read ahead (half a second).
    private const int PictureScanFrames = 30;

    /// <summary>The times of each frame of a run with a frame limit; empty otherwise.</summary>
    public FrameTimes Times { get; } = new();

    /// <summary>The methods compiled at run time before the first frame was on screen, and the time spent compiling them.</summary>
    public (long Methods, TimeSpan Time)? FirstFrameCompilation { get; private set; }

    /// <summary>The <see cref="Stopwatch"/> timestamp at which the first frame was swapped on screen.</summary>
    public long? FirstFrameShown { get; private set; }

    /// <summary>
    /// Runs frames until the window is closed, or until the given number of frames (0: no limit);
    /// then writes what the window shows in its last frame to the screenshot file, if one is given.
    /// </summary>
    public void Run(int frameLimit = 0, string? screenshotPath = null)
    {
        _texture ??= new FrameTexture(Renderer.Surface.Info.Width, Renderer.Surface.Info.Height);
        var frames = 0;
        var counted = frameLimit > 0;
        _counting = counted;
        var clock = Stopwatch.StartNew();
        var lastShown = TimeSpan.Zero;
        while (!Raylib.WindowShouldClose() && !QuitRequested)
        {
            var start = clock.Elapsed;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            var seconds = frames == 0 ? 1f / _options.FramesPerSecond : Math.Min(Raylib.GetFrameTime(), LongestFrame);
            var viewport = Viewport.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Renderer.Resize(viewport.Scale);
            // Pictures the scenes hold are read on another thread while this frame steps, and ahead of later screens.
            if (frames % PictureScanFrames == 0) Renderer.WarmPicturesOf(Scenes);
            Step(seconds);
            _texture.Upload(Renderer.Surface);
            Raylib.BeginDrawing();
            var bars = Renderer.Scenes.Theme.Letterbox;
            Raylib.ClearBackground(new Color(bars.R, bars.G, bars.B, (byte)255));
            _texture.Show(viewport);
            frames++;
            var last = frameLimit > 0 && frames >= frameLimit;
            // The back buffer is read before the swap, which leaves it undefined.
            if (last && screenshotPath is not null) SaveScreen(screenshotPath);
            if (counted) Times.Work.Add((clock.Elapsed - start).TotalMilliseconds);
            Raylib.EndDrawing();
            var shown = clock.Elapsed;
            if (counted && frames > 1) Times.Intervals.Add((shown - lastShown).TotalMilliseconds);
            lastShown = shown;
            if (FirstFrameShown is null)
            {
                FirstFrameShown = Stopwatch.GetTimestamp();
                FirstFrameCompilation = (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime());
            }
            if (last) break;
        }
        _counting = false;
    }

    private static void SaveScreen(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"The screenshot {full} could not be written.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DrawFrame()
    {
        var start = _counting ? Stopwatch.GetTimestamp() : 0;
        Renderer.Render(Scenes);
        if (_counting)
        {
            Times.Drawing.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Every half second: reading the collector's figures allocates.
            if (Times.Drawing.Count % 30 == 1) Times.AddMemory(Renderer.Sprites.HeldBytes, Renderer.Scenes.KeptBytes, GC.GetGCMemoryInfo().TotalCommittedBytes);
        }
        Capture.WritePending(Renderer.Surface);
    }

    public void Dispose()
    {
        FrameEnded -= DrawFrame;
        _texture?.Dispose();
    }
}
