/*
 * Checks the chart values of a level and adds each problem to SourceErrors under the file and
 * field path. Recovered and Partograph are independent of each other, and neither changes the
 * level or stops at the first bad value. Recovered signs are required, a partograph is optional.
 */
namespace Tulvo.ContentTool.Sources;

/// <summary>Checks of a level's recovered signs and partograph: every value there and within what a body shows.</summary>
internal static class ChartChecks
{
    public const int PartographHours = 12;

    public static void Recovered(LevelSource level, string file, SourceErrors errors)
    {
        if (level.Recovered is not { } signs)
        {
            errors.Add(file, "recovered is needed: the vital signs once the patient is safe, shown when the level is won");
            return;
        }
        // Only the lower pressure limits depend on this: a systolic value of 60 passes for a
        // newborn and is refused for anyone else.
        var newborn = level.Patient?.Newborn == true;
        Sign(signs.Systolic, newborn ? 0 : 70, 200, "recovered.systolic");
        Sign(signs.Diastolic, newborn ? 0 : 40, 130, "recovered.diastolic");
        Sign(signs.Respiration, 8, 80, "recovered.respiration");
        Sign(signs.Pulse, 40, 200, "recovered.pulse");
        Sign(signs.Temperature, 95, 104, "recovered.temperature");
        // Compared only when both values are there; equal values pass.
        if (signs.Systolic is { } high && signs.Diastolic is { } low && high < low)
            errors.Add($"{file}: recovered", "the systolic pressure is below the diastolic");

        // Both limits are themselves allowed.
        void Sign(double? value, double least, double most, string path)
        {
            if (value is not { } number) errors.Add($"{file}: {path}", "the value is missing");
            else if (number < least || number > most) errors.Add($"{file}: {path}", $"{number} is not between {least} and {most}");
        }
    }

    public static void Partograph(LevelSource level, string file, SourceErrors errors)
    {
        if (level.Partograph is not { } chart) return;
        // A missing hour fails this pattern too.
        if (chart.StartHour is not (>= 0 and <= 23)) errors.Add($"{file}: partograph.start_hour", "give the clock hour of the first point, 0 to 23");
        if (chart.Cervix is not { Count: > 0 }) errors.Add($"{file}: partograph.cervix", "a partograph needs at least one cervix point");
        Series(chart.Cervix, 0, 10, "partograph.cervix");
        Series(chart.Descent, 0, 5, "partograph.descent");
        Series(chart.FetalHeart, 60, 220, "partograph.fetal_heart");
        Series(chart.Contractions, 0, 6, "partograph.contractions");

        // A missing or empty series adds no error here, so only cervix is required, by the check
        // above. The index in the path counts from 0.
        void Series(List<List<double>>? points, double least, double most, string path)
        {
            // Lets the first point stand at hour 0.
            var last = double.NegativeInfinity;
            for (var i = 0; i < (points?.Count ?? 0); i++)
            {
                var point = points![i];
                var where = $"{file}: {path}[{i}]";
                if (point.Count != 2) errors.Add(where, "a point is [hours, value]");
                else if (point[0] < 0 || point[0] > PartographHours) errors.Add(where, $"the hours are 0 to {PartographHours}");
                else if (point[0] <= last) errors.Add(where, "the points go forward in time");
                else if (point[1] < least || point[1] > most) errors.Add(where, $"{point[1]} is not between {least} and {most}");
                // Moves on even after a refused point, so each is compared with its direct
                // predecessor: hours 2, 1, 1.5 give one error, at the 1.
                if (point.Count == 2) last = point[0];
            }
        }
    }
}
