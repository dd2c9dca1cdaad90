using System.Collections;
using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Online;
using Tulvo.Game.Progression;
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
    public const string FULL_NAME = "full_name";
    public const string PHONE_NO = "phone";
    public const string TotalScore = "TS";
    public const string NoOfAttempedLevels = "NOAL";
    public const string NoOfCompletedLevels = "NOCL";
    public const string TotalTimeSpent = "TTSIA";
    public const string WrongChoiceInInvestigation = "WCI";
    public const string WrongChoiceInDiagnosis = "WCD";
    public const string WrongChoiceInManagement = "WCM";

    /// <summary>Prefix of the per-level wrong-diagnosis key: "WCDScenario4" for level 4.</summary>
    public const string WrongDiagnosisKeyPrefix = "WCDScenario";

    public const int HindiSpeechSheetId = WorksheetLayout.SheetIds.HindiSpeech;

    // Player identity: null until a player signs in during this run, "" after a sign-out.
    public static string? full_name;
    public static string? phoneNo;
    public static string? state;
    public static string? district;

    public static int Level_Id;
    public static int cellOffset;
    public static int specialScenario1;
    public static int specialScenario2;
    public static int firstLevelID;
    public static int playerBadgeLevel;
    public static ILevelGroup? currentPlayerScenarioLevel;
    public static int patientCritical;
    public static int sucessfull;
    public static int Score;
    public static TextElement? scoreText;
    public static List<string>? allGeneratedReports;
    public static List<string>? allGeneratedReportsForTTS;

    public static int WCICount;
    public static int RCICount;
    public static int WCDCount;
    public static int WCMCount;
    public static int RCMCount;
    public static int TotalCorrectChoiceInvestigation;
    public static int TotalWrongChoiceInvestigation;
    public static int TotalCorrectChoiceManagement;
    public static int TotalWrongChoiceManagement;

    public static float levelStartTime;
    public static float levelEndTime;
    public static float investigationStartTime;
    public static float investigationEndTime;
    public static float managementStartTime;
    public static float managementEndTime;

    public static string? scenario_time_completion;
    public static string? investigation_time_completion;
    public static string? diagnosis_time_completion;
    public static string? management_time_completion;

    private static float secondsSpentThisSession;
    private static float secondsTimer;
    public static int minuteSpentThisSession;

    public static int noAttempetedLevels;
    public static int noOfCOmpletedLevels;
    public static int totalScore;
    public static int totalTImeSpent;

    public static bool introDone;
    public static GameManager? reference;
    public static Dictionary<int, string> cardMapping = new();

    public static string DocName = "";
    public static string DocNameHindi = "";
    public static int UISheedLoaded;
    public static int LevelDataSheetLoaded;
    public static int cardSheetLoaded;
    public static int hindiTTSsheetLoaded;
    public static LanguageType Language;

    public static FontAsset? hindiHeadingFont;
    public static FontAsset? hindiButtonLableFont;
    public static FontAsset? hindiTextFont;
    public static FontAsset? englishHeadingFont;
    public static FontAsset? englishButtonLableFont;
    public static FontAsset? EnglishTextFont;

    // Settings of the game-manager object.
    public FontAsset? hindiHeadingFont2set;
    public FontAsset? hindiButtonLableFont2set;
    public FontAsset? hindiTextFont2set;
    public FontAsset? englishHeadingFont2set;
    public FontAsset? englishButtonLableFont2set;
    public FontAsset? EnglishTextFont2set;
    public IScoreUploader? apiScript;

    static GameManager() => ResetClassState();

    /// <summary>The class-wide values as a fresh run of the program has them.</summary>
    internal static void ResetClassState()
    {
        full_name = phoneNo = state = district = null;
        Level_Id = 1;
        cellOffset = 2;
        specialScenario1 = 29;
        specialScenario2 = 30;
        firstLevelID = 1;
        playerBadgeLevel = 1;
        currentPlayerScenarioLevel = null;
        patientCritical = sucessfull = Score = 0;
        scoreText = null;
        allGeneratedReports = allGeneratedReportsForTTS = null;
        ClearChoiceCounters();
        levelStartTime = levelEndTime = 0;
        investigationStartTime = investigationEndTime = managementStartTime = managementEndTime = 0;
        scenario_time_completion = investigation_time_completion = diagnosis_time_completion = management_time_completion = null;
        secondsSpentThisSession = secondsTimer = 0;
        minuteSpentThisSession = 0;
        noAttempetedLevels = noOfCOmpletedLevels = totalScore = totalTImeSpent = 0;
        introDone = false;
        reference = null;
        cardMapping = new Dictionary<int, string>();
        DocName = WorksheetLayout.Documents.English;
        DocNameHindi = WorksheetLayout.Documents.Hindi;
        UISheedLoaded = 0;
        LevelDataSheetLoaded = WorksheetLayout.SheetIds.EnglishLevelData;
        cardSheetLoaded = 0;
        hindiTTSsheetLoaded = 0;
        Language = LanguageType.English;
        hindiHeadingFont = hindiButtonLableFont = hindiTextFont = null;
        englishHeadingFont = englishButtonLableFont = EnglishTextFont = null;
    }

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
        var step = Host.Current.FixedDeltaTime;
        secondsSpentThisSession += step;
        secondsTimer += step;
        if (secondsTimer >= 60)
        {
            minuteSpentThisSession += 1;
            GameLog.Write(minuteSpentThisSession.ToString(CultureInfo.InvariantCulture));
            secondsTimer = 0;
        }
    }

    public static void SetLevel_Id(int level_id)
    {
        ScreenDirector.ClearHistory();
        Level_Id = level_id;
        allGeneratedReports = new List<string>();
        allGeneratedReportsForTTS = new List<string>();
    }

    public static void ResetPreviosScenarioScore()
    {
        levelStartTime = minuteSpentThisSession;
        levelEndTime = 0;
        ClearChoiceCounters();
        noAttempetedLevels = noOfCOmpletedLevels = totalScore = 0;
        investigationStartTime = investigationEndTime = managementStartTime = managementEndTime = 0;
    }

    private static void ClearChoiceCounters()
    {
        WCICount = RCICount = WCDCount = WCMCount = RCMCount = 0;
        TotalCorrectChoiceInvestigation = TotalWrongChoiceInvestigation = 0;
        TotalCorrectChoiceManagement = TotalWrongChoiceManagement = 0;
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
            Increment(WrongDiagnosisKeyPrefix + Level_Id.ToString(CultureInfo.InvariantCulture), 1);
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

    /// <summary>A level group has just been completed on the map: its number and the moment go to the server, signed in or not.</summary>
    public static void UploadLevelGroupCompletion(int group)
    {
        var completion = new LevelGroupCompletion(phoneNo, group, TimeStamps.CompletionNow());
        Send(uploader => uploader.SendLevelGroupCompletion(completion));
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

    public void StartInvestigationTiem() => investigationStartTime = secondsSpentThisSession;

    public void StopInvestigationTiem() => investigationEndTime = secondsSpentThisSession;

    public void StartManagementTime() => managementStartTime = secondsSpentThisSession;

    public void StopManagementTime() => managementEndTime = secondsSpentThisSession;

    internal static float SecondsSpentThisSession => secondsSpentThisSession;

    internal static float SecondsTimer => secondsTimer;
}
