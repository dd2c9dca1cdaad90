using Tulvo.Game.Content;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Session;

/// <summary>
/// Everything the running game remembers between screens, with the values a fresh run of the
/// program starts from. <see cref="GameManager"/> shows each value under its class-wide name; a new
/// run (or a test) starts from a new instance, so a value added here cannot be missed by a reset.
/// </summary>
internal sealed class SessionState
{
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
    public LevelEnding Ending = new();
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

    /// <summary>Clears the counters of a level: the choices made and the choices on offer.</summary>
    public void ClearChoiceCounters()
    {
        WCICount = RCICount = WCDCount = WCMCount = RCMCount = 0;
        TotalCorrectChoiceInvestigation = TotalWrongChoiceInvestigation = 0;
        TotalCorrectChoiceManagement = TotalWrongChoiceManagement = 0;
    }
}
