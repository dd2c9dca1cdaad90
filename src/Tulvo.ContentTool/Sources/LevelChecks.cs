using Tulvo.ContentTool.Hindi;
using Tulvo.Game.Content;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.ContentTool.Sources;

/// <summary>
/// What a level file must get right before it can be laid out: known cards, runs that fit their
/// columns, and every text in both languages. The workbook validator checks the rest.
/// </summary>
internal static class LevelChecks
{
    public const int LastLevel = 30;
    public const int FirstSpecialLevel = 29;
    /// <summary>The labour-monitoring level, whose partograph card offers the plotting graph.</summary>
    public const int PartographLevel = 25;

    public static bool HasDiagnosis(int level) => level < FirstSpecialLevel;

    public static void Check(LevelSource level, string file, CardCatalogue cards, SourceErrors errors)
    {
        void Text(TextPair? text, string path) => TextChecks.RequireBoth(text, $"{file}: {path}", errors);
        void Card(string? key, string path)
        {
            if (cards.Find(key) is null) errors.Add($"{file}: {path}", $"no card \"{key}\" in the catalogue");
        }
        void Count(int count, int min, int max, string path)
        {
            if (count < min || count > max) errors.Add($"{file}: {path}", $"holds {count}; it must hold {min} to {max}");
        }

        if (level.Level is < 1 or > LastLevel) errors.Add(file, $"level must be 1 to {LastLevel}");
        Text(level.Title, "title");
        Text(level.Presenting, "presenting");
        Text(level.Case, "case");

        var patient = level.Patient;
        if (patient is null) errors.Add(file, "patient is missing");
        else
        {
            Text(patient.Name, "patient.name");
            if (patient.Picture is null) errors.Add($"{file}: patient.picture", "the picture number is missing");
            if (patient.Newborn && patient.Name is { } name)
            {
                if (name.En is { } en && !en.StartsWith(NewbornPrefix.English, StringComparison.Ordinal))
                    errors.Add($"{file}: patient.name.en", $"a newborn's name begins with \"{NewbornPrefix.English}\"");
                if (name.Hi is { } hi && !hi.StartsWith(NewbornPrefix.HindiUnicode, StringComparison.Ordinal))
                    errors.Add($"{file}: patient.name.hi", $"a newborn's name begins with \"{NewbornPrefix.HindiUnicode}\"");
            }
        }

        if (level.Vitals?.Start is null || level.Vitals.End is null) errors.Add(file, "vitals.start and vitals.end are needed");
        ChartChecks.Recovered(level, file, errors);
        ChartChecks.Partograph(level, file, errors);
        if (level.TimeLimit is null or <= 0 or > WorksheetLayout.LevelData.NoCountdown)
            errors.Add($"{file}: time_limit", $"give the minutes, 1 to {WorksheetLayout.LevelData.NoCountdown - 1} ({WorksheetLayout.LevelData.NoCountdown} for no countdown); 0 ends the level at once");

        var steps = level.Investigation?.Steps ?? [];
        var distractors = level.Investigation?.Distractors ?? [];
        Count(steps.Count, 1, Columns.MaxInvestigationSteps, "investigation.steps");
        // A swiped deck of one card never brings it to the middle, where it is picked.
        Count(steps.Count + distractors.Count, 2, Columns.MaxInvestigationDeck, "the investigation deck (steps + distractors)");
        for (var s = 0; s < steps.Count; s++)
        {
            var step = steps[s];
            var path = $"investigation.steps[{s + 1}]";
            Card(step.Card, path + ".card");
            Text(step.RightFeedback, path + ".right_feedback");
            Text(step.OutOfTurnFeedback, path + ".out_of_turn_feedback");
            var tests = step.Tests ?? [];
            Count(tests.Count, 1, WorksheetLayout.StepBlock.MaxTests, path + ".tests");
            if (tests.Count > 0 && !tests.Any(t => t.Right)) errors.Add($"{file}: {path}.tests", "at least one test must be right");
            for (var t = 0; t < tests.Count; t++)
            {
                Card(tests[t].Card, $"{path}.tests[{t + 1}].card");
                Text(tests[t].Feedback, $"{path}.tests[{t + 1}].feedback");
                if (tests[t].Right) Text(tests[t].Report, $"{path}.tests[{t + 1}].report");
            }
        }
        for (var d = 0; d < distractors.Count; d++)
        {
            Card(distractors[d].Card, $"investigation.distractors[{d + 1}].card");
            Text(distractors[d].WrongFeedback, $"investigation.distractors[{d + 1}].wrong_feedback");
        }
        Duplicates(steps.Select(s => s.Card).Concat(distractors.Select(d => d.Card)), "the investigation deck", file, errors);

        if (HasDiagnosis(level.Level))
        {
            if (level.Diagnosis?.Right is null) errors.Add($"{file}: diagnosis.right", "the right diagnosis is missing");
            else Card(level.Diagnosis.Right, "diagnosis.right");
            var wrong = level.Diagnosis?.Wrong ?? [];
            Count(wrong.Count + 1, 2, Columns.MaxDiagnosisDeck, "the diagnosis deck (right + wrong)");
            for (var w = 0; w < wrong.Count; w++) Card(wrong[w], $"diagnosis.wrong[{w + 1}]");
            Duplicates(wrong.Prepend(level.Diagnosis?.Right), "the diagnosis deck", file, errors);
            Text(level.Critical?.WrongDiagnosis, "critical.wrong_diagnosis");
        }
        else if (level.Diagnosis is not null)
            errors.Add($"{file}: diagnosis", $"levels {FirstSpecialLevel} and {LastLevel} have no diagnosis step");

        var management = level.Management ?? [];
        Count(management.Count, 1, Columns.MaxManagementDeck, "management");
        if (management.Count > 0 && !management.Any(m => m.Right)) errors.Add($"{file}: management", "at least one card must be right");
        for (var m = 0; m < management.Count; m++)
        {
            Card(management[m].Card, $"management[{m + 1}].card");
            Text(management[m].Feedback, $"management[{m + 1}].feedback");
        }
        Duplicates(management.Select(m => m.Card), "management", file, errors);

        var plan = level.Definitive?.Steps ?? [];
        var planDistractors = level.Definitive?.Distractors ?? [];
        Count(plan.Count, 1, Columns.MaxDefinitiveSteps, "definitive.steps");
        Count(plan.Count + planDistractors.Count, 2, Columns.MaxDefinitiveDeck, "the definitive deck (steps + distractors)");
        for (var s = 0; s < plan.Count; s++)
        {
            var path = $"definitive.steps[{s + 1}]";
            Card(plan[s].Card, path + ".card");
            Text(plan[s].Details, path + ".details");
            Text(plan[s].RightFeedback, path + ".right_feedback");
            Text(plan[s].OutOfTurnFeedback, path + ".out_of_turn_feedback");
        }
        for (var d = 0; d < planDistractors.Count; d++)
        {
            var path = $"definitive.distractors[{d + 1}]";
            Card(planDistractors[d].Card, path + ".card");
            Text(planDistractors[d].Details, path + ".details");
            Text(planDistractors[d].WrongFeedback, path + ".wrong_feedback");
        }
        Duplicates(plan.Select(s => s.Card).Concat(planDistractors.Select(d => d.Card)), "the definitive deck", file, errors);

        Text(level.Critical?.TimeUp, "critical.time_up");
        Text(level.Critical?.WrongManagement, "critical.wrong_management");
        if (level.Level >= FirstSpecialLevel) Text(level.SpecialMessage, "special_message");
    }

    private static void Duplicates(IEnumerable<string?> keys, string what, string file, SourceErrors errors)
    {
        foreach (var key in keys.Where(k => k is not null).GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key))
            errors.Add(file, $"card \"{key}\" stands twice in {what}");
    }
}
