using SkiaSharp;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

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

    /// <summary>The reference canvas at <see cref="Scale"/>; 1920 × 1080 until <see cref="Resize"/>.</summary>
    public FrameSurface Surface { get; private set; }

    /// <summary>Device pixels per reference-canvas unit.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>
    /// Draws from now on at about the given fraction of the reference canvas (at most its full size): a
    /// window smaller than 1920 × 1080 gets its own pixels instead of a full frame scaled down, which
    /// costs about as many times less to fill.
    /// </summary>
    public void Resize(float scale)
    {
        scale = Math.Clamp(scale, 0.05f, 1);
        var (width, height) = SurfaceSize(scale);
        if (width == Surface.Info.Width && height == Surface.Info.Height) return;
        Surface.Dispose();
        Surface = new FrameSurface(width, height);
        // The surface is the canvas rounded up to whole pixels; drawn at the asked scale, the canvas
        // would stop short of its last column or row, which would stay the clear colour (a light seam
        // at 1366 × 768). At the larger of the two fits it covers every pixel, cut by under a pixel.
        Scale = MathF.Max(width / Canvas.Width, height / Canvas.Height);
    }

    /// <summary>The whole device pixels the reference canvas covers at a scale.</summary>
    public static (int Width, int Height) SurfaceSize(float scale) =>
        ((int)MathF.Ceiling(Canvas.Width * scale), (int)MathF.Ceiling(Canvas.Height * scale));

    /// <summary>
    /// Makes a renderer and draws a warm-up frame; meant to run while the window opens. At the scale the window will
    /// draw at, the first frame finds its surface made.
    /// </summary>
    public static FrameRenderer CreateWarm(string contentFolder, string? pictureCache = null, float scale = 1)
    {
        var renderer = new FrameRenderer(contentFolder, pictureCache: pictureCache);
        renderer.Resize(scale);
        renderer.Sprites.StartWarming();
        renderer.Scenes.WarmUp(renderer.Surface.Canvas);
        return renderer;
    }

    /// <summary>
    /// Asks for every picture the scenes hold, shown or hidden (screens built ahead, cards still in
    /// the deck), to be read ahead; cheap enough to call every half second.
    /// </summary>
    public void WarmPicturesOf(IEnumerable<GameScene> scenes)
    {
        var device = SKMatrix.CreateScale(Scale, Scale);
        Sprites.Warm(
            from obj in scenes.SelectMany(s => s.AllObjects())
            from image in obj.GetComponents<ImageElement>()
            where image.Sprite is not null
            let m = device.PreConcat(SkiaConvert.ToSkia(obj.Rect.WorldMatrix))
            select (image.Sprite!, DrawnSize.Of(m, SkiaConvert.ToSkia(obj.Rect.LocalRect), Scale, image.PreserveAspect)));
    }

    public void Render(IEnumerable<GameScene> scenes)
    {
        Scenes.Draw(Surface.Canvas, scenes, Scale);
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
