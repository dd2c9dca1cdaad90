using System.Diagnostics;
using System.Globalization;
using Tulvo.Bench.Workbook;
using Tulvo.Platform.Storage;

// "--first-open <folder>" is the child run: one cold open in a fresh process, printed in milliseconds.
if (args is ["--first-open", var childFolder])
{
    Console.WriteLine(Sample.Measure(() => WorkbookReads.ColdOpen(childFolder)).Milliseconds.ToString("0.0", CultureInfo.InvariantCulture));
    return;
}

const int Warmups = 3;
const int Iterations = 20;
const int FreshProcesses = 5;

var folder = Directory.CreateTempSubdirectory("tulvo-bench-").FullName;
try
{
    BenchDocuments.Write(folder);
    Console.WriteLine($"Two documents in {folder}: {Kilobytes(Path.Combine(folder, BenchDocuments.English + ".xlsx"))} and {Kilobytes(Path.Combine(folder, BenchDocuments.Hindi + ".xlsx"))}");
    Console.WriteLine($"Each pass reads all {WorkbookReads.CellsPerPass} cells of both level-data worksheets ({BenchDocuments.Rows} rows x {BenchDocuments.Columns} columns each).");
    Console.WriteLine();

    var firstOpens = Enumerable.Range(0, FreshProcesses).Select(_ => FirstOpenInFreshProcess(folder)).ToList();
    Console.WriteLine($"First cold open in a fresh process (both documents), {FreshProcesses} processes: median {firstOpens.Order().ElementAt(FreshProcesses / 2):0.0} ms ({string.Join(", ", firstOpens.Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture)))})");

    Report("Cold open + read (new store, both documents)", Run(() => WorkbookReads.ColdOpen(folder)));

    var store = new XlsxSpreadsheetStore(folder, folder);
    WorkbookReads.ReadAllLevelData(store);
    var fromMemory = Run(() => WorkbookReads.ReadAllLevelData(store));
    Report("Reads from memory (one pass)", fromMemory);
    Console.WriteLine($"  per read: {fromMemory.Milliseconds * 1_000_000 / WorkbookReads.CellsPerPass:0.0} ns");
}
finally
{
    Directory.Delete(folder, recursive: true);
}

static Sample Run(Action pass)
{
    for (var i = 0; i < Warmups; i++) pass();
    return Sample.Median([.. Enumerable.Range(0, Iterations).Select(_ => Sample.Measure(pass))]);
}

static void Report(string what, Sample median) =>
    Console.WriteLine($"{what}, median of {Iterations} after {Warmups} warm-ups: {median.Milliseconds:0.000} ms, {median.AllocatedBytes:N0} bytes allocated");

static double FirstOpenInFreshProcess(string folder)
{
    var self = Environment.ProcessPath!;
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WorkbookReads).Assembly.Location);
    start.ArgumentList.Add("--first-open");
    start.ArgumentList.Add(folder);
    using var child = Process.Start(start)!;
    var output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    return double.Parse(output, CultureInfo.InvariantCulture);
}

static string Kilobytes(string path) => $"{new FileInfo(path).Length / 1024.0:0} KB";
