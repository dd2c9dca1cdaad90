namespace Tulvo.ContentTool.Sources;

/// <summary>Every text a level file holds, with its field path as the build's messages name it.</summary>
internal static class LevelTexts
{
    public static IEnumerable<(string Path, TextPair Text)> All(LevelSource level)
    {
        var texts = new List<(string, TextPair?)>
        {
            ("title", level.Title), ("presenting", level.Presenting), ("patient.name", level.Patient?.Name), ("patient.note", level.Patient?.Note), ("case", level.Case),
        };
        var steps = level.Investigation?.Steps ?? [];
        for (var s = 0; s < steps.Count; s++)
        {
            var path = $"investigation.steps[{s + 1}]";
            texts.Add((path + ".right_feedback", steps[s].RightFeedback));
            texts.Add((path + ".out_of_turn_feedback", steps[s].OutOfTurnFeedback));
            var tests = steps[s].Tests ?? [];
            for (var t = 0; t < tests.Count; t++)
            {
                texts.Add(($"{path}.tests[{t + 1}].feedback", tests[t].Feedback));
                texts.Add(($"{path}.tests[{t + 1}].report", tests[t].Report));
            }
        }
        Distractors("investigation", level.Investigation?.Distractors, texts);
        var management = level.Management ?? [];
        for (var m = 0; m < management.Count; m++)
            texts.Add(($"management[{m + 1}].feedback", management[m].Feedback));
        var plan = level.Definitive?.Steps ?? [];
        for (var s = 0; s < plan.Count; s++)
        {
            var path = $"definitive.steps[{s + 1}]";
            texts.Add((path + ".details", plan[s].Details));
            texts.Add((path + ".right_feedback", plan[s].RightFeedback));
            texts.Add((path + ".out_of_turn_feedback", plan[s].OutOfTurnFeedback));
        }
        Distractors("definitive", level.Definitive?.Distractors, texts);
        texts.Add(("critical.time_up", level.Critical?.TimeUp));
        texts.Add(("critical.wrong_diagnosis", level.Critical?.WrongDiagnosis));
        texts.Add(("critical.wrong_management", level.Critical?.WrongManagement));
        texts.Add(("special_message", level.SpecialMessage));
        return texts.Where(t => t.Item2 is not null).Select(t => (t.Item1, t.Item2!));
    }

    private static void Distractors(string part, List<LevelSource.Distractor>? distractors, List<(string, TextPair?)> texts)
    {
        for (var d = 0; d < (distractors?.Count ?? 0); d++)
        {
            texts.Add(($"{part}.distractors[{d + 1}].details", distractors![d].Details));
            texts.Add(($"{part}.distractors[{d + 1}].wrong_feedback", distractors[d].WrongFeedback));
        }
    }
}
