using System.Collections;
using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Session;

/// <summary>
/// The memory of the running game. One game-manager object lives for the whole run; what it holds
/// is class-wide, read and written directly by every screen: the player, the level being played,
/// its score, choice counters and time marks, the play clock, the content selectors and fonts.
/// It also keeps the lifetime statistics in the device store and hands the end-of-level reports
/// to the game-server client.
/// </summary>
public sealed class GameManager : Component
{
    public const string FULL_NAME = PrefsKeys.FullName;
    public const string PHONE_NO = PrefsKeys.PhoneNo;
    public const string TotalScore = PrefsKeys.TotalScore;
    public const string NoOfAttempedLevels = PrefsKeys.AttemptedLevels;
    public const string NoOfCompletedLevels = PrefsKeys.CompletedLevels;
    public const string TotalTimeSpent = PrefsKeys.TotalTimeSpent;
    public const string WrongChoiceInInvestigation = "WCI";
    public const string WrongChoiceInDiagnosis = "WCD";
    public const string WrongChoiceInManagement = "WCM";

    /// <summary>Prefix of the per-level wrong-diagnosis key: "WCDScenario4" for level 4.</summary>
    public const string WrongDiagnosisKeyPrefix = PrefsKeys.WrongDiagnosisPrefix;

    public const int HindiSpeechSheetId = WorksheetLayout.SheetIds.HindiSpeech;

    private static SessionState _session = new();

    // Player identity: null until a player signs in during this run, "" after a sign-out.
    public static string? full_name { get => _session.full_name; set => _session.full_name = value; }
    public static string? phoneNo { get => _session.phoneNo; set => _session.phoneNo = value; }
    public static string? state { get => _session.state; set => _session.state = value; }
    public static string? district { get => _session.district; set => _session.district = value; }

    public static int Level_Id { get => _session.Level_Id; set => _session.Level_Id = value; }
    public static int cellOffset { get => _session.cellOffset; set => _session.cellOffset = value; }
    public static int specialScenario1 { get => _session.specialScenario1; set => _session.specialScenario1 = value; }
    public static int specialScenario2 { get => _session.specialScenario2; set => _session.specialScenario2 = value; }
    public static int firstLevelID { get => _session.firstLevelID; set => _session.firstLevelID = value; }
    public static int playerBadgeLevel { get => _session.playerBadgeLevel; set => _session.playerBadgeLevel = value; }
    public static ILevelGroup? currentPlayerScenarioLevel { get => _session.currentPlayerScenarioLevel; set => _session.currentPlayerScenarioLevel = value; }
    /// <summary>The end of the level being played; each level scene starts a new one.</summary>
    public static LevelEnding Ending { get => _session.Ending; set => _session.Ending = value; }

    public static int patientCritical => Ending.IsLost ? 1 : 0;
    public static int sucessfull => Ending.IsWon ? 1 : 0;
    public static int Score { get => _session.Score; set => _session.Score = value; }
    public static TextElement? scoreText { get => _session.scoreText; set => _session.scoreText = value; }
    public static List<string>? allGeneratedReports { get => _session.allGeneratedReports; set => _session.allGeneratedReports = value; }
    public static List<string>? allGeneratedReportsForTTS { get => _session.allGeneratedReportsForTTS; set => _session.allGeneratedReportsForTTS = value; }

    public static int WCICount { get => _session.WCICount; set => _session.WCICount = value; }
    public static int RCICount { get => _session.RCICount; set => _session.RCICount = value; }
    public static int WCDCount { get => _session.WCDCount; set => _session.WCDCount = value; }
    public static int WCMCount { get => _session.WCMCount; set => _session.WCMCount = value; }
    public static int RCMCount { get => _session.RCMCount; set => _session.RCMCount = value; }
    public static int TotalCorrectChoiceInvestigation { get => _session.TotalCorrectChoiceInvestigation; set => _session.TotalCorrectChoiceInvestigation = value; }
    public static int TotalWrongChoiceInvestigation { get => _session.TotalWrongChoiceInvestigation; set => _session.TotalWrongChoiceInvestigation = value; }
    public static int TotalCorrectChoiceManagement { get => _session.TotalCorrectChoiceManagement; set => _session.TotalCorrectChoiceManagement = value; }
    public static int TotalWrongChoiceManagement { get => _session.TotalWrongChoiceManagement; set => _session.TotalWrongChoiceManagement = value; }

    public static float levelStartTime { get => _session.levelStartTime; set => _session.levelStartTime = value; }
    public static float levelEndTime { get => _session.levelEndTime; set => _session.levelEndTime = value; }
    public static float investigationStartTime { get => _session.investigationStartTime; set => _session.investigationStartTime = value; }
    public static float investigationEndTime { get => _session.investigationEndTime; set => _session.investigationEndTime = value; }
    public static float managementStartTime { get => _session.managementStartTime; set => _session.managementStartTime = value; }
    public static float managementEndTime { get => _session.managementEndTime; set => _session.managementEndTime = value; }

