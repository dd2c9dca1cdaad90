using System.Diagnostics;
using Tulvo.Game.Devtools;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Bench.Frame;

/// <summary>
/// Shipped level 1 played from the hub to the success screen by its player script, every frame drawn,
/// starting with an empty picture cache as a first start does. Times each frame's drawing and the whole
/// frame (the game's step and the drawing). At a scale below 1 the frames are drawn at a window's size
/// as the game in a smaller window draws them; before, every window got the full 1920 × 1080 frame.
/// </summary>
public static class PlayedLevel
{
    public const string Script = "tests/Tulvo.Game.Tests/scripts/level-1-to-success.txt";

    /// <summary>Plays the level; the pointer of each frame is kept so that a window can be played the same way.</summary>
    public static (List<double> Drawing, List<double> Whole, List<PointerFrame> Pointer) Play(string contentFolder, float scale = 1)
    {
        var scratch = Directory.CreateTempSubdirectory("tulvo-bench-played-");
        try
        {
            using var renderer = new FrameRenderer(contentFolder, pictureCache: Path.Combine(scratch.FullName, "picture-cache"));
            renderer.Resize(scale);
            var host = new HeadlessHost();
            host.Spreadsheets = new XlsxSpreadsheetStore(contentFolder, scratch.FullName);
            var launcher = new LevelLauncher(host, contentFolder);
            var drawing = new List<double>();
            var whole = new List<double>();
            var pointer = new List<PointerFrame>();
            var frameStart = Stopwatch.GetTimestamp();
            host.FrameEnded += () =>
            {
                var drawStart = Stopwatch.GetTimestamp();
                renderer.Render(host.Scenes);
                _ = renderer.Surface.Pixels;
                drawing.Add(Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
                whole.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                pointer.Add(new(host.ScriptedInput.PointerPixels, host.ScriptedInput.PointerHeld));
                frameStart = Stopwatch.GetTimestamp();
            };
            PlayerScript.Parse(File.ReadAllText(FindScript())).Run(host, launcher, TextWriter.Null);
            return (drawing, whole, pointer);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    // The repository holds the script: above the benchmark's own folder, or above the folder it is run from.
    public static string FindScript()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, Script))) return Path.Combine(folder.FullName, Script);
        throw new FileNotFoundException($"{Script} not found above {AppContext.BaseDirectory} or the current folder");
    }
}
