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
        public const int EnglishCharts = 1384702215;
        public const int HindiCharts = 1384702216;
    }

    /// <summary>
    /// The level-charts worksheet: per level (level n on row n + 2) the vital signs once the patient
    /// has recovered, and the points of the case's partograph where it has one. A series is a text
    /// of "hours:value" pairs parted by spaces ("0:4 4:5").
    /// </summary>
    public static class Charts
    {
        public const int FirstLevelRow = 3;
        public const int Level = 1;
        public const int RecoveredSystolic = 2;
        public const int RecoveredDiastolic = 3;
        public const int RecoveredRespiration = 4;
        public const int RecoveredPulse = 5;
        public const int RecoveredTemperature = 6;
        public const int PartographStartHour = 7;
        public const int PartographCervix = 8;
        public const int PartographDescent = 9;
        public const int PartographFetalHeart = 10;
        public const int PartographContractions = 11;
        public const int Columns = 11;

        public static int Row(int level) => level + FirstLevelRow - 1;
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

        // Row 5: the words of the level's feedback, debrief, action card and partograph.
        /// <summary>The running points on the level's bar.</summary>
        public const string PointsLabel = "A5";
        /// <summary>The doctor's heading after a right choice.</summary>
        public const string RightHeading = "B5";
        /// <summary>The doctor's heading after a wrong choice.</summary>
        public const string WrongHeading = "C5";
        /// <summary>After the points a choice won or lost: "+10 points".</summary>
        public const string PointsWord = "D5";
        /// <summary>Under the level score in per cent.</summary>
        public const string ScoreExplained = "E5";
        /// <summary>Opens the debrief from the success and critical screens.</summary>
        public const string DebriefButton = "F5";
        /// <summary>The debrief's heading.</summary>
        public const string DebriefTitle = "G5";
        /// <summary>The heading of the debrief's chart.</summary>
        public const string DebriefVitals = "H5";
        /// <summary>The heading of the debrief's list of choices.</summary>
        public const string DebriefChoices = "I5";
        /// <summary>The heading of the missed steps.</summary>
        public const string DebriefMissed = "J5";
        /// <summary>The heading of the task times.</summary>
        public const string DebriefTimes = "K5";
        /// <summary>When no step was missed.</summary>
        public const string DebriefNothingMissed = "L5";
        /// <summary>After a time in minutes.</summary>
        public const string MinutesWord = "M5";
        /// <summary>Closes the debrief.</summary>
        public const string BackWord = "N5";
        /// <summary>Saves the plan as a PDF and a picture.</summary>
        public const string ActionCardButton = "O5";
        /// <summary>The heading printed on the action card.</summary>
        public const string ActionCardTitle = "P5";
        /// <summary>Then the folder.</summary>
        public const string ActionCardSaved = "Q5";
        /// <summary>When the data folder cannot be written.</summary>
        public const string ActionCardFailed = "R5";
        /// <summary>The partograph's side axis.</summary>
        public const string PartographCervix = "S5";
        /// <summary>The partograph's foot axis.</summary>
        public const string PartographHours = "T5";
        /// <summary>The alert line's name.</summary>
        public const string PartographAlert = "U5";
        /// <summary>The action line's name.</summary>
        public const string PartographAction = "V5";
        /// <summary>The clock-time row.</summary>
        public const string PartographTime = "W5";
        /// <summary>The fetal heart rate row.</summary>
        public const string PartographHeartRate = "X5";
        /// <summary>The contractions row.</summary>
        public const string PartographContractions = "Y5";
        /// <summary>The key under the chart.</summary>
        public const string PartographKey = "Z5";
        /// <summary>The button that opens it.</summary>
        public const string PartographOpen = "AA5";
        /// <summary>After the level score: "%", in Hindi the word.</summary>
        public const string PerCent = "AB5";
        /// <summary>The debrief's name for the time spent on the treatment plan.</summary>
        public const string DebriefPlanTask = "AC5";
        /// <summary>The debrief's names for the time spent on the investigation, the diagnosis and the management.</summary>
        public const string DebriefInvestigationTask = "AD5";
        public const string DebriefDiagnosisTask = "AE5";
        public const string DebriefManagementTask = "AF5";
        /// <summary>Beside the countdown on the patient card.</summary>
        public const string MinutesLeft = "AG5";
        /// <summary>A newborn's breathing line when there is no breathing.</summary>
        public const string NotBreathing = "AH5";

        // Row 6: the menus' own texts.
        /// <summary>The names of the level groups, group 1 first.</summary>
        public static readonly string[] GroupNames = { "A6", "B6", "C6", "D6", "E6" };
        public const string DisclaimerTitle = "F6";
        public const string DisclaimerText = "G6";
        public const string DisclaimerAgree = "H6";
        public const string LeaderboardButton = "I6";
        public const string LeaderboardTitle = "J6";
        public const string LeaderboardName = "K6";
        public const string LeaderboardScore = "L6";
        public const string CertificateButton = "M6";
        public const string CertificateTitle = "N6";
        public const string CertificateText = "O6";
        public const string CertificateDate = "P6";
        public const string CertificatePlace = "Q6";
        public const string CertificateSave = "R6";
        public const string FinalToCertificate = "S6";
        public const string ExitButton = "T6";
        public const string MapToMenu = "U6";
        public const string CreditsText = "V6";
        public const string ClearDataButton = "W6";
        public const string ClearDataQuestion = "X6";
        public const string ConnectionErrorText = "Y6";
        public const string ConnectionErrorOk = "Z6";
        public const string NewBadge = "AA6";
        public const string GroupToMap = "AB6";
        public const string MenuTutorialTitle = "AC6";
        /// <summary>On the leaderboard when the game server cannot be reached.</summary>
        public const string LeaderboardNotFetched = "AD6";
        /// <summary>Under the certificate's save button when its files could not be written.</summary>
        public const string CertificateFailed = "AF6";

        // Row 8: practice. The main menu's button and list, and the end of a practice; the number of
        // days stands between the two halves of the text for a right practice.
        public const string PracticeButton = "A8";
        public const string PracticeIntro = "B8";
        public const string PracticeEndTitle = "C8";
        public const string PracticeRightBeforeDays = "D8";
        public const string PracticeRightAfterDays = "E8";
        public const string PracticeWrong = "F8";
        public const string PracticeToMenu = "G8";

        // Row 7: the program's own notices, shown over any screen.
        /// <summary>When the data folder cannot be written: progress is kept until the game closes.</summary>
        public const string SaveFailureText = "A7";
        /// <summary>Closes that notice.</summary>
        public const string SaveFailureOk = "B7";

        // Row 10: the titles of the screens that would otherwise borrow a neighbour's.
        /// <summary>The diagnosis deck's title.</summary>
        public const string DiagnosisTitle = "A10";
        /// <summary>The title of the dialog after the right diagnosis.</summary>
        public const string RightDiagnosisTitle = "B10";
        /// <summary>The title of the dialog after a wrong diagnosis.</summary>
        public const string WrongDiagnosisTitle = "C10";
        /// <summary>The success screen's title.</summary>
        public const string SuccessTitle = "D10";
        /// <summary>The critical screens' title.</summary>
        public const string CriticalTitle = "E10";
        /// <summary>Under the investigation's status on the two special levels, where management follows it.</summary>
        public const string SpecialNextStep = "F10";
        /// <summary>Under a replayed case's points: its score stays that of the first win.</summary>
        public const string ReplayPointsExplained = "G10";
        /// <summary>The vital signs' names on the patient card and in the debrief, and the blood pressure's unit.</summary>
        public const string VitalBp = "H10";
        public const string VitalBpUnit = "I10";
        public const string VitalRespiration = "J10";
        public const string VitalPulse = "K10";
        public const string VitalTemperature = "L10";
        /// <summary>Moves the first level's tips on to the next.</summary>
        public const string TutorialNext = "M10";
        /// <summary>The menu tutorial's tips for play, the certificate and logout.</summary>
        public const string TutorialPlay = "N10";
        public const string TutorialCertificate = "O10";
        public const string TutorialLogout = "P10";

        // Row 9: the account pages' labels (what they send to the server stays as the protocol has it).
        public const string AccountSignInTitle = "A9";
        public const string AccountSignIn = "B9";
        public const string AccountNewRegistration = "C9";
        public const string AccountChangePhone = "D9";
        public const string AccountPlayOffline = "E9";
        public const string AccountContinue = "F9";
        public const string AccountChecking = "G9";
        public const string AccountRegistering = "H9";
        public const string AccountRegistrationTitle = "I9";
        public const string AccountRegister = "J9";
        public const string AccountUpdateTitle = "K9";
        public const string AccountCheckName = "L9";
        public const string AccountSubmit = "M9";
        public const string AccountBack = "N9";
        /// <summary>The main menu's way out of the account, and its label once signed out.</summary>
        public const string AccountLogout = "O9";
        public const string AccountSignInAgain = "P9";

        // Row 11: the account flows' messages and placeholders; {0} stands for an error number, {1} for the player's name.
        public const string AccountEnterData = "A11";
        public const string AccountEnterNumber = "B11";
        public const string AccountInvalidPhoneField = "C11";
        public const string AccountPhoneExists = "D11";
        public const string AccountPhoneInvalid = "E11";
        public const string AccountPhoneInvalidUpdatePage = "F11";
        public const string AccountPhoneInUse = "G11";
        public const string AccountPhoneDoesNotExist = "H11";
        public const string AccountNameHasPhone = "I11";
        public const string AccountNameDoesNotExist = "J11";
        public const string AccountWrongOldName = "K11";
        public const string AccountPhoneNoExist = "L11";
        public const string AccountNoConnection = "M11";
        public const string AccountUnreadableReply = "N11";
        public const string AccountSignInNotConfirmed = "O11";
        public const string AccountPhoneAlreadyRegistered = "P11";
        public const string AccountRegistrationNotConfirmed = "Q11";
        public const string AccountStatesNotFetched = "R11";
        public const string AccountNoStates = "S11";
        public const string AccountDistrictsNotFetched = "T11";
        public const string AccountNoDistricts = "U11";
        public const string AccountOldNameNotChecked = "V11";
        public const string AccountPhoneNotChanged = "W11";
        public const string AccountLeaderboardUnreadable = "X11";
        public const string AccountServerError = "Y11";
        public const string AccountNoConnectionPlayOffline = "Z11";

        // Row 12: the supervisor's assessment pages in the main menu, and the note beside a greyed read-aloud button.
        public const string AssessmentButton = "A12";
        public const string AssessmentCodeTitle = "B12";
        public const string AssessmentCodePrompt = "C12";
        public const string AssessmentOpen = "D12";
        public const string AssessmentWrongCode = "E12";
        public const string AssessmentLocked = "F12";
        public const string AssessmentPickTitle = "G12";
        public const string AssessmentStart = "H12";
        public const string AssessmentBack = "I12";
        /// <summary>Beside a read-aloud button greyed on a device with no speech voice.</summary>
        public const string NoVoiceNote = "J12";

        // Row 13: the account fields' placeholders (what is typed and sent stays as it is), the assessment's
        // summary, the practice reminder and the certificate's code and month names. {0}, {1} and {2} are filled in.
        public const string AccountPhonePlaceholder = "A13";
        public const string AccountOldNamePlaceholder = "B13";
        public const string AccountNewPhonePlaceholder = "C13";
        public const string AccountNewNamePlaceholder = "D13";
        public const string AccountFullNamePlaceholder = "E13";
        public const string AccountWorkTypePlaceholder = "F13";
        public const string AccountCountryPlaceholder = "G13";
        public const string AccountStatePlaceholder = "H13";
        public const string AccountDistrictPlaceholder = "I13";
        public const string AccountDeliveriesPlaceholder = "J13";
        public const string AccountWorkAddressPlaceholder = "K13";
        public const string AssessmentCodePlaceholder = "L13";
        /// <summary>What the doctor says after every choice of an assessment.</summary>
        public const string AssessmentRecorded = "M13";
        public const string AssessmentSummaryTitle = "N13";
        public const string AssessmentNextCase = "O13";
        public const string AssessmentFinish = "P13";
        public const string AssessmentNoWrongChoices = "Q13";
        /// <summary>The summary's heading: {0} the case, {1} the score.</summary>
        public const string AssessmentCaseCompleted = "R13";
        public const string AssessmentCaseNotCompleted = "S13";
        /// <summary>A task's time: {0} the task, {1} minutes and seconds.</summary>
        public const string AssessmentTaskTime = "T13";
        /// <summary>A wrong choice: {0} the task, {1} the card chosen, {2} the right one.</summary>
        public const string AssessmentWrongWithRight = "U13";
        public const string AssessmentWrong = "V13";
        /// <summary>The practice reminder's message; its title is the practice button's.</summary>
        public const string PracticeReminderMessage = "W13";
        /// <summary>On the certificate until the game server has issued its code.</summary>
        public const string CertificateCodePending = "X13";
        /// <summary>The month names of the certificate's date, January first.</summary>
        public static readonly string[] MonthNames = { "Y13", "Z13", "AA13", "AB13", "AC13", "AD13", "AE13", "AF13", "AG13", "AH13", "AI13", "AJ13" };

        // Row 14: the dialogs' own words beside their questions.
        /// <summary>Under the pause dialog's title: what pausing does.</summary>
        public const string PauseExplained = "A14";
        /// <summary>The title of the quit dialogs, over the menus' question and the level's own.</summary>
        public const string QuitTitle = "B14";
        /// <summary>The question of the quit dialog in a level: a case left now is not kept.</summary>
        public const string QuitInLevelQuestion = "C14";
        /// <summary>The title of the clear-data dialog, over its question.</summary>
        public const string ClearDataTitle = "D14";

        // Row 15: the certificate printed.
        /// <summary>Under the certificate's save button once its PDF and PNG are written, above their folder.</summary>
        public const string CertificatePrinted = "A15";

        // Row 16: the update-phone page's word when the results waiting on the device could not go before the change.
        public const string AccountWaitingResultsNotSent = "A16";

        // Row 17: the reminders' titles and messages, drawn by the desktop while the game is away.
        public const string PausedReminderTitle = "A17";
        public const string PausedReminderMessage = "B17";
        public const string TwoDaysReminderTitle = "C17";
        public const string TwoDaysReminderMessage = "D17";
        public const string LastLevelReminderTitle = "E17";
        public const string LastLevelReminderMessage = "F17";

        /// <summary>Every fixed interface cell, for the content tool and the validator.</summary>
        public static IReadOnlyList<string> AllCells { get; } = typeof(Interface)
            .GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(MenuTutorial).Concat(LevelBarTutorial).Concat(HubTutorial).Concat(GroupNames).Concat(MonthNames)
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
        /// <summary>What the health worker meets, shown on the case button before a win in place of the title.</summary>
        public const int PresentingLine = 304;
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
