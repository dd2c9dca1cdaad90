using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkiaSharp;
using Tulvo.Platform.Desktop.Window;

// A bare Raylib-cs window that shows one Skia frame and, given a number of frames, uploads and shows that
// frame again each frame at 60 per second. It prints when its first frame was swapped on screen on the
// monotonic clock, which the benchmark compares with the moment it spawned the process.
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "bare");
if (!Raylib.IsWindowReady()) return 3;
Raylib.SetTargetFPS(60);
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
var times = new FrameTimes();
var clock = Stopwatch.StartNew();
var lastShown = TimeSpan.Zero;
for (var frame = 0; frame < Math.Max(1, frames); frame++)
{
    var start = clock.Elapsed;
    unsafe
    {
        using var pixmap = surface.PeekPixels();
        Raylib.UpdateTexture(texture, (void*)pixmap.GetPixels());
    }
    Raylib.BeginDrawing();
    Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1920, 1080), new Rectangle(0, 0, 1280, 720), System.Numerics.Vector2.Zero, 0, Color.White);
    times.Work.Add((clock.Elapsed - start).TotalMilliseconds);
    Raylib.EndDrawing();
    var shown = clock.Elapsed;
    if (frame > 0) times.Intervals.Add((shown - lastShown).TotalMilliseconds);
    lastShown = shown;
    if (frame == 0) Console.WriteLine(FrameTimes.FirstFrameLine(Stopwatch.GetTimestamp()));
}
if (times.Intervals.Count > 0) Console.WriteLine(times.Summary());
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
return 0;
