using Tulvo.Game.Content;

namespace Tulvo.Game.Tests.Content;

public sealed class ContentWorkbookTests : IDisposable
{
    private const int Sheet = 1229126165;
    private readonly ContentFolder _content = new();

    public ContentWorkbookTests()
    {
        var column = Enumerable.Range(2, 5).Select(r => ($"D{r}", $"{r * 10}"));
        _content.Write("Tulvo", ($"Level data #{Sheet}", ContentFolder.Cells(
            new[] { ("B3", "Asha Devi"), ("C3", "12.5"), ("H3", "98.6"), ("KS3", "null"), ("KM5", "70") }.Concat(column).ToArray())));
    }

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("C3", 0, 12.5f)]
    [InlineData("H3", 0, 98.6f)]
    [InlineData("KM5", 70, 70f)]
    [InlineData("B3", 0, 0f)]
    [InlineData("KS3", 0, 0f)]
    [InlineData("Z9", 0, 0f)]
    public void Numbers_parse_with_a_point_and_anything_else_reads_as_zero(string cell, int asInt, float asFloat)
    {
        Assert.Equal(asInt, ContentWorkbook.ReadInt(_content.Store, "Tulvo", cell, Sheet));
        Assert.Equal(asFloat, ContentWorkbook.ReadFloat(_content.Store, "Tulvo", cell, Sheet));
    }

    [Fact]
    public void A_null_cell_reads_as_no_text_and_a_missing_cell_as_empty_text()
    {
        Assert.Equal("Asha Devi", ContentWorkbook.ReadText(_content.Store, "Tulvo", "B3", Sheet));
        Assert.Null(ContentWorkbook.ReadText(_content.Store, "Tulvo", "KS3", Sheet));
        Assert.Equal("", ContentWorkbook.ReadText(_content.Store, "Tulvo", "A1", Sheet));
    }

    [Fact]
    public void A_worksheet_or_document_that_does_not_exist_gives_the_empty_results()
    {
        Assert.Equal(0, ContentWorkbook.ReadInt(_content.Store, "Tulvo", "KM5", 1866402330));
        Assert.Equal(0, ContentWorkbook.ReadFloat(_content.Store, "Tulvo", "C3", 1866402330));
        Assert.Equal("", ContentWorkbook.ReadText(_content.Store, "Tulvo", "B3", 1866402330));
        Assert.Null(ContentWorkbook.ReadText(_content.Store, "Missing", "B3", Sheet));
        Assert.Equal(0, ContentWorkbook.ReadInt(_content.Store, "Missing", "KM5", Sheet));
    }

    [Fact]
    public void A_column_list_ends_at_the_first_empty_cell()
    {
        var ids = ContentWorkbook.ReadColumnList<int>(_content.Store, "Tulvo", "D2", false, 132, Sheet);
        Assert.Equal(new[] { 20, 30, 40, 50, 60 }, ids);
    }

    [Fact]
    public void With_wrap_on_a_column_list_goes_on_at_the_start_row_of_the_next_column()
    {
        var cells = Enumerable.Range(2, 132).Select(r => ($"D{r}", $"{r - 2}"))
            .Concat(new[] { ("E2", "132"), ("E3", "133") })
            .ToArray();
        _content.Write("Wide", ("Cards #5", ContentFolder.Cells(cells)));

        var ids = ContentWorkbook.ReadColumnList<int>(_content.Store, "Wide", "D2", true, 132, 5);
        var unwrapped = ContentWorkbook.ReadColumnList<int>(_content.Store, "Wide", "D2", false, 132, 5);

        Assert.Equal(Enumerable.Range(0, 134), ids);
        Assert.Equal(132, unwrapped.Count);
    }
}
