using Tulvo.Platform.Storage;
using Tulvo.Testing;

namespace Tulvo.Game.Tests.Content;

/// <summary>A temporary shipped-content folder with real workbooks, and the spreadsheet store over it.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Directory.CreateTempSubdirectory("tulvo-content-").FullName;
        Store = new XlsxSpreadsheetStore(Path.Combine(Root, "shipped"), Path.Combine(Root, "user"));
    }

    public string Root { get; }

    public XlsxSpreadsheetStore Store { get; }

    public void Write(string document, params (string Name, IEnumerable<FixtureCell> Cells)[] sheets) =>
        XlsxFixture.Write(Path.Combine(Root, "shipped", document + ".xlsx"), sheets);

    public static IEnumerable<FixtureCell> Cells(params (string Reference, string Text)[] cells) =>
        cells.Select(c => double.TryParse(c.Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _)
            ? FixtureCell.Number(c.Reference, c.Text)
            : FixtureCell.Shared(c.Reference, c.Text));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
