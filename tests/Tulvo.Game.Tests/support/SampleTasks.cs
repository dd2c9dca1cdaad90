using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Tests.Support;

/// <summary>
/// The later tasks of the sample case. Diagnosis deck: "Anaemia" (31), "Pre-eclampsia" (32, right),
/// "Malaria" (33); the middle card at the start is the right one. Management cards: "Give magnesium"
/// (41, right), "Refer now" (42, right), "Send home" (43, wrong). Plan deck: "Loading dose" (51),
/// "Lower the BP" (52), "Refer to FRU" (53), "Discharge" (54); the plan is 51, 52, 53 and 52 is in
/// the middle at the start.
/// </summary>
public static class SampleTasks
{
    public const int Anaemia = 31, PreEclampsia = 32, Malaria = 33;
    public const int GiveMagnesium = 41, ReferNow = 42, SendHome = 43;
    public const int LoadingDose = 51, LowerBp = 52, ReferToFru = 53, Discharge = 54;

    public static readonly (string Cell, string Text)[] InterfaceTexts =
    {
        ("AC2", "Back to the reports"), ("AD2", "Read the reports again"), ("AF2", "Choose the diagnosis"),
        ("AE1", "Are you sure?"), ("AH2", "Right diagnosis!"), ("AI2", "Go to patient management"),
        ("AK2", "Not the right diagnosis"), ("AL2", "See what happened"), ("A3", "What do you do first?"),
        ("D3", "Details"), ("E3", "Back"), ("F3", "Choose step"), ("J3", "Plan 1"), ("K3", "Plan 2"), ("L3", "Plan 3"),
        ("Z3", "Go to the visit at 28 weeks"), ("O1", "Paused"), ("P1", "Continue"), ("C14", "Quit the game?"),
        ("T4", "Home hint"), ("U4", "Back hint"), ("V4", "Score hint"), ("W4", "Pause hint"), ("Y4", "Read case hint"),
        ("Z4", "Read aloud hint"), ("AA4", "Back button hint"), ("AC4", "Skip hint"), ("AD4", "Swipe hint"),
        ("AE4", "Start tests hint"), ("AN4", "Diagnosis hint"), ("AP4", "Management hint"), ("AN3", "Plan hint"),
        ("AC5", "Plan task"), ("AD5", "Investigation task"), ("AE5", "Diagnosis task"), ("AF5", "Management task"),
    };

    public static readonly (int Id, string Name)[] Cards =
    {
        (Anaemia, "Anaemia"), (PreEclampsia, "Pre-eclampsia"), (Malaria, "Malaria"),
        (GiveMagnesium, "Give magnesium"), (ReferNow, "Refer now"), (SendHome, "Send home"),
        (LoadingDose, "Loading dose"), (LowerBp, "Lower the BP"), (ReferToFru, "Refer to FRU"), (Discharge, "Discharge"),
    };

    /// <summary>The sample workbook with every task of a level, for each of the levels.</summary>
    public static LevelWorkbookBuilder Workbook(params int[] levels)
    {
        var book = SampleLevel.Workbook(levels);
        foreach (var (cell, text) in InterfaceTexts) book.Interface(cell, text);
        for (var id = SampleLevel.UrineProtein + 1; id <= Discharge; id++)
            book.Card(id, Cards.FirstOrDefault(c => c.Id == id).Name ?? "Card " + id);
        foreach (var level in levels) AddTasks(book, level);
        return book;
    }

    public static void AddTasks(LevelWorkbookBuilder book, int level)
    {
        book.Level(level, Columns.DiagnosisDeckCount, 3, Anaemia, PreEclampsia, Malaria)
            .Level(level, Tulvo.Game.Content.WorksheetLayout.LevelData.RightDiagnosis, PreEclampsia)
            .Level(level, Columns.ManagementDeckCount, 3, GiveMagnesium, ReferNow, SendHome)
            .Level(level, Columns.ManagementRightFlags, 1, 1, 0)
            .LevelTexts(level, Columns.ManagementFeedback, "Right: magnesium first", "Right: refer", "Wrong: she needs care now")
            .Level(level, Columns.DefinitiveDeckCount, 4, LoadingDose, LowerBp, ReferToFru, Discharge)
            .LevelTexts(level, Columns.DefinitiveDetails, "4 g IV over 20 minutes", "Nifedipine 10 mg", "Call 102", "Not today")
            .Level(level, Columns.DefinitiveStepCount, 3, LoadingDose, LowerBp, ReferToFru)
            .Level(level, Columns.DefinitiveFeedbackCount, 4)
            .LevelTexts(level, Columns.DefinitiveRightFeedback, "Right: the loading dose", "Right: the BP down", "Right: refer her", "-")
            .LevelTexts(level, Columns.DefinitiveWrongFeedback, "Wrong: the loading dose first", "Wrong: lower the BP now", "Wrong: refer her now", "Wrong: never discharge");
    }
}
