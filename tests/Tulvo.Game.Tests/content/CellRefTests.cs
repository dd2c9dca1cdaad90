using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Tests.Content;

public sealed class CellRefTests
{
    [Theory]
    [InlineData("A1", 1, 1)]
    [InlineData("C5", 3, 5)]
    [InlineData("AA1", 27, 1)]
    [InlineData("AF3", 32, 3)]
    [InlineData("KM5", 299, 5)]
    [InlineData("KM12", 299, 12)]
    [InlineData("KS3", 305, 3)]
    [InlineData("ab12", 28, 12)]
    [InlineData("GP30", 198, 30)]
    public void Key_text_gives_column_and_row(string key, int column, int row)
    {
        var cell = CellRef.FromKey(key);
        Assert.Equal((column, row), (cell.Column, cell.Row));
    }

    [Fact]
    public void A_numbered_reference_addresses_the_same_cell()
    {
        Assert.Equal(CellRef.FromKey("KM5").Column, CellRef.At(299, 5).Column);
        Assert.Equal("KM5", CellRef.At(299, 5).Address);
    }

    // the key of a numbered reference is what logs and messages show, so it must be the sheet's own name
    [Theory]
    [InlineData(24, 2, "X2")]
    [InlineData(26, 7, "Z7")]
    [InlineData(27, 3, "AA3")]
    [InlineData(52, 3, "AZ3")]
    [InlineData(53, 3, "BA3")]
    [InlineData(299, 12, "KM12")]
    [InlineData(702, 1, "ZZ1")]
    [InlineData(703, 1, "AAA1")]
    public void A_numbered_reference_keys_its_spreadsheet_name(int column, int row, string key)
    {
        var cell = CellRef.At(column, row);
        Assert.Equal(key, cell.Key);
        Assert.Equal((column, row), (CellRef.FromKey(cell.Key).Column, CellRef.FromKey(cell.Key).Row));
    }

    [Theory]
    [InlineData(1, "A")]
    [InlineData(26, "Z")]
    [InlineData(27, "AA")]
    [InlineData(299, "KM")]
    [InlineData(310, "KX")]
    public void Column_letters(int column, string letters) => Assert.Equal(letters, CellRef.ColumnLetters(column));

    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 7)]
    [InlineData(30, 32)]
    public void Level_n_is_on_row_n_plus_2(int level, int row)
    {
        var session = new HeadlessHost().Session;
        session.Level_Id = level;
        Assert.Equal(row, LevelRow.Current(session));
    }
}
