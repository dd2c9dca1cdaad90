using System.Collections;
using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Session;

/// <summary>
/// The memory of one running game (one host): the player, the level being played, its score,
/// choice counters and time marks, the play clock, the content selectors and fonts, with the values
/// a fresh run of the program starts from. Every component of the host reads and writes it through
/// <c>Session</c>; a new run (or a test) starts from a new instance, so a value added here cannot be
/// missed by a reset. It also keeps the lifetime statistics in the device store and hands the
/// end-of-level reports to the game-server client.
/// </summary>
public sealed class GameSession
{
    public const int HindiSpeechSheetId = WorksheetLayout.SheetIds.HindiSpeech;

    private readonly Dictionary<Type, object> _parts = new();

    public GameSession(Host host)
    {
        Host = host;
        ContentWarnings = new ContentWarnings(host);
        Ending = new LevelEnding(this);
    }

    /// <summary>The host this session belongs to.</summary>
    public Host Host { get; }

    /// <summary>The content faults logged in this level.</summary>
    public ContentWarnings ContentWarnings { get; }

    // Player identity: null until a player signs in during this run, "" after a sign-out.
    public string? full_name;
    public string? phoneNo;
    public string? state;
    public string? district;

    public int Level_Id = 1;
    public int cellOffset = 2;
    public int specialScenario1 = 29;
    public int specialScenario2 = 30;
    public int firstLevelID = 1;
    public int playerBadgeLevel = 1;
    public ILevelGroup? currentPlayerScenarioLevel;
    /// <summary>The end of the level being played; each level scene starts a new one.</summary>
    public LevelEnding Ending;

    public int patientCritical => Ending.IsLost ? 1 : 0;
    public int sucessfull => Ending.IsWon ? 1 : 0;
    public int Score;
    public TextElement? scoreText;
    public List<string>? allGeneratedReports;
    public List<string>? allGeneratedReportsForTTS;

    public int WCICount;
    public int RCICount;
    public int WCDCount;
    public int WCMCount;
    public int RCMCount;
    public int TotalCorrectChoiceInvestigation;
    public int TotalWrongChoiceInvestigation;
    public int TotalCorrectChoiceManagement;
    public int TotalWrongChoiceManagement;

    public float levelStartTime;
    public float levelEndTime;
    public float investigationStartTime;
    public float investigationEndTime;
    public float managementStartTime;
    public float managementEndTime;

    public string? scenario_time_completion;
    public string? investigation_time_completion;
    public string? diagnosis_time_completion;
    public string? management_time_completion;

    public float secondsSpentThisSession;
    public float secondsTimer;
    public int minuteSpentThisSession;

    public int noAttempetedLevels;
    public int noOfCOmpletedLevels;
    public int totalScore;
    public int totalTImeSpent;

    public bool introDone;
    public GameManager? reference;

    /// <summary>Scheme and host (and port) of the game server, without a closing slash; "" until it is known.</summary>
    public string GameServerBaseAddress = "";

    // True from a reading lowering the music until it is brought back; the engine reports no end of
    // an utterance it is told to stop, so whoever stops the reader brings the music back.
    public bool musicLowered;
    public Dictionary<int, string> cardMapping = new();

    public string DocName = WorksheetLayout.Documents.English;
    public string DocNameHindi = WorksheetLayout.Documents.Hindi;
    public int UISheedLoaded;
    public int LevelDataSheetLoaded = WorksheetLayout.SheetIds.EnglishLevelData;
    public int cardSheetLoaded;
    public int hindiTTSsheetLoaded;
    public LanguageType Language = LanguageType.English;

    public FontAsset? hindiHeadingFont;
    public FontAsset? hindiButtonLableFont;
    public FontAsset? hindiTextFont;
    public FontAsset? englishHeadingFont;
    public FontAsset? englishButtonLableFont;
    public FontAsset? EnglishTextFont;

    /// <summary>
    /// What a higher part of the game keeps for the run in a type of its own (as the two-part case's
    /// earlier record): made the first time it is asked for, gone with the session.
    /// </summary>
    public T Part<T>() where T : class, new()
    {
        if (_parts.TryGetValue(typeof(T), out var part)) return (T)part;
        var made = new T();
        _parts[typeof(T)] = made;
        return made;
    }

    public void SetLevel_Id(int level_id)
    {
        // The history of the host the game manager runs in; there is none before it has started.
        reference?.ScreenDirector.ClearHistory();
        Level_Id = level_id;
        allGeneratedReports = new List<string>();
        allGeneratedReportsForTTS = new List<string>();
    }

