using System.Globalization;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Charts = Tulvo.Game.Content.WorksheetLayout.Charts;

namespace Tulvo.ContentTool.Building;

/// <summary>The level-charts worksheet: each level's recovered signs and its partograph's points.</summary>
internal static class LevelChartsWriter
{
    public static void Write(IEnumerable<LevelSource> levels, Worksheet sheet, CellOrigins? origins)
    {
        string[] headings = ["Level", "Recovered systolic", "Recovered diastolic", "Recovered respiration", "Recovered pulse",
            "Recovered temperature", "Partograph start hour", "Cervix (hours:cm)", "Descent (hours:fifths)", "Fetal heart (hours:/min)",
            "Contractions (hours:in 10 min)"];
        for (var c = 0; c < headings.Length; c++) sheet.SetText(c + 1, Charts.FirstLevelRow - 1, headings[c]);
        foreach (var level in levels)
        {
            var row = Charts.Row(level.Level);
            var file = LevelRowWriter.LevelFile(level.Level);
            void Number(int column, double? value, string path)
            {
                if (value is not { } number) return;
                sheet.SetNumber(column, row, number);
                origins?.Record(sheet, column, row, new ScalarOrigin(file, path));
            }
            void Series(int column, List<List<double>>? points, string path)
            {
                if (points is not { Count: > 0 }) return;
                sheet.SetText(column, row, string.Join(' ', points.Where(p => p.Count == 2).Select(p => Num(p[0]) + ":" + Num(p[1]))));
                origins?.Record(sheet, column, row, new ScalarOrigin(file, path));
            }
            Number(Charts.Level, level.Level, "level");
            Number(Charts.RecoveredSystolic, level.Recovered?.Systolic, "recovered.systolic");
            Number(Charts.RecoveredDiastolic, level.Recovered?.Diastolic, "recovered.diastolic");
            Number(Charts.RecoveredRespiration, level.Recovered?.Respiration, "recovered.respiration");
            Number(Charts.RecoveredPulse, level.Recovered?.Pulse, "recovered.pulse");
            Number(Charts.RecoveredTemperature, level.Recovered?.Temperature, "recovered.temperature");
            if (level.Partograph is not { } chart) continue;
            Number(Charts.PartographStartHour, chart.StartHour, "partograph.start_hour");
            Series(Charts.PartographCervix, chart.Cervix, "partograph.cervix");
            Series(Charts.PartographDescent, chart.Descent, "partograph.descent");
            Series(Charts.PartographFetalHeart, chart.FetalHeart, "partograph.fetal_heart");
            Series(Charts.PartographContractions, chart.Contractions, "partograph.contractions");
        }
    }

    private static string Num(double value) => value.ToString(CultureInfo.InvariantCulture);
}
