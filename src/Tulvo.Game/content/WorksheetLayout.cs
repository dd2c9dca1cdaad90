namespace Tulvo.Game.Content;

/// <summary>
/// Where everything stands in the content workbook: the worksheet ids of both documents, the
/// interface cells, the fixed level-data columns, the runs that the level screens read at columns
/// given in their settings, and the card worksheet. The level scene and the content tool both
/// read these, so the workbook and the screens cannot drift apart. Columns are 1-based (A = 1).
/// </summary>
public static class WorksheetLayout
{
    public static class Documents
    {
        public const string English = "Tulvo";
        public const string Hindi = "TulvoHindi";
    }

    public static class SheetIds
    {
        public const int EnglishInterface = 0;
        public const int EnglishLevelData = 1229126165;
        public const int EnglishCards = 1712871407;
        public const int HindiInterface = 304418771;
        public const int HindiLevelData = 1866402330;
        public const int HindiCards = 2008331156;
        public const int HindiSpeech = 1652234932;
    }

    /// <summary>Cells of the interface worksheet (rows 1 to 4, the same for every level).</summary>
    public static class Interface
    {
        public const string PlayButton = "A1";
        public const string SettingsTitle = "B1";
        public const string LevelMapHeading = "D1";
        public const string GroupHeadingWord = "I1";
        public const string VolumeLabel = "J1";
        public const string LanguageLabel = "K1";
        public const string HindiButton = "L1";
        public const string EnglishButton = "M1";
        public const string CreditsButton = "N1";
        public const string PauseTitle = "O1";
        public const string PauseContinue = "P1";
        public const string RightResponsePoints = "U1";
        public const string WrongResponsePoints = "W1";
        public const string StepTestsDoneCaption = "X1";
        public const string InvestigationPendingStatus = "Y1";
        public const string InvestigationContinueDone = "AA1";
        public const string InvestigationDoneStatus = "AB1";
        public const string InvestigationContinuePending = "AD1";
        public const string DiagnosisWarning = "AE1";
        public const string Yes = "AF1";
        public const string No = "AG1";
        public const string SkipTitle = "AH1";
        public const string SkipYes = "AI1";
        public const string BackToLevelsWarning = "AJ1";
        public const string NoReportsYet = "AK1";
        public const string LoadingText = "AL1";
        public const string LevelButtonWord = "AM1";
        public const string QuitQuestion = "AN1";

        public const string HubReadCase = "A2";
        public const string HubStartInvestigation = "F2";
        public const string HubSkipInvestigation = "G2";
        public const string HubDiagnosis = "H2";
        public const string HubManage = "I2";
        public const string CaseTitle = "J2";
        public const string InvestigationHeading = "K2";
        public const string ChooseButton = "L2";
        /// <summary>Step slot i (from 0) is captioned by column 13 + i of row 2.</summary>
        public const int StepSlotCaptionFirstColumn = 13;
        public const int StepSlotCaptionRow = 2;
        public const string RightTestStarted = "S2";
        public const string WrongTestStarted = "T2";
        public const string SkipWarning = "V2";
        public const string SkipNo = "X2";
        public const string ReportsTitle = "Y2";
        public const string ReportsCaseButton = "Z2";
        public const string ReportsButton = "AA2";
        public const string ReportsToDiagnosis = "AB2";
        public const string DiagnosisBackButton = "AC2";
        public const string DiagnosisBackLabel = "AD2";
        public const string DiagnosisText = "AF2";
        public const string RightDiagnosisText = "AH2";
        public const string RightDiagnosisButton = "AI2";
        public const string WrongDiagnosisText = "AK2";
        public const string WrongDiagnosisButton = "AL2";
        public const string CriticalBackButton = "AO2";

        public const string ManagementHeading = "A3";
        public const string StartButton = "B3";
        public const string DetailsButton = "D3";
        public const string DetailsBack = "E3";
        public const string DefinitiveChoose = "F3";
        public const string SuccessMessage = "H3";
        public const string SuccessBack = "I3";
        /// <summary>Definitive-management step label i (from 0) is captioned by column 10 + i of row 3.</summary>
        public const int DefinitiveStepCaptionFirstColumn = 10;
        public const int DefinitiveStepCaptionRow = 3;
        public const string Week28Start = "Z3";
        public const string SpecialCriticalMessage = "AA3";
        public const string SecondSpecialHubTitle = "AB3";
        public const string FirstSpecialHubTitle = "AC3";
        public const string ScoreLabel = "AF3";
        public const string FinalPictureText = "AK3";
        public const string TutorialDefinitive = "AN3";

        public const string RespirationUnit = "J4";
        public const string PulseUnit = "K4";
        public static readonly string[] MenuTutorial = { "M4", "N4", "O4", "P4", "Q4" };
        public static readonly string[] LevelBarTutorial = { "T4", "U4", "V4", "W4" };
        public static readonly string[] HubTutorial = { "Y4", "Z4", "AA4", "AC4", "AD4" };
        public const string TutorialStartAssessment = "AE4";
        public const string TutorialDiagnosis = "AN4";
        public const string TutorialManagement = "AP4";

