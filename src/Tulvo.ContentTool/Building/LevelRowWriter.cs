using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Block = Tulvo.Game.Content.WorksheetLayout.StepBlock;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.ContentTool.Building;

/// <summary>Lays one checked level out on its row of the level-data (and Hindi speech) worksheet.</summary>
internal sealed class LevelRowWriter
{
    private readonly LevelSource level;
    private readonly CardCatalogue cards;
    private readonly Language language;
    private readonly Worksheet sheet;
    private readonly Worksheet? speech;
    private readonly int row;
    private readonly CellOrigins? origins;
    private readonly string file;

    public LevelRowWriter(LevelSource level, CardCatalogue cards, Language language, Worksheet sheet, Worksheet? speech, CellOrigins? origins = null)
    {
        this.origins = origins;
        file = LevelFile(level.Level);
        this.level = level;
        this.cards = cards;
        this.language = language;
        this.sheet = sheet;
        this.speech = speech;
        row = level.Level + Data.FirstLevelRow - 1;
    }

    public static string LevelFile(int level) => $"levels/level-{level:00}.yaml";

    public void Write()
    {
        sheet.SetText(Data.AuthorLabel, row, level.Label ?? $"L{level.Level:00}");
        origins?.Record(sheet, Data.AuthorLabel, row, new ScalarOrigin(file, "label"));
        WritePatient();
        Text(Data.CaseText, level.Case, spoken: true);
        WriteInvestigation();
        WriteDiagnosis();
        WriteManagement();
        WriteDefinitive();
        Text(Columns.CriticalMessageTimeUp, level.Critical?.TimeUp);
        Text(Columns.CriticalMessageWrongDiagnosis, level.Critical?.WrongDiagnosis);
        Text(Columns.CriticalMessageWrongManagement, level.Critical?.WrongManagement);
        Text(Data.SpecialMessage, level.SpecialMessage);
        Text(Data.PresentingLine, level.Presenting);
        Text(Data.SpecialNote, level.Patient?.Note);
        Text(Data.LevelTitle, level.Title);
    }

    private void WritePatient()
    {
        Text(Data.PatientName, level.Patient?.Name);
        Number(Data.PatientPicture, level.Patient?.Picture, "patient.picture");
        var start = level.Vitals?.Start;
        var end = level.Vitals?.End;
        Number(Data.Systolic, start?.Systolic, "vitals.start.systolic");
        Number(Data.Diastolic, start?.Diastolic, "vitals.start.diastolic");
        Number(Data.Respiration, start?.Respiration, "vitals.start.respiration");
        Number(Data.Pulse, start?.Pulse, "vitals.start.pulse");
        Number(Data.Temperature, start?.Temperature, "vitals.start.temperature");
        Number(Data.TimeLimitMinutes, level.TimeLimit, "time_limit");
        Number(Data.EndSystolic, end?.Systolic, "vitals.end.systolic");
        Number(Data.EndDiastolic, end?.Diastolic, "vitals.end.diastolic");
        Number(Data.EndRespiration, end?.Respiration, "vitals.end.respiration");
        Number(Data.EndPulse, end?.Pulse, "vitals.end.pulse");
        Number(Data.EndTemperature, end?.Temperature, "vitals.end.temperature");
    }

    private void WriteInvestigation()
    {
        var steps = level.Investigation?.Steps ?? [];
        var distractors = level.Investigation?.Distractors ?? [];
        sheet.SetNumber(Data.StepCount, row, steps.Count);
        for (var s = 0; s < steps.Count; s++)
            sheet.SetNumber(Columns.InvestigationRightCards + 1 + s, row, Id(steps[s].Card));

        var deck = DeckOrder.Mixed(steps.Count, level.Level, "investigation").Select(s => steps[s].Card)
            .Concat(distractors.Select(d => d.Card)).ToList();
        WriteRun(Columns.InvestigationDeckCount, deck);

        for (var s = 0; s < steps.Count; s++)
        {
            Text(Columns.InvestigationRightFeedback + s, steps[s].RightFeedback);
            Text(Columns.InvestigationWrongFeedback + s, steps[s].OutOfTurnFeedback);
        }
        for (var d = 0; d < distractors.Count; d++)
        {
            // The right-pick text of a distractor's position is never shown; it repeats the wrong one so the run stays full.
            Text(Columns.InvestigationRightFeedback + steps.Count + d, distractors[d].WrongFeedback, copy: true);
            Text(Columns.InvestigationWrongFeedback + steps.Count + d, distractors[d].WrongFeedback);
        }

        for (var s = 0; s < steps.Count && s < Data.StepBlocks; s++)
            WriteStepBlock(Data.StepBlockStart(s), steps[s].Tests ?? []);
    }

