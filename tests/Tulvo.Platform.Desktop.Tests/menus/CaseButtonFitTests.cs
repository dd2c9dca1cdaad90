/*
 * Measures the text of each case button in the built menu against its own box, in English and in
 * Hindi. The menu is laid out by a headless host with the shipped content, and the desktop
 * TextService then lays out each name and presenting line at its box's size. The language must be
 * in the store before the menu is built.
 */
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Menus;

/// <summary>
/// The shipped patients' names and presenting lines, laid out by the real text service in their case
/// buttons: each fits whole, so none needs its ellipsis. The canvas scales as a whole, so what fits
/// it fits at 1366 × 768 as at 1920 × 1080.
/// </summary>
public sealed class CaseButtonFitTests : IDisposable
{
    private readonly FontLibrary _fonts = new(Path.Combine(RenderFixture.Content, "fonts"));
    private readonly TextService _text;

    public CaseButtonFitTests() => _text = new TextService(_fonts);

    /// <summary>
    /// The text service was built on the fonts, so it is disposed before them.
    /// </summary>
    public void Dispose()
    {
        _text.Dispose();
        _fonts.Dispose();
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Hindi")]
    public void Every_name_and_presenting_line_fits_its_case_button_whole(string language)
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        var host = new HeadlessHost(store);
        using var folder = new TempFolder();
        host.Spreadsheets = new XlsxSpreadsheetStore(RenderFixture.Content, folder.File("no-user-content"));
        var game = MenuSceneLayout.Build(host, RenderFixture.Content);
        host.Advance(3.2f);

        var buttons = game.Parts.Groups.SelectMany(g => g.scenarioButtons).ToList();
        // Without this count, missing buttons would let the loop below pass with little or nothing
        // measured.
        Assert.Equal(LevelGroups.Levels.Sum(group => group.Length), buttons.Count);
        foreach (var button in buttons)
        {
            // Each button is shown as open, whatever the empty store's progress would make of it,
            // before its texts are read.
            button.Show(new LevelLook(button.Level, LevelState.Open));
            foreach (var text in new[] { button.Patient!, button.Presenting! })
            {
                Assert.False(text.IsEmpty, $"level {button.Level}: {text.Owner.Name} is empty");
                var size = text.Rect.Size;
                // With the ellipsis on, a long text would be cut to fit and the overflow would go
                // unseen.
                var layout = _text.Layout(TextRequest.For(text, size.X, size.Y) with { Ellipsis = false });
                // Half a unit of slack is allowed: a box 300 wide accepts a layout up to 300.5.
                Assert.True(layout.Width <= size.X + 0.5f && layout.Height <= size.Y + 0.5f,
                    $"level {button.Level}: \"{text.Text}\" needs {layout.Width:0} × {layout.Height:0} at size {layout.FontSize}; its box is {size.X:0} × {size.Y:0}");
            }
        }
    }
}
