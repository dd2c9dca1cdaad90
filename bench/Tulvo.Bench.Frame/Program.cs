using System.Diagnostics;
using System.Globalization;
using Tulvo.Bench.Frame;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Desktop.Window;
using Tulvo.Platform.Hosting;

if (args is ["--compare", var before, var after]) return FrameComparison.Run(before, after);

var frames = int.Parse(Environment.GetEnvironmentVariable("FRAMES") ?? "1000", CultureInfo.InvariantCulture);
// PARTS chooses what runs: the headless frames, the level played headless, the start-up, the level played in a window (all by default).
var parts = (Environment.GetEnvironmentVariable("PARTS") ?? "frames,played,startup,window").Split(',');
// The played level runs first in any case: the window replays its pointer.
var played = PlayedLevel.Play(Path.Combine(AppContext.BaseDirectory, "content"));
if (parts.Contains("frames")) HeadlessFrames();
if (parts.Contains("played")) PlayedHeadless();
if (Environment.GetEnvironmentVariable("FRAME_PNGS") is { Length: > 0 } pngFolder) SaveFrames(pngFolder);
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("Start-up and windows: no display; run under xvfb-run -a -s \"-screen 0 1920x1080x24\" to measure them.");
    return 0;
}
var data = Path.Combine(Path.GetTempPath(), $"tulvo-bench-{Guid.NewGuid():N}");
// Each game beside a bare window built the same way: the build (what `dotnet run` starts) beside the bare window's
// build, and, when PUBLISHED and BARE_PUBLISHED name the folders published with the README's commands, the two
// published the same way. BEFORE names build folders of earlier versions of the game, measured in the same run.
var bareBuild = new Spawned("bare window (build)", Environment.GetEnvironmentVariable("BARE") is { Length: > 0 } bareFolder
    ? Path.Combine(bareFolder, "Tulvo.Bench.BareWindow.dll")
    : Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "Tulvo.Bench.BareWindow", "bin", "Release", "net10.0", "Tulvo.Bench.BareWindow.dll")));
var pairs = new List<(Spawned Game, Spawned Bare)> { (new("Tulvo.Desktop (build)", Path.Combine(AppContext.BaseDirectory, "Tulvo.Desktop.dll")), bareBuild) };
// Several earlier builds are separated by ':'.
if (Environment.GetEnvironmentVariable("BEFORE") is { Length: > 0 } earlier)
    pairs.InsertRange(0, earlier.Split(':').Select(folder => (new Spawned($"Tulvo.Desktop (build before, {Path.GetFileName(folder.TrimEnd('/'))})", Path.Combine(folder, "Tulvo.Desktop.dll")), bareBuild)));
