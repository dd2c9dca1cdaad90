using System.Collections;
using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Session;

/// <summary>
/// The game-manager object of a run: hands its fonts to the session when it starts, counts the play
/// clock in fixed steps and holds the game-server client the session's reports go to. What the
/// run remembers is its host's <see cref="GameSession"/>; the names of its values stay here.
/// </summary>
public sealed class GameManager : GameComponent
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

    public const int HindiSpeechSheetId = GameSession.HindiSpeechSheetId;

    // Settings of the game-manager object.
    public FontAsset? hindiHeadingFont2set;
    public FontAsset? hindiButtonLableFont2set;
    public FontAsset? hindiTextFont2set;
    public FontAsset? englishHeadingFont2set;
    public FontAsset? englishButtonLableFont2set;
    public FontAsset? EnglishTextFont2set;
    public IScoreUploader? apiScript;

    public override void Start()
    {
        var session = Session;
        session.hindiHeadingFont = hindiHeadingFont2set;
        session.hindiButtonLableFont = hindiButtonLableFont2set;
        session.hindiTextFont = hindiTextFont2set;
        session.englishHeadingFont = englishHeadingFont2set;
        session.englishButtonLableFont = englishButtonLableFont2set;
        session.EnglishTextFont = EnglishTextFont2set;
        session.hindiTTSsheetLoaded = HindiSpeechSheetId;
        session.reference = this;
        Owner.GetComponent<IReminderSchedule>()?.CancelAllReminders();
    }

    /// <summary>The play clock: whole minutes of play, counted in fixed steps, so paused time is not counted.</summary>
    public override void FixedUpdate()
    {
        var session = Session;
        var step = Host.FixedDeltaTime;
        session.secondsSpentThisSession += step;
        session.secondsTimer += step;
        if (session.secondsTimer >= 60)
        {
            session.minuteSpentThisSession += 1;
            Host.Log.Write(session.minuteSpentThisSession.ToString(CultureInfo.InvariantCulture));
            session.secondsTimer = 0;
        }
    }

    public void StartInvestigationTiem() => Session.investigationStartTime = Session.secondsSpentThisSession;

    public void StopInvestigationTiem() => Session.investigationEndTime = Session.secondsSpentThisSession;

    public void StartManagementTime() => Session.managementStartTime = Session.secondsSpentThisSession;

    public void StopManagementTime() => Session.managementEndTime = Session.secondsSpentThisSession;
}
