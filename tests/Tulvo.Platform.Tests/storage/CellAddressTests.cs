using Tulvo.Platform.Storage;

using Tulvo.Testing;

namespace Tulvo.Platform.Tests.Storage;

public class CellAddressTests
{
    [Theory]
    [InlineData("A1", 1, 1)]
    [InlineData("C5", 5, 3)]
    [InlineData("Z9", 9, 26)]
    [InlineData("AA1", 1, 27)]
    [InlineData("AF3", 3, 32)]
    [InlineData("ab12", 12, 28)]
    [InlineData("GP3", 3, 198)]
    [InlineData("KM5", 5, 299)]
    [InlineData("KT32", 32, 306)]
    [InlineData("XFD1048576", 1_048_576, 16_384)]
    public void Reads_column_letters_and_row_digits(string text, int row, int column)
    {
        Assert.True(CellAddress.TryParse(text, out var cell));
        Assert.Equal(new CellAddress(column, row), cell);
    }

    [Fact]
    public void Every_column_reads_back_from_its_letters()
    {
        for (var column = 1; column <= CellAddress.MaxColumn; column++)
        {
            Assert.True(CellAddress.TryParse(XlsxFixture.ColumnLetters(column) + "7", out var cell));
            Assert.Equal(new CellAddress(column, 7), cell);
            Assert.Equal(XlsxFixture.ColumnLetters(column), CellAddress.ColumnLetters(column));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("A")]
    [InlineData("12")]
    [InlineData("A0")]
    [InlineData("A01")]
    [InlineData("A1B")]
    [InlineData("A-1")]
    [InlineData("XFE1")]
    [InlineData("A1048577")]
    [InlineData("A99999999999")]
    [InlineData("ZZZZZZZ1")]
    public void Refuses_what_is_not_a_cell_reference(string text)
    {
        Assert.False(CellAddress.TryParse(text, out _));
    }
}
