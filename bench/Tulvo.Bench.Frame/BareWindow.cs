using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkiaSharp;

namespace Tulvo.Bench.Frame;

/// <summary>The yardstick for start-up: a bare Raylib-cs window that shows one Skia frame.</summary>
public static class BareWindow
{
    public static unsafe int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        if (!Raylib.IsWindowReady()) return 3;
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(0xEE, 0xF4, 0xF3));
        using var paint = new SKPaint { Color = SKColors.Teal, IsAntialias = true };
        surface.Canvas.DrawRoundRect(SKRect.Create(100, 100, 600, 300), 16, 16, paint);
        using var font = new SKFont(SKTypeface.Default, 40);
        surface.Canvas.DrawText("bare window", 140, 260, SKTextAlign.Left, font, paint);
        surface.Canvas.Flush();
        var blank = Raylib.GenImageColor(1920, 1080, Color.Black);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        using (var pixmap = surface.PeekPixels()) Raylib.UpdateTexture(texture, (void*)pixmap.GetPixels());
        Raylib.BeginDrawing();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1920, 1080), new Rectangle(0, 0, 1280, 720), System.Numerics.Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine($"First frame on screen {seconds.ToString("0.000", CultureInfo.InvariantCulture)} s after start");
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
