using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Importing;

/// <summary>Writes a whole level file in the layout of content/source/levels.</summary>
internal sealed class LevelYamlWriter
{
    private readonly StringWriter writer = new() { NewLine = "\n" };

    public static string Write(LevelSource level) => new LevelYamlWriter().Level(level);

    private string Level(LevelSource level)
    {
        Line(0, $"level: {level.Level}");
        Line(0, $"label: {YamlScalars.Quoted(level.Label ?? "")}");
        Pair(0, "title", level.Title);
        Pair(0, "presenting", level.Presenting);
        Line(0, "patient:");
        Pair(1, "name", level.Patient?.Name);
        Line(1, $"newborn: {Flag(level.Patient?.Newborn == true)}");
        if (level.Patient?.Picture is { } picture) Line(1, $"picture: {picture}");
        Pair(1, "note", level.Patient?.Note);
        Line(0, "vitals:");
        Signs("start: ", level.Vitals?.Start);
        Signs("end:   ", level.Vitals?.End);
        if (level.Recovered is { } recovered) Line(0, "recovered: " + SignValues(recovered));
        if (level.Partograph is { } chart)
        {
            Line(0, "partograph:");
            if (chart.StartHour is { } hour) Line(1, $"start_hour: {hour}");
            Series("cervix", chart.Cervix);
            Series("descent", chart.Descent);
            Series("fetal_heart", chart.FetalHeart);
            Series("contractions", chart.Contractions);
        }
        if (level.TimeLimit is { } minutes) Line(0, $"time_limit: {minutes}");
        if (level.Case is { } text)
        {
            Line(0, "case:");
            Line(1, $"en: {YamlScalars.Quoted(text.En ?? "")}");
            Line(1, $"hi: {YamlScalars.Quoted(text.Hi ?? "")}");
        }

        writer.WriteLine();
        Line(0, "investigation:");
        Line(1, "steps:");
        foreach (var step in level.Investigation?.Steps ?? [])
        {
            Line(2, $"- card: {step.Card}");
            Pair(3, "right_feedback", step.RightFeedback);
            Pair(3, "out_of_turn_feedback", step.OutOfTurnFeedback);
            Line(3, "tests:");
            foreach (var test in step.Tests ?? [])
            {
                Line(4, $"- card: {test.Card}");
                Line(5, $"right: {Flag(test.Right)}");
                Pair(5, "feedback", test.Feedback);
                Pair(5, "report", test.Report);
            }
        }
        Distractors(level.Investigation?.Distractors);

        if (level.Diagnosis is { } diagnosis)
        {
            writer.WriteLine();
            Line(0, "diagnosis:");
            Line(1, $"right: {diagnosis.Right}");
            Line(1, $"wrong: [{string.Join(", ", diagnosis.Wrong ?? [])}]");
        }

        writer.WriteLine();
        Line(0, "management:");
        foreach (var card in level.Management ?? [])
        {
            Line(1, $"- card: {card.Card}");
            Line(2, $"right: {Flag(card.Right)}");
            Pair(2, "feedback", card.Feedback);
        }

        writer.WriteLine();
        Line(0, "definitive:");
        Line(1, "steps:");
        foreach (var step in level.Definitive?.Steps ?? [])
        {
            Line(2, $"- card: {step.Card}");
            Pair(3, "details", step.Details);
            Pair(3, "right_feedback", step.RightFeedback);
            Pair(3, "out_of_turn_feedback", step.OutOfTurnFeedback);
        }
        Distractors(level.Definitive?.Distractors);

        writer.WriteLine();
        Line(0, "critical:");
        Pair(1, "time_up", level.Critical?.TimeUp);
        Pair(1, "wrong_diagnosis", level.Critical?.WrongDiagnosis);
        Pair(1, "wrong_management", level.Critical?.WrongManagement);
        Pair(0, "special_message", level.SpecialMessage);
        return writer.ToString();
    }

    private void Distractors(List<LevelSource.Distractor>? distractors)
    {
        if (distractors is not { Count: > 0 }) return;
        Line(1, "distractors:");
        foreach (var distractor in distractors)
        {
            Line(2, $"- card: {distractor.Card}");
            Pair(3, "details", distractor.Details);
            Pair(3, "wrong_feedback", distractor.WrongFeedback);
        }
    }

    private void Signs(string key, LevelSource.SignsPart? signs)
    {
        if (signs is null) return;
        Line(1, key + SignValues(signs));
    }

    private static string SignValues(LevelSource.SignsPart signs)
    {
        var values = new[] { ("systolic", signs.Systolic), ("diastolic", signs.Diastolic), ("respiration", signs.Respiration), ("pulse", signs.Pulse), ("temperature", signs.Temperature) }
            .Where(v => v.Item2 is not null)
            .Select(v => $"{v.Item1}: {YamlScalars.Number(v.Item2!.Value)}");
        return $"{{{string.Join(", ", values)}}}";
    }

    private void Series(string key, List<List<double>>? points)
    {
        if (points is not { Count: > 0 }) return;
        Line(1, $"{key}: [{string.Join(", ", points.Select(p => "[" + string.Join(", ", p.Select(YamlScalars.Number)) + "]"))}]");
    }

    private void Pair(int depth, string key, TextPair? text)
    {
        if (text is not null)
            Line(depth, $"{key}: {{en: {YamlScalars.Quoted(text.En ?? "")}, hi: {YamlScalars.Quoted(text.Hi ?? "")}}}");
    }

    private static string Flag(bool value) => value ? "true" : "false";

    private void Line(int depth, string text) => writer.WriteLine(new string(' ', 2 * depth) + text);
}