    private void WriteStepBlock(int b, List<LevelSource.TestPart> tests)
    {
        sheet.SetNumber(b + Block.TestCount, row, tests.Count);
        for (var t = 0; t < tests.Count; t++)
        {
            sheet.SetNumber(b + Block.TestCards + t, row, Id(tests[t].Card));
            sheet.SetNumber(b + Block.RightFlags + t, row, tests[t].Right ? 1 : 0);
            Text(b + Block.Feedback + t, tests[t].Feedback);
            Text(b + Block.Reports + t, tests[t].Report, spoken: true);
        }
    }

    private void WriteDiagnosis()
    {
        if (!LevelChecks.HasDiagnosis(level.Level) || level.Diagnosis?.Right is null) return;
        var all = (level.Diagnosis.Wrong ?? []).Prepend(level.Diagnosis.Right).ToList();
        WriteRun(Columns.DiagnosisDeckCount, DeckOrder.Mixed(all.Count, level.Level, "diagnosis").Select(i => all[i]).ToList());
        sheet.SetNumber(Data.RightDiagnosis, row, Id(level.Diagnosis.Right));
    }

    private void WriteManagement()
    {
        var management = level.Management ?? [];
        WriteRun(Columns.ManagementDeckCount, management.Select(m => m.Card).ToList());
        for (var m = 0; m < management.Count; m++)
        {
            sheet.SetNumber(Columns.ManagementRightFlags + m, row, management[m].Right ? 1 : 0);
            Text(Columns.ManagementFeedback + m, management[m].Feedback);
        }
    }

    private void WriteDefinitive()
    {
        var steps = level.Definitive?.Steps ?? [];
        var distractors = level.Definitive?.Distractors ?? [];
        var mixed = DeckOrder.Mixed(steps.Count, level.Level, "definitive");
        var deck = mixed.Select(s => (steps[s].Card, steps[s].Details))
            .Concat(distractors.Select(d => (d.Card, d.Details))).ToList();
        WriteRun(Columns.DefinitiveDeckCount, deck.Select(d => d.Card).ToList());
        for (var p = 0; p < deck.Count; p++)
            Text(Columns.DefinitiveDetails + p, deck[p].Details);

        sheet.SetNumber(Columns.DefinitiveStepCount, row, steps.Count);
        for (var s = 0; s < steps.Count; s++)
        {
            sheet.SetNumber(Columns.DefinitiveStepCount + 1 + s, row, Id(steps[s].Card));
            Text(Columns.DefinitiveRightFeedback + s, steps[s].RightFeedback);
            Text(Columns.DefinitiveWrongFeedback + s, steps[s].OutOfTurnFeedback);
        }
        sheet.SetNumber(Columns.DefinitiveFeedbackCount, row, deck.Count);
        for (var d = 0; d < distractors.Count; d++)
        {
            Text(Columns.DefinitiveRightFeedback + steps.Count + d, distractors[d].WrongFeedback, copy: true);
            Text(Columns.DefinitiveWrongFeedback + steps.Count + d, distractors[d].WrongFeedback);
        }
    }

    private void WriteRun(int countColumn, IReadOnlyList<string?> keys)
    {
        sheet.SetNumber(countColumn, row, keys.Count);
        for (var i = 0; i < keys.Count; i++)
            sheet.SetNumber(countColumn + 1 + i, row, Id(keys[i]));
    }

    private int Id(string? key) => cards.Find(key)?.Id ?? throw new InvalidOperationException($"unchecked card key {key}");

    private void Number(int column, double? value, string path)
    {
        if (value is not { } number) return;
        sheet.SetNumber(column, row, number);
        origins?.Record(sheet, column, row, new ScalarOrigin(file, path));
    }

    private void Text(int column, TextPair? text, bool spoken = false, bool copy = false)
    {
        if (text is null) return;
        sheet.SetText(column, row, text.StoredIn(language));
        origins?.Record(sheet, column, row, new TextOrigin(text, copy));
        if (spoken) speech?.SetText(column, row, text.In(language));
    }
}