        // Row 5: the menus' own texts.
        /// <summary>The names of the level groups, group 1 first.</summary>
        public static readonly string[] GroupNames = { "A5", "B5", "C5", "D5", "E5" };
        public const string DisclaimerTitle = "F5";
        public const string DisclaimerText = "G5";
        public const string DisclaimerAgree = "H5";
        public const string LeaderboardButton = "I5";
        public const string LeaderboardTitle = "J5";
        public const string LeaderboardName = "K5";
        public const string LeaderboardScore = "L5";
        public const string CertificateButton = "M5";
        public const string CertificateTitle = "N5";
        public const string CertificateText = "O5";
        public const string CertificateDate = "P5";
        public const string CertificatePlace = "Q5";
        public const string CertificateSave = "R5";
        public const string FinalToCertificate = "S5";
        public const string ExitButton = "T5";
        public const string MapToMenu = "U5";
        public const string CreditsText = "V5";
        public const string ClearDataButton = "W5";
        public const string ClearDataQuestion = "X5";
        public const string ConnectionErrorText = "Y5";
        public const string ConnectionErrorOk = "Z5";
        public const string NewBadge = "AA5";
        public const string GroupToMap = "AB5";
        public const string MenuTutorialTitle = "AC5";

        /// <summary>Every fixed interface cell, for the content tool and the validator.</summary>
        public static IReadOnlyList<string> AllCells { get; } = typeof(Interface)
            .GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(MenuTutorial).Concat(LevelBarTutorial).Concat(HubTutorial).Concat(GroupNames)
            .ToList();
    }

    /// <summary>Columns of the level-data worksheet fixed by the layout. Level n is on row n + 2.</summary>
    public static class LevelData
    {
        public const int FirstLevelRow = 3;
        public const int AuthorLabel = 1;
        public const int PatientName = 2;
        public const int PatientPicture = 3;
        public const int Systolic = 4;
        public const int Diastolic = 5;
        public const int Respiration = 6;
        public const int Pulse = 7;
        public const int Temperature = 8;
        public const int TimeLimitMinutes = 9;
        public const int CaseText = 10;
        public const int StepCount = 18;
        public const int FirstStepBlock = 38;
        public const int StepBlockWidth = 27;
        public const int StepBlocks = 6;
        public const int RightDiagnosis = 207;
        public const int SpecialMessage = 298;
        public const int EndSystolic = 299;
        public const int EndDiastolic = 300;
        public const int EndRespiration = 301;
        public const int EndPulse = 302;
        public const int EndTemperature = 303;
        public const int SpecialNote = 305;
        public const int LevelTitle = 306;

        /// <summary>A time limit of this many minutes means the level has no countdown.</summary>
        public const int NoCountdown = 99;

        public const int LastColumn = 310;

        public static int StepBlockStart(int step) => FirstStepBlock + StepBlockWidth * step;
    }

    /// <summary>Offsets inside an investigation step block, from its first column b.</summary>
    public static class StepBlock
    {
        public const int TestCount = 0;
        public const int MaxTests = 5;
        /// <summary>Test i (from 0) has its card id at b + 1 + i.</summary>
        public const int TestCards = 1;
        /// <summary>1 at b + 6 + i marks test i as a right test.</summary>
        public const int RightFlags = 6;
        public const int FinishTimes = 11;
        public const int Feedback = 16;
        public const int Reports = 21;
    }

    /// <summary>The runs the level screens read at columns given in their settings.</summary>
    public static class LevelColumns
    {
        public const int InvestigationRightCards = 18;
        public const int MaxInvestigationSteps = 6;
        public const int InvestigationDeckCount = 25;
        public const int MaxInvestigationDeck = 10;
        public const int InvestigationRightFeedback = 208;
        public const int InvestigationWrongFeedback = 218;

        public const int DiagnosisDeckCount = 200;
        public const int MaxDiagnosisDeck = 6;

        public const int ManagementDeckCount = 11;
        public const int MaxManagementDeck = 6;
        public const int ManagementRightFlags = 228;
        public const int ManagementFeedback = 234;

        public const int DefinitiveDeckCount = 240;
        public const int MaxDefinitiveDeck = 10;
        public const int DefinitiveDetails = 251;
        public const int DefinitiveStepCount = 261;
        public const int MaxDefinitiveSteps = 8;
        public const int DefinitiveFeedbackCount = 270;
        public const int DefinitiveRightFeedback = 271;
        public const int DefinitiveWrongFeedback = 281;

        /// <summary>
        /// How many entries the run after a count column has room for, so that no number in a
        /// workbook can make the game read or build more than the layout shows; 0 for a column that holds no count.
        /// </summary>
        public static int RoomAfterCount(int countColumn)
        {
            var intoSteps = countColumn - LevelData.FirstStepBlock;
            if (intoSteps >= 0 && intoSteps < LevelData.StepBlockWidth * LevelData.StepBlocks && intoSteps % LevelData.StepBlockWidth == StepBlock.TestCount)
                return StepBlock.MaxTests;
            return countColumn switch
            {
                LevelData.StepCount => MaxInvestigationSteps,
                InvestigationDeckCount => MaxInvestigationDeck,
                DiagnosisDeckCount => MaxDiagnosisDeck,
                ManagementDeckCount => MaxManagementDeck,
                DefinitiveDeckCount or DefinitiveFeedbackCount => MaxDefinitiveDeck,
                DefinitiveStepCount => MaxDefinitiveSteps,
                _ => 0,
            };
        }

        public const int CriticalMessageTimeUp = 291;
        public const int CriticalMessageWrongDiagnosis = 292;
        public const int CriticalMessageWrongManagement = 293;
    }

    /// <summary>The card worksheet: names in B, ids in D, from row 2, 132 rows to a column.</summary>
    public static class Cards
    {
        public const string FirstId = "D2";
        public const string FirstName = "B2";
        public const int RowsPerColumn = 132;

        /// <summary>
        /// The most cards the sheet holds: names run down B and on in C, and the game reads them until
        /// the first empty cell, so a full column C would run on into the ids in D.
        /// </summary>
        public const int Capacity = 2 * RowsPerColumn - 1;

        /// <summary>The partograph card, whose report and details offer the plotting graph.</summary>
        public const int Partograph = 113;
    }
}
