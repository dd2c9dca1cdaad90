using SkiaSharp;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests;

/// <summary>A headless host, a root object stretched over the canvas, and the renderer that draws it to pixels.</summary>
public sealed class RenderFixture : IDisposable
{
    public static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    public RenderFixture()
    {
        Host = new HeadlessHost();
        Root = Host.CreateScene("Test").CreateRoot("Canvas");
        Root.Rect.Stretch();
        Renderer = new FrameRenderer(Content);
    }

    public HeadlessHost Host { get; }
    public SceneObject Root { get; }
    public FrameRenderer Renderer { get; }

    public SKColor Background => SkiaConvert.ToSkia(Renderer.Scenes.Theme.Background);

    public SceneObject Panel(float x, float y, float w, float h, Rgba color, string name = "Panel")
    {
        var obj = Root.CreateChild(name);
        obj.Rect.Place(x, y, w, h);
        obj.AddComponent(new ImageElement { Color = color });
        return obj;
    }

    public TextElement Text(float x, float y, float w, float h, string text, FontAsset? font = null, float size = 28)
    {
        var obj = Root.CreateChild("Text");
        obj.Rect.Place(x, y, w, h);
        return obj.AddComponent(new TextElement { Text = text, Font = font, FontSize = size, Color = Rgba.Black, Alignment = TextAlign.TopLeft });
    }

    /// <summary>Runs a frame, draws it, and returns a copy of its pixels.</summary>
    public SKBitmap Draw()
    {
        Host.Frame();
        Renderer.Render(Host.Scenes);
        return Renderer.Surface.CopyBitmap();
    }

    public void Dispose() => Renderer.Dispose();
}
