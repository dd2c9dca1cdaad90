using System.Globalization;
using System.Numerics;
using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Charts = Tulvo.Game.Content.WorksheetLayout.Charts;

namespace Tulvo.Game.Screens;

/// <summary>The vital signs of a recovered patient, as the level-charts worksheet gives them.</summary>
public readonly record struct RecoveredSigns(float Systolic, float Diastolic, float Respiration, float Pulse, float Temperature);

/// <summary>
/// A case's partograph as the level-charts worksheet gives it: the clock hour of hour 0 and the
/// points of each row, hours since the start against the value.
/// </summary>
public sealed record Partograph(int StartHour, IReadOnlyList<Vector2> Cervix, IReadOnlyList<Vector2> Descent,
    IReadOnlyList<Vector2> FetalHeart, IReadOnlyList<Vector2> Contractions);

/// <summary>Reads a level's row of the level-charts worksheet of the document in force.</summary>
public static class LevelCharts
{
    public static int SheetId(GameSession session) => session.Language == LanguageType.Hindi ? WorksheetLayout.SheetIds.HindiCharts : WorksheetLayout.SheetIds.EnglishCharts;

    /// <summary>The level's recovered signs, or null where the worksheet has none for it.</summary>
    public static RecoveredSigns? Recovered(GameSession session, int level)
    {
        var row = Charts.Row(level);
        if (string.IsNullOrEmpty(Cell(session, Charts.RecoveredPulse, row))) return null;
        return new RecoveredSigns(Float(session, Charts.RecoveredSystolic, row), Float(session, Charts.RecoveredDiastolic, row),
            Float(session, Charts.RecoveredRespiration, row), Float(session, Charts.RecoveredPulse, row), Float(session, Charts.RecoveredTemperature, row));
    }

    /// <summary>The level's partograph, or null where it has none (no cervix points).</summary>
    public static Partograph? PartographOf(GameSession session, int level)
    {
        var row = Charts.Row(level);
        var cervix = Series(Cell(session, Charts.PartographCervix, row));
        if (cervix.Count == 0) return null;
        return new Partograph((int)Float(session, Charts.PartographStartHour, row), cervix, Series(Cell(session, Charts.PartographDescent, row)),
            Series(Cell(session, Charts.PartographFetalHeart, row)), Series(Cell(session, Charts.PartographContractions, row)));
    }

    /// <summary>"0:4 4:5" as points (hours, value); a pair that is not two numbers is left out.</summary>
    public static IReadOnlyList<Vector2> Series(string? text)
    {
        var points = new List<Vector2>();
        foreach (var pair in (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            if (parts.Length == 2
                && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var hours)
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                points.Add(new Vector2(hours, value));
        }
        return points;
    }

    private static string? Cell(GameSession session, int column, int row) => ContentWorkbook.ReadText(session.Host.Spreadsheets, session.DocName, CellRef.At(column, row), SheetId(session));

    private static float Float(GameSession session, int column, int row) => ContentWorkbook.ReadFloat(session.Host.Spreadsheets, session.DocName, CellRef.At(column, row), SheetId(session));
}
