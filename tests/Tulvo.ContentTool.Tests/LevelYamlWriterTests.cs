using Tulvo.ContentTool.Importing;
using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Tests;

public sealed class LevelYamlWriterTests
{
    [Fact]
    public void Every_shipped_level_written_again_builds_the_same_workbooks()
    {
        var errors = new SourceErrors();
        var sources = SourceLoader.Load(Repository.Sources, errors)!;
        using var copy = SourceCopy.Make();
        using var output = new TempFolder();
        using var original = new BuiltCopies();
        foreach (var level in sources.Levels)
            File.WriteAllText(Path.Combine(copy.Path, "levels", $"level-{level.Level:00}.yaml"), LevelYamlWriter.Write(level));

        var build = ToolRun.Of("build", "--source", copy.Path, "--out", output.Path);

        Assert.True(build.ExitCode == 0, build.Errors);
        Assert.Equal(File.ReadAllBytes(original.English), File.ReadAllBytes(output.File("Tulvo.xlsx")));
        Assert.Equal(File.ReadAllBytes(original.Hindi), File.ReadAllBytes(output.File("TulvoHindi.xlsx")));
    }
}
