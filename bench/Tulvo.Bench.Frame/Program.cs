using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tulvo.Bench.Frame;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;

if (args is ["--bare-window", ..] bareArgs) return BareWindow.Run(bareArgs.Length > 1 ? int.Parse(bareArgs[1], CultureInfo.InvariantCulture) : 1);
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
Console.WriteLine($"The debrief of shipped level 1 and the partograph of level 25, game running, {frames} frames after 60 to warm up");
Report("debrief", MeasureScreen(ScreenOfPlay.Debrief));
Report("partograph", MeasureScreen(ScreenOfPlay.Partograph));
var (playedDrawing, playedWhole) = PlayedLevel.Play(Path.Combine(AppContext.BaseDirectory, "content"));
Console.WriteLine($"Shipped level 1 played from the hub to the success screen by {PlayedLevel.Script}, {playedDrawing.Count} frames, first start (no pictures kept)");
Report("drawing", [.. playedDrawing]);
if (Environment.GetEnvironmentVariable("PROBE") is not null) Console.WriteLine(string.Join(" ", playedDrawing.Select((t, i) => (t, i)).OrderByDescending(p => p.t).Take(40).Select(p => $"{p.i}:{p.t:0.0}")));
Report("whole frame (step + drawing)", [.. playedWhole]);
Console.WriteLine($"  frames over 16.7 ms: {playedWhole.Count(t => t > 1000.0 / 60)}, over 100 ms: {playedWhole.Count(t => t > 100)}");
// The same play again at the full size, then drawn at the size of a laptop's screen and of the game's
// default window, as the game in such a window draws it (each a first start for the pictures, the code
// already compiled by the play above, so these three compare with each other).
foreach (var (width, height) in new[] { (1920, 1080), (1366, 768), (1280, 720) })
{
    var scale = Math.Min(width / Tulvo.Platform.Scene.Canvas.Width, height / Tulvo.Platform.Scene.Canvas.Height);
    var (windowDrawing, windowWhole) = PlayedLevel.Play(Path.Combine(AppContext.BaseDirectory, "content"), scale);
    Console.WriteLine($"The same play drawn at a {width}x{height} window's size");
    Report("drawing", [.. windowDrawing]);
    Report("whole frame (step + drawing)", [.. windowWhole]);
}
if (Environment.GetEnvironmentVariable("FRAME_PNGS") is { Length: > 0 } pngFolder) SaveFrames(pngFolder);

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("Start-up: no display; run under xvfb-run -a -s \"-screen 0 1920x1080x24\" to measure it.");
    return 0;
}
var data = Path.Combine(Path.GetTempPath(), $"tulvo-bench-{Guid.NewGuid():N}");
var bareDll = Path.Combine(AppContext.BaseDirectory, "Tulvo.Bench.Frame.dll");
// The game as built beside the benchmark (what `dotnet run` starts) and, when PUBLISHED names its folder,
// as the published, pre-compiled folder a health worker's laptop gets.
var games = new List<(string Name, string Dll)> { ("Tulvo.Desktop (build)", Path.Combine(AppContext.BaseDirectory, "Tulvo.Desktop.dll")) };
if (Environment.GetEnvironmentVariable("PUBLISHED") is { Length: > 0 } published)
    games.Add(("Tulvo.Desktop (published)", Path.Combine(published, "Tulvo.Desktop.dll")));
// The first start ever draws the SVG pictures and keeps them in the data folder; it is reported apart.
var firstEver = FirstFrame("--frames", games[^1].Dll, data);
var bare = new List<double>();
var ours = games.Select(_ => new List<double>()).ToList();
for (var i = 0; i < 7; i++)
{
    bare.Add(FirstFrame("--bare-window", bareDll, data));
    for (var g = 0; g < games.Count; g++) ours[g].Add(FirstFrame("--frames", games[g].Dll, data));
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up, first start with an empty data folder (pictures not yet kept), {games[^1].Name}: {firstEver:0.000} s"));
var bareMedian = Percentile(bare, 0.5);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up to first frame, later starts, median of 7 (runs alternated); bare Raylib-cs + one Skia frame {bareMedian:0.000} s"));
for (var g = 0; g < games.Count; g++)
{
    var median = Percentile(ours[g], 0.5);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {games[g].Name} {median:0.000} s, ratio {median / bareMedian:0.00}"));
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  all runs: bare [{string.Join(", ", bare.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture)))}]"));

