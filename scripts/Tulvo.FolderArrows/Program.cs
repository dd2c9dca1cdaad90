using Tulvo.FolderArrows;

// Prints the arrows between the game's top folders as the compiler resolves them:
//   dotnet run --project scripts/Tulvo.FolderArrows [-- path/to/project/folder]
var platform = typeof(Tulvo.Platform.Scene.Component).Assembly.Location;
try
{
    var folder = args.Length > 0 ? args[0] : FolderArrowAnalysis.GameSourcesAbove(AppContext.BaseDirectory);
    var graph = FolderArrowAnalysis.Analyse(folder, platform);
    foreach (var line in graph.Lines()) Console.WriteLine(line);
    foreach (var (ab, ba) in graph.TwoWayPairs())
        Console.WriteLine($"two-way: {ab.From} <-> {ab.To} ({ab}; {ba})");
    return 0;
}
catch (Exception e) when (e is InvalidOperationException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

