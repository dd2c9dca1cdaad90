using Tulvo.Game.Content;
using Level = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Tests.Support;

/// <summary>
/// The content the level tests play: every interface text the level screens read, and a case of
/// two investigation steps on a deck of four cards. Step 1 is "Blood test" (card 11) with a right
/// test "Haemoglobin" (21) and a wrong test "Blood group" (22); step 2 is "BP check" (12) with one
/// right test "Urine protein" (23). "X-ray" (13) and "Ultrasound" (14) are wrong cards.
/// </summary>
public static class SampleLevel
{
    public const int BloodTest = 11, BpCheck = 12, XRay = 13, Ultrasound = 14;
    public const int Haemoglobin = 21, BloodGroup = 22, UrineProtein = 23;

    public static readonly (string Cell, string Text)[] InterfaceTexts =
    {
        ("A2", "Read the case"), ("F2", "Start investigation"), ("G2", "Skip investigation"), ("H2", "Make a diagnosis"),
        ("I2", "Manage and monitor"), ("J2", "Case scenario"), ("K2", "Investigation"), ("L2", "Choose"),
        ("M2", "Step one"), ("N2", "Step two"), ("O2", "Step three"), ("B3", "Start"), ("S2", "Running"), ("T2", "Wrong test"),
        ("X1", "Tests done"), ("Y1", "Tests running"), ("AA1", "Continue"), ("AB1", "All tests done"), ("AD1", "Waiting"),
        ("U1", "10"), ("W1", "-5"), ("Y2", "Case and reports"), ("Z2", "Case"), ("AA2", "Reports"), ("AB2", "Proceed to diagnosis"),
        ("AK1", "No reports yet"), ("AH1", "Skip the investigation?"), ("V2", "You will go straight to the diagnosis."),
        ("AI1", "Yes, skip"), ("X2", "No, investigate"), ("AO2", "Back to levels"), ("H3", "Well done"), ("I3", "Go to levels"),
        ("AF3", "Score"), ("AJ1", "Leave this level?"), ("AF1", "Yes"), ("AG1", "No"), ("AA3", "Special critical message"),
        ("AB3", "Part two title"), ("AC3", "Part one title"), ("J4", "/min"), ("K4", "bpm"),
        ("AG5", "min \n left"), ("AH5", "Not Breathing"),
        ("C8", "Practice done"), ("D8", "Well done. This step comes back in"), ("E8", "days."),
        ("F8", "Not yet. This step comes back tomorrow, to practise again."), ("G8", "Back to the menu"),
        ("A10", "Diagnosis"), ("B10", "Right diagnosis"), ("C10", "Wrong diagnosis"),
        ("D10", "Case complete"), ("E10", "Patient in danger"), ("F10", "Next: manage the patient"),
        ("A5", "Points"), ("E5", "of your choices were right"), ("G10", "points in this replay"),
        ("M10", "Next tip"), ("H10", "BP"), ("I10", "mm of Hg"), ("J10", "Resp"), ("K10", "Pulse"), ("L10", "Temp"),
    };

    public static readonly (int Id, string Name)[] Cards =
    {
        (BloodTest, "Blood test"), (BpCheck, "BP check"), (XRay, "X-ray"), (Ultrasound, "Ultrasound"),
        (Haemoglobin, "Haemoglobin"), (BloodGroup, "Blood group"), (UrineProtein, "Urine protein"),
    };

    public static LevelWorkbookBuilder Workbook(params int[] levels) => Workbook(new LevelWorkbookBuilder(), levels);

    /// <summary>The same content in a Hindi document (the texts stay as written; the tests compare them as stored).</summary>
    public static LevelWorkbookBuilder HindiWorkbook(params int[] levels) => Workbook(new LevelWorkbookBuilder(hindi: true), levels);

    private static LevelWorkbookBuilder Workbook(LevelWorkbookBuilder book, int[] levels)
    {
        foreach (var (cell, text) in InterfaceTexts) book.Interface(cell, text);
        for (var id = 0; id <= UrineProtein; id++)
            book.Card(id, Cards.FirstOrDefault(c => c.Id == id).Name ?? "Card " + id);
        foreach (var level in levels) AddCase(book, level);
        return book;
    }

    public static void AddCase(LevelWorkbookBuilder book, int level, int minutes = 10)
    {
        book.Level(level, Level.PatientName, "Asha Devi")
            .Level(level, Level.PatientPicture, 2)
            .Level(level, Level.Systolic, 140, 90, 20, 88)
            .Level(level, Level.Temperature, "98")
            .Level(level, Level.TimeLimitMinutes, minutes)
            .Level(level, Level.CaseText, "Asha is 32 weeks pregnant and has a headache.")
            .Level(level, Columns.InvestigationRightCards, 2, BloodTest, BpCheck)
            .Level(level, Columns.InvestigationDeckCount, 4, BloodTest, BpCheck, XRay, Ultrasound)
            .LevelTexts(level, Columns.InvestigationRightFeedback, "Right: blood first", "Right: then the BP", "-", "-")
            .LevelTexts(level, Columns.InvestigationWrongFeedback, "Wrong: start with the blood", "Wrong: check the BP", "Wrong: no X-ray", "Wrong: no scan")
            .Level(level, Level.StepBlockStart(0), 2, Haemoglobin, BloodGroup)
            .Level(level, Level.StepBlockStart(0) + WorksheetLayout.StepBlock.RightFlags, 1, 0)
            .LevelTexts(level, Level.StepBlockStart(0) + WorksheetLayout.StepBlock.Feedback, "Good: Hb tells us about anaemia", "Not needed now")
            .LevelTexts(level, Level.StepBlockStart(0) + WorksheetLayout.StepBlock.Reports, "Hb 11 g/dl", "B positive")
            .Level(level, Level.StepBlockStart(1), 1, UrineProtein)
            .Level(level, Level.StepBlockStart(1) + WorksheetLayout.StepBlock.RightFlags, 1)
            .LevelTexts(level, Level.StepBlockStart(1) + WorksheetLayout.StepBlock.Feedback, "Good: protein points to pre-eclampsia")
            .LevelTexts(level, Level.StepBlockStart(1) + WorksheetLayout.StepBlock.Reports, "Protein ++")
            .LevelTexts(level, Columns.CriticalMessageTimeUp, "Time ran out for Asha", "Wrong diagnosis", "Wrong management")
            .Level(level, Level.SpecialMessage, "The 28-week visit went well")
            .Level(level, Level.EndSystolic, 80, 50, 30, 120)
            .Level(level, Level.EndTemperature, "104")
            .Level(level, Level.SpecialNote, "null");
    }
}
