using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tulvo.Bench.Frame;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;

if (args.Contains("--bare-window")) return BareWindow.Run();
if (args is ["--compare", var before, var after]) return FrameComparison.Run(before, after);

var frames = int.Parse(Environment.GetEnvironmentVariable("FRAMES") ?? "1000", CultureInfo.InvariantCulture);
Console.WriteLine($"Busy 1920x1080 frame, headless, {frames} frames after 60 to warm up (CPU ms per frame)");
Report("static frame (layouts cached)", Measure(changing: 0));
Report("5 texts change every frame", Measure(changing: 5));
Report("panels and pictures only", Measure(changing: 0, withTexts: false));
Report("texts only", Measure(changing: 0, withPanels: false));
Report("pictures only", Measure(changing: 0, withTexts: false, only: "Picture"));
Report("panels only", Measure(changing: 0, withTexts: false, only: "Panel"));
Console.WriteLine($"Investigation screen of shipped level 1 with its deck, game running, {frames} frames after 60 to warm up");
Report("investigation screen", MeasureInvestigation());
if (Environment.GetEnvironmentVariable("FRAME_PNGS") is { Length: > 0 } pngFolder) SaveFrames(pngFolder);

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("Start-up: no display; run under xvfb-run -a -s \"-screen 0 1920x1080x24\" to measure it.");
    return 0;
}
var ours = new List<double>();
var bare = new List<double>();
var data = Path.Combine(Path.GetTempPath(), $"tulvo-bench-{Guid.NewGuid():N}");
var desktop = Path.Combine(AppContext.BaseDirectory, "Tulvo.Desktop.dll");
// The first start ever draws the SVG pictures and keeps them in the data folder; it is reported apart.
var firstEver = FirstFrame("--frames", desktop, data);
for (var i = 0; i < 7; i++)
{
    bare.Add(FirstFrame("--bare-window", Path.Combine(AppContext.BaseDirectory, "Tulvo.Bench.Frame.dll"), data));
    ours.Add(FirstFrame("--frames", desktop, data));
}
Directory.Delete(data, recursive: true);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up, first start with an empty data folder (pictures not yet kept): {firstEver:0.000} s"));
var oursMedian = Percentile(ours, 0.5);
var bareMedian = Percentile(bare, 0.5);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"Start-up to first frame, later starts, median of 7: Tulvo.Desktop {oursMedian:0.000} s, bare Raylib-cs + one Skia frame {bareMedian:0.000} s, ratio {oursMedian / bareMedian:0.00}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  all runs: ours [{string.Join(", ", ours.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture)))}], bare [{string.Join(", ", bare.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture)))}]"));
return 0;

double[] Measure(int changing, bool withTexts = true, bool withPanels = true, string? only = null)
{
    var host = new HeadlessHost();
    using var renderer = new FrameRenderer(Path.Combine(AppContext.BaseDirectory, "content"));
    var texts = BusyScene.Build(host);
    foreach (var obj in host.Scenes[0].AllObjects().ToList())
    {
        var isText = obj.Name.StartsWith("Text", StringComparison.Ordinal);
        if (obj.Name != "Canvas" && (isText ? !withTexts : !withPanels)) obj.SetActive(false);
        if (only is not null && obj.Name != "Canvas" && !obj.Name.StartsWith(only, StringComparison.Ordinal)) obj.SetActive(false);
    }
    host.Frame();
    return TimeFrames(renderer, host, i =>
    {
        for (var t = 0; t < changing; t++) texts[t * 2].Text = $"Time left {i / 60}:{i % 60:00} score {i * 7 + t}";
    });
}

double[] MeasureInvestigation()
{
    var host = new HeadlessHost();
    var user = Directory.CreateTempSubdirectory("tulvo-bench-user-");
    using var renderer = new FrameRenderer(Path.Combine(AppContext.BaseDirectory, "content"));
    InvestigationScene.Build(host, Path.Combine(AppContext.BaseDirectory, "content"), user.FullName);
    var times = TimeFrames(renderer, host, _ => host.Frame());
    user.Delete(recursive: true);
    return times;
}

// The draw of each frame, after 60 to warm up; the step before each draw (frame index from -60) is not timed.
double[] TimeFrames(FrameRenderer renderer, HeadlessHost host, Action<int> step)
{
    var times = new double[frames];
    var clock = new Stopwatch();
    for (var i = -60; i < frames; i++)
    {
        step(i);
        clock.Restart();
        renderer.Render(host.Scenes);
        _ = renderer.Surface.Pixels;
        clock.Stop();
        if (i >= 0) times[i] = clock.Elapsed.TotalMilliseconds;
    }
    return times;
}

// Frames kept as PNGs, to compare what the player sees before and after a change to the renderer.
void SaveFrames(string folder)
{
    var content = Path.Combine(AppContext.BaseDirectory, "content");
    using (var renderer = new FrameRenderer(content))
    {
        var host = new HeadlessHost();
        BusyScene.Build(host);
        host.Frame();
        renderer.Render(host.Scenes);
        renderer.Render(host.Scenes);
        renderer.Surface.SavePng(Path.Combine(folder, "busy.png"));
    }
    using (var renderer = new FrameRenderer(content))
    {
        var host = new HeadlessHost();
        var user = Directory.CreateTempSubdirectory("tulvo-bench-user-");
        InvestigationScene.Build(host, content, user.FullName);
        renderer.Render(host.Scenes);
        renderer.Render(host.Scenes);
        renderer.Surface.SavePng(Path.Combine(folder, "investigation.png"));
        host.Driver.Press("Choose");
        host.Advance(0.5f);
        renderer.Render(host.Scenes);
        renderer.Surface.SavePng(Path.Combine(folder, "doctor.png"));
        user.Delete(recursive: true);
    }
    Console.WriteLine($"Frames saved in {folder}");
}

void Report(string what, double[] times) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"  {what,-32} median {Percentile(times, 0.5):0.00} ms, p99 {Percentile(times, 0.99):0.00} ms, max {times.Max():0.00} ms"));

static double Percentile(IEnumerable<double> values, double p)
{
    var sorted = values.OrderBy(v => v).ToArray();
    return sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(p * sorted.Length) - 1)];
}

static double FirstFrame(string mode, string dll, string data)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    start.ArgumentList.Add(dll);
    start.ArgumentList.Add(mode);
    if (mode == "--frames")
    {
        start.ArgumentList.Add("1");
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(data);
    }
    using var process = Process.Start(start)!;
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    var match = Regex.Match(output, @"First frame on screen ([0-9.]+) s");
    if (!match.Success) throw new InvalidOperationException($"{mode} printed no first-frame time: {output}");
    return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
}
