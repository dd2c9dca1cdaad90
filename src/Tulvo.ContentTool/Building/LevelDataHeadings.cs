using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.ContentTool.Building;

/// <summary>Row 1 of the level-data worksheet: names for the columns, for people editing by hand. The game reads from row 3.</summary>
internal static class LevelDataHeadings
{
    private static readonly (int Column, string Heading)[] Headings =
    [
        (Data.AuthorLabel, "Label"), (Data.PatientName, "Patient"), (Data.PatientPicture, "Picture"),
        (Data.Systolic, "Systolic"), (Data.Diastolic, "Diastolic"), (Data.Respiration, "Respiration"),
        (Data.Pulse, "Pulse"), (Data.Temperature, "Temperature °F"), (Data.TimeLimitMinutes, "Minutes"),
        (Data.CaseText, "Case"), (Columns.ManagementDeckCount, "Management cards"),
        (Data.StepCount, "Investigation steps"), (Columns.InvestigationDeckCount, "Investigation deck"),
        (Columns.DiagnosisDeckCount, "Diagnosis deck"), (Data.RightDiagnosis, "Right diagnosis"),
        (Columns.InvestigationRightFeedback, "Investigation right feedback"),
        (Columns.InvestigationWrongFeedback, "Investigation wrong feedback"),
        (Columns.ManagementRightFlags, "Management right"), (Columns.ManagementFeedback, "Management feedback"),
        (Columns.DefinitiveDeckCount, "Definitive deck"), (Columns.DefinitiveDetails, "Definitive details"),
        (Columns.DefinitiveStepCount, "Definitive steps"), (Columns.DefinitiveFeedbackCount, "Definitive feedback count"),
        (Columns.DefinitiveRightFeedback, "Definitive right feedback"), (Columns.DefinitiveWrongFeedback, "Definitive wrong feedback"),
        (Columns.CriticalMessageTimeUp, "Critical: time up"), (Columns.CriticalMessageWrongDiagnosis, "Critical: wrong diagnosis"),
        (Columns.CriticalMessageWrongManagement, "Critical: wrong management"), (Data.SpecialMessage, "Special message"),
        (Data.EndSystolic, "End systolic"), (Data.EndDiastolic, "End diastolic"), (Data.EndRespiration, "End respiration"),
        (Data.EndPulse, "End pulse"), (Data.EndTemperature, "End temperature °F"), (Data.PresentingLine, "Presenting line"), (Data.SpecialNote, "Note"),
        (Data.LevelTitle, "Title"),
    ];

    public static void Write(Workbooks.Worksheet sheet)
    {
        foreach (var (column, heading) in Headings)
            sheet.SetText(column, 1, heading);
        for (var s = 0; s < Data.StepBlocks; s++)
            sheet.SetText(Data.StepBlockStart(s), 1, $"Step {s + 1} tests");
    }
}
