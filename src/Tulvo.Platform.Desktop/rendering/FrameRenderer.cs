using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Everything that turns scenes into a picture, with or without a window: the fonts, the text
/// service, the sprites, the renderer and the frame surface.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <param name="pictureCache">where drawn SVG pictures are kept between runs; null keeps none</param>
    public FrameRenderer(string contentFolder, Theme? theme = null, string? pictureCache = null)
    {
        ContentFolder = contentFolder;
        Fonts = new FontLibrary(Content.ContentFolder.Fonts(contentFolder));
        Text = new TextService(Fonts);
        Sprites = new SpriteCache(contentFolder, pictureCache);
        Scenes = new SceneRenderer(Text, Sprites, theme);
        Surface = new FrameSurface();
    }

    public string ContentFolder { get; }
    public FontLibrary Fonts { get; }
    public TextService Text { get; }
    public SpriteCache Sprites { get; }
    public SceneRenderer Scenes { get; }
    public FrameSurface Surface { get; }

    /// <summary>Makes a renderer and draws a warm-up frame; meant to run while the window opens.</summary>
    public static FrameRenderer CreateWarm(string contentFolder, string? pictureCache = null)
    {
        var renderer = new FrameRenderer(contentFolder, pictureCache: pictureCache);
        renderer.Scenes.WarmUp(renderer.Surface.Canvas);
        return renderer;
    }

    public void Render(IEnumerable<GameScene> scenes)
    {
        Scenes.Draw(Surface.Canvas, scenes);
        Surface.Canvas.Flush();
    }

    public void Dispose()
    {
        Surface.Dispose();
        Scenes.Dispose();
        Sprites.Dispose();
        Text.Dispose();
        Fonts.Dispose();
    }
}