    public void ResetPreviosScenarioScore()
    {
        levelStartTime = minuteSpentThisSession;
        levelEndTime = 0;
        ClearChoiceCounters();
        noAttempetedLevels = noOfCOmpletedLevels = totalScore = 0;
        investigationStartTime = investigationEndTime = managementStartTime = managementEndTime = 0;
        // A play reports only the steps it finished: a stamp left by an earlier success would make a critical end of
        // this play, perhaps under another player, read as that success.
        scenario_time_completion = investigation_time_completion = diagnosis_time_completion = management_time_completion = null;
    }

    /// <summary>Clears the counters of a level: the choices made and the choices on offer.</summary>
    private void ClearChoiceCounters()
    {
        WCICount = RCICount = WCDCount = WCMCount = RCMCount = 0;
        TotalCorrectChoiceInvestigation = TotalWrongChoiceInvestigation = 0;
        TotalCorrectChoiceManagement = TotalWrongChoiceManagement = 0;
    }

    public void AddScore(int value)
    {
        Score += value;
        Host.Log.Write($"Yer correct {value} {Score}");
        if (scoreText is not null) scoreText.Text = PointsFigure.Of(Score);
    }

    public void AddWrongChoiceCountIn(string situation)
    {
        if (situation == GameManager.WrongChoiceInInvestigation) WCICount += 1;
        if (situation == GameManager.WrongChoiceInDiagnosis)
        {
            WCDCount += 1;
            if (Ending.Counts) Increment(PrefsKeys.WrongDiagnoses(Level_Id), 1);
        }
        if (situation == GameManager.WrongChoiceInManagement) WCMCount += 1;
    }

    public void AddRightChoiceCountIn(string situation)
    {
        if (situation == GameManager.WrongChoiceInInvestigation) RCICount += 1;
        else if (situation == GameManager.WrongChoiceInManagement) RCMCount += 1;
    }

    public void AddAttemptedLevels() => Increment(PrefsKeys.AttemptedLevels, 1);

    public void AddCompletedLevels() => Increment(PrefsKeys.CompletedLevels, 1);

    public void SaveTotalScore(int currentHighScore) => Increment(PrefsKeys.TotalScore, currentHighScore);

    public void AddTimeSpentInGame()
    {
        Increment(PrefsKeys.TotalTimeSpent, minuteSpentThisSession);
        minuteSpentThisSession = 0;
        Host.Log.Write($"{Host.Prefs.GetInt(PrefsKeys.TotalTimeSpent)} {minuteSpentThisSession}");
    }

    private void Increment(string key, int by) =>
        Host.Prefs.SetInt(key, Host.Prefs.HasKey(key) ? Host.Prefs.GetInt(key) + by : by);

    /// <summary>End of a level: lifetime statistics, then the level report and the statistics summary.</summary>
    public void UploadLevelAtemptsTimeTotalScore()
    {
        if (full_name is null)
        {
            Host.Log.Write("No full name ");
            return;
        }
        Host.Log.Write("Uploading score ");
        if (Host.Prefs.HasKey(PrefsKeys.AttemptedLevels)) noAttempetedLevels = Host.Prefs.GetInt(PrefsKeys.AttemptedLevels);
        if (Host.Prefs.HasKey(PrefsKeys.CompletedLevels)) noOfCOmpletedLevels = Host.Prefs.GetInt(PrefsKeys.CompletedLevels);
        SaveTotalScore(Score);
        AddTimeSpentInGame();
        if (Host.Prefs.HasKey(PrefsKeys.TotalScore)) totalScore = Host.Prefs.GetInt(PrefsKeys.TotalScore);
        if (Host.Prefs.HasKey(PrefsKeys.TotalTimeSpent))
        {
            totalTImeSpent = Host.Prefs.GetInt(PrefsKeys.TotalTimeSpent);
            Host.Log.Write(totalTImeSpent.ToString(CultureInfo.InvariantCulture));
        }
        var summary = new StatisticsSummary(full_name, phoneNo, totalScore, noAttempetedLevels, noOfCOmpletedLevels, totalTImeSpent);
        UploadScore();
        Send(uploader => uploader.SendStatisticsSummary(summary));
    }

    /// <summary>Builds the level report from the current level's values and starts sending it.</summary>
    public void UploadScore()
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
    public void UploadLevelChoices(LevelChoicesUpload choices)
    {
        if (full_name is not null) Send(uploader => uploader.SendLevelChoices(choices));
    }

    private void Send(Func<IScoreUploader, IEnumerator> upload)
    {
        if (reference is not { apiScript: { } uploader } manager)
        {
            Host.Log.Write("No game server client; nothing sent");
            return;
        }
        manager.StartSequence(upload(uploader));
    }
}