    public static string? scenario_time_completion { get => _session.scenario_time_completion; set => _session.scenario_time_completion = value; }
    public static string? investigation_time_completion { get => _session.investigation_time_completion; set => _session.investigation_time_completion = value; }
    public static string? diagnosis_time_completion { get => _session.diagnosis_time_completion; set => _session.diagnosis_time_completion = value; }
    public static string? management_time_completion { get => _session.management_time_completion; set => _session.management_time_completion = value; }

    public static int minuteSpentThisSession { get => _session.minuteSpentThisSession; set => _session.minuteSpentThisSession = value; }

    public static int noAttempetedLevels { get => _session.noAttempetedLevels; set => _session.noAttempetedLevels = value; }
    public static int noOfCOmpletedLevels { get => _session.noOfCOmpletedLevels; set => _session.noOfCOmpletedLevels = value; }
    public static int totalScore { get => _session.totalScore; set => _session.totalScore = value; }
    public static int totalTImeSpent { get => _session.totalTImeSpent; set => _session.totalTImeSpent = value; }

    public static bool introDone { get => _session.introDone; set => _session.introDone = value; }
    public static GameManager? reference { get => _session.reference; set => _session.reference = value; }
    public static Dictionary<int, string> cardMapping { get => _session.cardMapping; set => _session.cardMapping = value; }

    public static string DocName { get => _session.DocName; set => _session.DocName = value; }
    public static string DocNameHindi { get => _session.DocNameHindi; set => _session.DocNameHindi = value; }
    public static int UISheedLoaded { get => _session.UISheedLoaded; set => _session.UISheedLoaded = value; }
    public static int LevelDataSheetLoaded { get => _session.LevelDataSheetLoaded; set => _session.LevelDataSheetLoaded = value; }
    public static int cardSheetLoaded { get => _session.cardSheetLoaded; set => _session.cardSheetLoaded = value; }
    public static int hindiTTSsheetLoaded { get => _session.hindiTTSsheetLoaded; set => _session.hindiTTSsheetLoaded = value; }
    public static LanguageType Language { get => _session.Language; set => _session.Language = value; }

    public static FontAsset? hindiHeadingFont { get => _session.hindiHeadingFont; set => _session.hindiHeadingFont = value; }
    public static FontAsset? hindiButtonLableFont { get => _session.hindiButtonLableFont; set => _session.hindiButtonLableFont = value; }
    public static FontAsset? hindiTextFont { get => _session.hindiTextFont; set => _session.hindiTextFont = value; }
    public static FontAsset? englishHeadingFont { get => _session.englishHeadingFont; set => _session.englishHeadingFont = value; }
    public static FontAsset? englishButtonLableFont { get => _session.englishButtonLableFont; set => _session.englishButtonLableFont = value; }
    public static FontAsset? EnglishTextFont { get => _session.EnglishTextFont; set => _session.EnglishTextFont = value; }

    // Settings of the game-manager object.
    public FontAsset? hindiHeadingFont2set;
    public FontAsset? hindiButtonLableFont2set;
    public FontAsset? hindiTextFont2set;
    public FontAsset? englishHeadingFont2set;
    public FontAsset? englishButtonLableFont2set;
    public FontAsset? EnglishTextFont2set;
    public IScoreUploader? apiScript;

    /// <summary>The class-wide values as a fresh run of the program has them.</summary>
    internal static void ResetClassState() => _session = new SessionState();

    public override void Start()
    {
        hindiHeadingFont = hindiHeadingFont2set;
        hindiButtonLableFont = hindiButtonLableFont2set;
        hindiTextFont = hindiTextFont2set;
        englishHeadingFont = englishHeadingFont2set;
        englishButtonLableFont = englishButtonLableFont2set;
        EnglishTextFont = EnglishTextFont2set;
        hindiTTSsheetLoaded = HindiSpeechSheetId;
        reference = this;
        Owner.GetComponent<IReminderSchedule>()?.CancelAllReminders();
    }

    /// <summary>The play clock: whole minutes of play, counted in fixed steps, so paused time is not counted.</summary>
    public override void FixedUpdate()
    {
        var step = Host.FixedDeltaTime;
        _session.secondsSpentThisSession += step;
        _session.secondsTimer += step;
        if (_session.secondsTimer >= 60)
        {
            minuteSpentThisSession += 1;
            GameLog.Write(minuteSpentThisSession.ToString(CultureInfo.InvariantCulture));
            _session.secondsTimer = 0;
        }
    }

    public static void SetLevel_Id(int level_id)
    {
        // The history of the host the game manager runs in; there is none before it has started.
        reference?.ScreenDirector.ClearHistory();
        Level_Id = level_id;
        allGeneratedReports = new List<string>();
        allGeneratedReportsForTTS = new List<string>();
    }

