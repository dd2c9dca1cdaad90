using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Printing;

/// <summary>Prints part of what the screen shows onto a page, at the page's size whatever the window's.</summary>
public interface IScenePrinter
{
    /// <summary>
    /// Draws <paramref name="root"/> and everything in it as the screen shows them, cut to the rectangle of
    /// <paramref name="area"/> (one of them), onto one A4 page turned to the area's shape, and writes it under a
    /// file name (no folder; an extension is dropped) as a PDF and a PNG; null when they could not be written.
    /// </summary>
    PrintedFiles? Print(SceneObject root, SceneObject area, string fileName);
}

/// <summary>The game's scene printer; forwards to the printer the running host installed.</summary>
public static class ScenePrinter
{
    public static IScenePrinter Implementation { get; set; } = new NoPrinter();

    public static PrintedFiles? Print(SceneObject root, SceneObject area, string fileName) => Implementation.Print(root, area, fileName);

    private sealed class NoPrinter : IScenePrinter
    {
        public PrintedFiles? Print(SceneObject root, SceneObject area, string fileName)
        {
            GameLog.Write($"No scene printer here; {fileName} not written");
            return null;
        }
    }
}
