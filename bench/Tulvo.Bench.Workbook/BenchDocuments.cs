using System.Globalization;
using Tulvo.Testing;

namespace Tulvo.Bench.Workbook;

/// <summary>
/// Two documents shaped like the English and Hindi content workbooks: an interface worksheet, a
/// level-data worksheet of 35 rows × 310 columns of mixed numbers and texts, a card worksheet, and for
/// Hindi a speech worksheet laid out like the level data.
/// </summary>
internal static class BenchDocuments
{
    public const string English = "Tulvo";
    public const string Hindi = "TulvoHindi";
    public const int LevelData = 1229126165;
    public const int HindiLevelData = 1229126166;
    public const int Rows = 35;
    public const int Columns = 310;

    public static void Write(string folder)
    {
        XlsxFixture.Write(Path.Combine(folder, English + ".xlsx"),
            ("Interface #0", InterfaceCells("Continue")),
            ($"Level data #{LevelData}", LevelCells("The mother", "Pulse rises after delivery")),
            ("Cards #1", CardCells("Card")));
        XlsxFixture.Write(Path.Combine(folder, Hindi + ".xlsx"),
            ("Interface #2", InterfaceCells("vkxs c<+sa")),
            ($"Level data #{HindiLevelData}", LevelCells("ekWa", "izlo ds ckn uCt rst")),
            ("Cards #3", CardCells("dkMZ")),
            ("Hindi speech #1652234932", LevelCells("maa", "prasav ke baad nabz tez")));
    }

    private static IEnumerable<FixtureCell> InterfaceCells(string word)
    {
        for (var row = 1; row <= 4; row++)
        {
            for (var column = 1; column <= 45; column++)
            {
                var reference = XlsxFixture.ColumnLetters(column) + row.ToString(CultureInfo.InvariantCulture);
                yield return column is 21 or 23 && row == 1
                    ? FixtureCell.Number(reference, column == 21 ? "10" : "-5")
                    : FixtureCell.Shared(reference, $"{word} {row}.{column}");
            }
        }
    }

    // Every third column text, the others whole and decimal numbers; column J holds a long case text.
    private static IEnumerable<FixtureCell> LevelCells(string subject, string sentence)
    {
        for (var row = 1; row <= Rows; row++)
        {
            for (var column = 1; column <= Columns; column++)
            {
                var reference = XlsxFixture.ColumnLetters(column) + row.ToString(CultureInfo.InvariantCulture);
                yield return column == 10
                    ? FixtureCell.Shared(reference, string.Join(". ", Enumerable.Repeat($"{subject} of level {row}: {sentence}", 8)))
                    : (column % 3) switch
                {
                    0 => FixtureCell.Shared(reference, $"{subject} {row}/{column}: {sentence}."),
                    1 => FixtureCell.Number(reference, ((row * 31 + column * 7) % 200).ToString(CultureInfo.InvariantCulture)),
                    _ => FixtureCell.Number(reference, (96 + (row + column) % 50 / 10.0).ToString("0.0", CultureInfo.InvariantCulture)),
                };
            }
        }
    }

    private static IEnumerable<FixtureCell> CardCells(string word)
    {
        for (var row = 2; row <= 133; row++)
        {
            var number = row.ToString(CultureInfo.InvariantCulture);
            yield return FixtureCell.Shared("B" + number, $"{word} {row - 1}");
            yield return FixtureCell.Number("D" + number, (row - 2).ToString(CultureInfo.InvariantCulture));
        }
    }
}
