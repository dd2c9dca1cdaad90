using System.Diagnostics;
using System.Globalization;
using Tulvo.Bench.Workbook;
using Tulvo.Platform.Storage;

// "--first-open <folder>" is the child run: one cold open in a fresh process, printed as "ms bytes";
// "--first-plain-read <folder>" the same for the plain read of the same files.
if (args is [("--first-open" or "--first-plain-read") and var mode, var childFolder])
{
    var first = Sample.Measure(mode == "--first-open" ? () => WorkbookReads.ColdOpen(childFolder) : () => PlainRead.ColdOpen(childFolder));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{first.Milliseconds:0.0} {first.AllocatedBytes}"));
    return;
}

// Warm-up runs this long because the JIT takes seconds to move the parser to its optimised tier.
var warmup = TimeSpan.FromSeconds(5);
const int Iterations = 20;
const int FreshProcesses = 5;

var folder = Directory.CreateTempSubdirectory("tulvo-bench-").FullName;
try
{
    BenchDocuments.Write(folder);
    Console.WriteLine($"Documents: {Kilobytes(folder, BenchDocuments.English)} and {Kilobytes(folder, BenchDocuments.Hindi)}");
    Console.WriteLine($"Each pass reads all {WorkbookReads.CellsPerPass} cells of both level-data worksheets ({BenchDocuments.Rows} rows x {BenchDocuments.Columns} columns each).");
    Console.WriteLine();

    // Alternated, so that both see the same machine.
    var firstOpens = new List<Sample>();
    var firstPlainReads = new List<Sample>();
    for (var i = 0; i < FreshProcesses; i++)
    {
        firstOpens.Add(FirstOpenInFreshProcess("--first-open", folder));
        firstPlainReads.Add(FirstOpenInFreshProcess("--first-plain-read", folder));
    }
    Report($"First cold open in a fresh process, {FreshProcesses} processes", firstOpens);
    Report($"First plain read (zip + XmlReader, nothing kept) in a fresh process, {FreshProcesses} processes", firstPlainReads);
    Console.WriteLine($"  ratio of the medians: {Sample.Median(firstOpens).Milliseconds / Sample.Median(firstPlainReads).Milliseconds:0.00}");
    var coldOpens = Run(() => WorkbookReads.ColdOpen(folder));
    var plainReads = Run(() => PlainRead.ColdOpen(folder));
    Report($"Cold open + read, new store each time, {Iterations} runs after {warmup.TotalSeconds:0} s of warm-up", coldOpens);
    Report($"Plain read, {Iterations} runs after {warmup.TotalSeconds:0} s of warm-up", plainReads);
    Console.WriteLine($"  ratio of the medians: {Sample.Median(coldOpens).Milliseconds / Sample.Median(plainReads).Milliseconds:0.00}");

    var store = new XlsxSpreadsheetStore(folder, folder);
    WorkbookReads.ReadAllLevelData(store);
    var fromMemory = Run(() => WorkbookReads.ReadAllLevelData(store));
    Report($"Reads from memory, one pass, {Iterations} runs after {warmup.TotalSeconds:0} s of warm-up", fromMemory);
    Console.WriteLine($"  per read: {Sample.Median(fromMemory).Milliseconds * 1_000_000 / WorkbookReads.CellsPerPass:0.0} ns");
}
finally
{
    Directory.Delete(folder, recursive: true);
}

List<Sample> Run(Action pass)
{
    var started = Stopwatch.GetTimestamp();
    while (Stopwatch.GetElapsedTime(started) < warmup) pass();
    return [.. Enumerable.Range(0, Iterations).Select(_ => Sample.Measure(pass))];
}

static void Report(string what, List<Sample> samples)
{
    var median = Sample.Median(samples);
    var times = samples.Select(s => s.Milliseconds).ToList();
    Console.WriteLine($"{what}:");
    Console.WriteLine($"  median {median.Milliseconds:0.000} ms (fastest {times.Min():0.000}, slowest {times.Max():0.000}), {median.AllocatedBytes:N0} bytes allocated");
}

static Sample FirstOpenInFreshProcess(string mode, string folder)
{
    var self = Environment.ProcessPath!;
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WorkbookReads).Assembly.Location);
    start.ArgumentList.Add(mode);
    start.ArgumentList.Add(folder);
    using var child = Process.Start(start)!;
    var output = child.StandardOutput.ReadToEnd().Split(' ');
    child.WaitForExit();
    return new Sample(double.Parse(output[0], CultureInfo.InvariantCulture), long.Parse(output[1], CultureInfo.InvariantCulture));
}

static string Kilobytes(string folder, string document) =>
    $"{document}.xlsx {new FileInfo(Path.Combine(folder, document + ".xlsx")).Length / 1024.0:0} KB";