if (Environment.GetEnvironmentVariable("PUBLISHED") is { Length: > 0 } published)
{
    if (Environment.GetEnvironmentVariable("BARE_PUBLISHED") is not { Length: > 0 } barePublished)
    {
        Console.Error.WriteLine("PUBLISHED wants BARE_PUBLISHED too: the bare window published the same way, its reference.");
        return 2;
    }
    var barePublishedWindow = new Spawned("bare window (published)", Path.Combine(barePublished, "Tulvo.Bench.BareWindow.dll"));
    // PUBLISHED_BEFORE names folders of earlier versions published the same way, beside the published bare window.
    if (Environment.GetEnvironmentVariable("PUBLISHED_BEFORE") is { Length: > 0 } earlierPublished)
        pairs.AddRange(earlierPublished.Split(':').Select(folder => (new Spawned($"Tulvo.Desktop (published before, {Path.GetFileName(folder.TrimEnd('/'))})", Path.Combine(folder, "Tulvo.Desktop.dll")), barePublishedWindow)));
    pairs.Add((new("Tulvo.Desktop (published)", Path.Combine(published, "Tulvo.Desktop.dll")), barePublishedWindow));
}
if (parts.Contains("startup"))
{
    // The first start ever draws the SVG pictures and keeps them in the data folder; it is reported apart.
    var firstEver = pairs[^1].Game.SpawnToFirstFrame([.. StartUp.GameArguments, "--data", data]);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up, first start with an empty data folder (pictures not yet kept), {pairs[^1].Game.Name}: {firstEver:0.000} s from spawn"));
    StartUp.Measure(pairs, data, int.Parse(Environment.GetEnvironmentVariable("ROUNDS") ?? "9", CultureInfo.InvariantCulture));
}
if (parts.Contains("window"))
{
    // Level 1 played in a 1280 × 720 window from its start to the success screen, the real mouse moved and
    // pressed by xdotool as the player script moved the headless pointer; each bare window runs as many frames.
    var frameCount = (int)(60 * (WindowRun.ReplayDelaySeconds + 4)) + played.Pointer.Count;
    // WINDOW_WIDTH plays in a larger window of the same shape (the bare windows stay at 1280 × 720).
    var width = int.Parse(Environment.GetEnvironmentVariable("WINDOW_WIDTH") ?? "1280", CultureInfo.InvariantCulture);
    var scale = width / Tulvo.Platform.Scene.Canvas.Width;
    var shots = Environment.GetEnvironmentVariable("SCREENSHOTS") is { Length: > 0 } shotFolder ? shotFolder : null;
    Console.WriteLine($"Level 1 played in a {width}x{width * 9 / 16} window by the pointer of {PlayedLevel.Script}, {frameCount} frames, resident memory every 100 ms from the replay's start, pictures kept by an earlier start");
    var runs = pairs.Select(p => (p.Bare, Game: p.Game, Arguments: Array.Empty<string>())).ToList();
    // The build, not an earlier one that BEFORE put first.
    var build = runs.FindIndex(r => r.Game.Name == "Tulvo.Desktop (build)");
    runs.Insert(build + 1, (bareBuild, runs[build].Game with { Name = "Tulvo.Desktop (build), --server given" }, ["--server", "http://127.0.0.1:9"]));
    // Pictures kept in the data folder, as on every start but the first: each game keeps its own once (versions
    // may keep them differently), so that none meets them first in its measured play.
    foreach (var (game, _) in pairs) game.SpawnToFirstFrame([.. StartUp.GameArguments, "--data", data]);
    // WINDOW_ROUNDS plays every game that many times, round after round, each bare window once a round.
    var rounds = int.Parse(Environment.GetEnvironmentVariable("WINDOW_ROUNDS") ?? "1", CultureInfo.InvariantCulture);
    for (var round = 1; round <= rounds; round++)
    {
        if (rounds > 1) Console.WriteLine($"Round {round} of {rounds}");
        var measuredBare = new HashSet<string>();
        foreach (var (bareOne, game, more) in runs)
        {
            if (measuredBare.Add(bareOne.Name))
                Console.WriteLine(WindowRun.Of(bareOne, [frameCount.ToString(CultureInfo.InvariantCulture)], null).Describe(bareOne.Name));
            string[] arguments = ["--frames", frameCount.ToString(CultureInfo.InvariantCulture), "--level", "1", "--data", data,
                "--width", width.ToString(CultureInfo.InvariantCulture), "--height", (width * 9 / 16).ToString(CultureInfo.InvariantCulture), .. more];
            if (shots is not null) arguments = [.. arguments, "--screenshot", Path.Combine(shots, game.Name.Replace(' ', '-').Replace(",", "") + ".png")];
            Console.WriteLine(WindowRun.Of(game, arguments, window => PointerReplay.Script(played.Pointer, window, scale)).Describe(game.Name));
        }
    }
}
Directory.Delete(data, recursive: true);
return 0;

void HeadlessFrames()
{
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
}

void PlayedHeadless()
{
    var (playedDrawing, playedWhole, _) = played;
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
        var (windowDrawing, windowWhole, _) = PlayedLevel.Play(Path.Combine(AppContext.BaseDirectory, "content"), scale);
        Console.WriteLine($"The same play drawn at a {width}x{height} window's size");
        Report("drawing", [.. windowDrawing]);
        Report("whole frame (step + drawing)", [.. windowWhole]);
    }
}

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
    $"  {what,-32} median {FrameTimes.Percentile(times, 0.5):0.00} ms, p99 {FrameTimes.Percentile(times, 0.99):0.00} ms, max {times.Max():0.00} ms"));