    public static void ResetPreviosScenarioScore()
    {
        levelStartTime = minuteSpentThisSession;
        levelEndTime = 0;
        _session.ClearChoiceCounters();
        noAttempetedLevels = noOfCOmpletedLevels = totalScore = 0;
        investigationStartTime = investigationEndTime = managementStartTime = managementEndTime = 0;
    }

    public static void AddScore(int value)
    {
        Score += value;
        GameLog.Write($"Yer correct {value} {Score}");
        if (scoreText is not null) scoreText.Text = Score.ToString(CultureInfo.InvariantCulture);
    }

    public static void AddWrongChoiceCountIn(string situation)
    {
        if (situation == WrongChoiceInInvestigation) WCICount += 1;
        if (situation == WrongChoiceInDiagnosis)
        {
            WCDCount += 1;
            Increment(PrefsKeys.WrongDiagnoses(Level_Id), 1);
        }
        if (situation == WrongChoiceInManagement) WCMCount += 1;
    }

    public static void AddRightChoiceCountIn(string situation)
    {
        if (situation == WrongChoiceInInvestigation) RCICount += 1;
        else if (situation == WrongChoiceInManagement) RCMCount += 1;
    }

    public static void AddAttemptedLevels() => Increment(NoOfAttempedLevels, 1);

    public static void AddCompletedLevels() => Increment(NoOfCompletedLevels, 1);

    public static void SaveTotalScore(int currentHighScore) => Increment(TotalScore, currentHighScore);

    public static void AddTimeSpentInGame()
    {
        Increment(TotalTimeSpent, minuteSpentThisSession);
        minuteSpentThisSession = 0;
        GameLog.Write($"{PrefsStore.GetInt(TotalTimeSpent)} {minuteSpentThisSession}");
    }

    private static void Increment(string key, int by) =>
        PrefsStore.SetInt(key, PrefsStore.HasKey(key) ? PrefsStore.GetInt(key) + by : by);

    /// <summary>End of a level: lifetime statistics, then the level report and the statistics summary.</summary>
    public static void UploadLevelAtemptsTimeTotalScore()
    {
        if (full_name is null)
        {
            GameLog.Write("No full name ");
            return;
        }
        GameLog.Write("Uploading score ");
        if (PrefsStore.HasKey(NoOfAttempedLevels)) noAttempetedLevels = PrefsStore.GetInt(NoOfAttempedLevels);
        if (PrefsStore.HasKey(NoOfCompletedLevels)) noOfCOmpletedLevels = PrefsStore.GetInt(NoOfCompletedLevels);
        SaveTotalScore(Score);
        AddTimeSpentInGame();
        if (PrefsStore.HasKey(TotalScore)) totalScore = PrefsStore.GetInt(TotalScore);
        if (PrefsStore.HasKey(TotalTimeSpent))
        {
            totalTImeSpent = PrefsStore.GetInt(TotalTimeSpent);
            GameLog.Write(totalTImeSpent.ToString(CultureInfo.InvariantCulture));
        }
        var summary = new StatisticsSummary(full_name, phoneNo, totalScore, noAttempetedLevels, noOfCOmpletedLevels, totalTImeSpent);
        UploadScore();
        Send(uploader => uploader.SendStatisticsSummary(summary));
    }

    /// <summary>Builds the level report from the current level's values and starts sending it.</summary>
    public static void UploadScore()
    {
        var report = new LevelReport(
            full_name, phoneNo, Level_Id, Score,
            levelEndTime - levelStartTime, scenario_time_completion,
            TotalCorrectChoiceInvestigation, TotalWrongChoiceInvestigation, RCICount, WCICount,
            investigationEndTime - investigationStartTime, investigation_time_completion,
            WCDCount, diagnosis_time_completion,
            TotalCorrectChoiceManagement, TotalWrongChoiceManagement, RCMCount, WCMCount,
            managementEndTime - managementStartTime, management_time_completion);
        Send(uploader => uploader.SendLevelReport(report));
    }

    /// <summary>Starts sending a play's choices, under the same name guard as the level report.</summary>
    public static void UploadLevelChoices(LevelChoicesUpload choices)
    {
        if (full_name is not null) Send(uploader => uploader.SendLevelChoices(choices));
    }

    private static void Send(Func<IScoreUploader, IEnumerator> upload)
    {
        if (reference is not { apiScript: { } uploader } manager)
        {
            GameLog.Write("No game server client; nothing sent");
            return;
        }
        manager.StartSequence(upload(uploader));
    }

    public void StartInvestigationTiem() => investigationStartTime = _session.secondsSpentThisSession;

    public void StopInvestigationTiem() => investigationEndTime = _session.secondsSpentThisSession;

    public void StartManagementTime() => managementStartTime = _session.secondsSpentThisSession;

    public void StopManagementTime() => managementEndTime = _session.secondsSpentThisSession;

    internal static float SecondsSpentThisSession => _session.secondsSpentThisSession;

    internal static float SecondsTimer => _session.secondsTimer;
}
