namespace Tulvo.ContentTool.Tests;

public sealed class SummaryTests
{
    [Fact]
    public void Summary_prints_one_line_per_level_with_its_content_and_completeness()
    {
        using var copies = new BuiltCopies();

        var lines = ToolRun.Of("summary", copies.English, copies.Hindi, "--pictures", copies.Pictures).Lines.ToList();

        Assert.Equal(31, lines.Count);
        Assert.StartsWith("L01 | A normal labour | Sunita Devi | dx: Normal labour, active phase | steps 3, tests 9, decks: investigation 5, diagnosis 4, management 3, definitive 8 (5 steps) |", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("L06 | The third stage | Anjali Yadav | dx: Third stage of labour | steps 3, tests 6,", lines[5], StringComparison.Ordinal);
        Assert.All(lines.Take(30), line => Assert.EndsWith(" | complete", line, StringComparison.Ordinal));
        Assert.Equal("30 of 30 levels complete", lines[^1]);
    }
}
