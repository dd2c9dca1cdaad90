using Tulvo.Game.Frontend;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Content;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Tests.Frontend;

public sealed class CardCatalogueTests : IDisposable
{
    private const int EnglishCards = 1712871407;
    private const int HindiCards = 2008331156;
    private readonly HeadlessHost _host = new();
    private readonly ContentFolder _content = new();
    private readonly MenuScreenCreator _menu;

    public CardCatalogueTests()
    {
        _host.Spreadsheets = _content.Store;
        _menu = _host.CreateScene("Menu").CreateRoot("Menu").AddComponent<MenuScreenCreator>();
    }

    public void Dispose() => _content.Dispose();

    private Dictionary<int, string> Catalogue(params (string Reference, string Text)[] cells)
    {
        _content.Write("Tulvo", ($"Cards #{EnglishCards}", ContentFolder.Cells(cells)));
        _host.Session.cardSheetLoaded = EnglishCards;
        _menu.MapCardNames();
        return _host.Session.cardMapping;
    }

    [Fact]
    public void Ids_and_names_on_the_same_rows_pair_up()
    {
        var map = Catalogue(("B2", "Check BP"), ("D2", "7"), ("B3", "Count pulse"), ("D3", "3"), ("B4", "Hb test"), ("D4", "9"));
        Assert.Equal(new Dictionary<int, string> { [7] = "Check BP", [3] = "Count pulse", [9] = "Hb test" }, map);
    }

    [Fact]
    public void Ids_beyond_the_end_of_the_names_get_no_entry()
    {
        var map = Catalogue(("B2", "a"), ("D2", "1"), ("B3", "b"), ("D3", "2"), ("D4", "3"), ("D5", "4"));
        Assert.Equal(new[] { 1, 2 }, map.Keys.Order());
    }

    [Fact]
    public void A_duplicate_id_keeps_the_name_of_its_first_row()
    {
        var map = Catalogue(("B2", "first"), ("D2", "5"), ("B3", "b"), ("D3", "6"), ("B4", "c"), ("D4", "7"),
            ("B5", "d"), ("D5", "8"), ("B6", "second"), ("D6", "5"));
        Assert.Equal("first", map[5]);
        Assert.Equal(4, map.Count);
    }

    [Fact]
    public void An_empty_card_sheet_gives_an_empty_catalogue()
    {
        var map = Catalogue(("A1", "header"));
        Assert.Empty(map);
    }

    [Fact]
    public void Switching_the_language_replaces_every_name()
    {
        _content.Write("Tulvo", ($"Cards #{EnglishCards}", ContentFolder.Cells(("B2", "Check BP"), ("D2", "1"), ("B3", "English only"), ("D3", "2"))));
        _content.Write("TulvoHindi", ($"Cards #{HindiCards}", ContentFolder.Cells(("B2", "ch-ih tkap"), ("D2", "1"))));
        _host.Session.cardSheetLoaded = EnglishCards;
        _menu.MapCardNames();
        Assert.Equal("English only", _host.Session.cardMapping[2]);

        _host.Session.DocName = "TulvoHindi";
        _host.Session.cardSheetLoaded = HindiCards;
        _menu.MapCardNames();

        Assert.Equal(new Dictionary<int, string> { [1] = "ch-ih tkap" }, _host.Session.cardMapping);
    }
}