// In a window for WINDOW_FRAMES frames (default 1800, 30 s): level 1 running (countdown, vital signs, the hub's
// animations) beside the bare window showing its frame again, each sampled for resident memory every 100 ms.
var windowFrames = int.Parse(Environment.GetEnvironmentVariable("WINDOW_FRAMES") ?? "1800", CultureInfo.InvariantCulture);
Console.WriteLine($"In a window, {windowFrames} frames at 60 per second, resident memory sampled every 100 ms");
string[] Played(params string[] more) => ["--frames", windowFrames.ToString(CultureInfo.InvariantCulture), "--level", "1", "--data", data, .. more];
var windowed = games.Select(g => (g.Name, g.Dll, Played())).Prepend(("bare window", bareDll, ["--bare-window", windowFrames.ToString(CultureInfo.InvariantCulture)])).ToList();
// The build again with a server address given, so that the embedded server's share shows; nothing listens there,
// so the game plays offline. BEFORE names the build folder of an earlier version, measured in the same run.
windowed.Add(("Tulvo.Desktop (build), --server given", games[0].Dll, Played("--server", "http://127.0.0.1:9")));
if (Environment.GetEnvironmentVariable("BEFORE") is { Length: > 0 } earlier)
    windowed.Insert(1, ("Tulvo.Desktop (build before)", Path.Combine(earlier, "Tulvo.Desktop.dll"), Played()));
// FRESH_DATA=1 starts each game in the window with an empty data folder: a first start, no pictures kept.
var fresh = Environment.GetEnvironmentVariable("FRESH_DATA") is { Length: > 0 };
if (fresh) Console.WriteLine("  each game with an empty data folder (first start)");
foreach (var (name, dll, arguments) in windowed)
{
    var dataAt = Array.IndexOf(arguments, "--data");
    if (fresh && dataAt >= 0) arguments[dataAt + 1] = Path.Combine(data, "fresh-" + Guid.NewGuid().ToString("N"));
    var (output, rss) = Windowed(dll, arguments);
    var times = output.Split('\n').FirstOrDefault(l => l.Contains("Frame times", StringComparison.Ordinal))?.Trim() ?? "no frame times";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: resident memory median {Percentile(rss, 0.5):0} MB, peak {rss.Max():0} MB"));
    Console.WriteLine($"    {times[(times.IndexOf("Frame times", StringComparison.Ordinal))..]}");
}
Directory.Delete(data, recursive: true);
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

double[] MeasureScreen(Func<string, string, HeadlessHost> reach)
{
    var user = Directory.CreateTempSubdirectory("tulvo-bench-user-");
    var content = Path.Combine(AppContext.BaseDirectory, "content");
    using var renderer = new FrameRenderer(content);
    var host = reach(content, user.FullName);
    var times = TimeFrames(renderer, host, _ => host.Frame());
    user.Delete(recursive: true);
    return times;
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

// Runs a program in its window and reads its resident memory from /proc while it runs.
static (string Output, List<double> RssMegabytes) Windowed(string dll, string[] arguments)
{
    var executable = Path.ChangeExtension(dll, null);
    var direct = File.Exists(executable);
    var start = new ProcessStartInfo(direct ? executable : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    if (!direct) start.ArgumentList.Add(dll);
    foreach (var argument in arguments) start.ArgumentList.Add(argument);
    using var process = Process.Start(start)!;
    var output = process.StandardOutput.ReadToEndAsync();
    _ = process.StandardError.ReadToEndAsync();
    var rss = new List<double>();
    while (!process.WaitForExit(100))
    {
        try
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            if (line is not null) rss.Add(double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024);
        }
        catch (IOException)
        {
            // The process ended between the check and the read.
        }
    }
    return (output.Result, rss.Count > 0 ? rss : [0]);
}

static double FirstFrame(string mode, string dll, string data)
{
    // Started as a player starts it: through its own executable beside the assembly (a published folder has one).
    var executable = Path.ChangeExtension(dll, null);
    var direct = File.Exists(executable);
    var start = new ProcessStartInfo(direct ? executable : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    if (!direct) start.ArgumentList.Add(dll);
    start.ArgumentList.Add(mode);
    if (mode == "--frames")
    {
        start.ArgumentList.Add("1");
        start.ArgumentList.Add("--level");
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
