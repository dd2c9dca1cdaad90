using Raylib_cs;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Desktop.Window;

/// <summary>
/// The texture the frame surface is uploaded into each frame, shown letterboxed at the window's
/// scale (pixel for pixel when the frame was drawn at the window's size). The surface is
/// BGRA and the texture RGBA, so a tiny shader swaps the channels on the GPU instead of on the CPU.
/// </summary>
public sealed class FrameTexture : IDisposable
{
    private const string SwapShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord).bgra * colDiffuse * fragColor; }
        """;

    private Texture2D _texture;
    private readonly Shader _swap;

    public FrameTexture(int width, int height)
    {
        _texture = Blank(width, height);
        _swap = Raylib.LoadShaderFromMemory(null, SwapShader);
    }

    private static Texture2D Blank(int width, int height)
    {
        var blank = Raylib.GenImageColor(width, height, Color.Black);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Uploads the surface, making the texture again when the surface changed its size.</summary>
    public unsafe void Upload(FrameSurface surface)
    {
        if (surface.Info.Width != _texture.Width || surface.Info.Height != _texture.Height)
        {
            Raylib.UnloadTexture(_texture);
            _texture = Blank(surface.Info.Width, surface.Info.Height);
        }
        Raylib.UpdateTexture(_texture, (void*)surface.Pixels);
    }

    /// <summary>Draws the frame scaled into the window, with bars where the shapes differ.</summary>
    public void Show(Viewport viewport)
    {
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        // Whole pixels: a frame placed at a fraction of a pixel leaves a one-pixel seam of the bars along its edges.
        // The texture covers the reference canvas whatever its own size.
        var target = new Rectangle(MathF.Floor(viewport.Origin.X), MathF.Floor(viewport.Origin.Y),
            MathF.Ceiling(Canvas.Width * viewport.Scale), MathF.Ceiling(Canvas.Height * viewport.Scale));
        Raylib.BeginShaderMode(_swap);
        Raylib.DrawTexturePro(_texture, source, target, System.Numerics.Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_swap);
        Raylib.UnloadTexture(_texture);
    }
}
