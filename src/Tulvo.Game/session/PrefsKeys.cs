using System.Globalization;

namespace Tulvo.Game.Session;

/// <summary>Every key the game keeps in the device store, in one place.</summary>
public static class PrefsKeys
{
    public const string FullName = "full_name";
    public const string PhoneNo = "phone";

    /// <summary>The state and district of the player last signed in here, for the certificate of offline play.</summary>
    public const string State = "state";

    public const string District = "district";

    /// <summary>Sum of the scores of every level whose end was uploaded.</summary>
    public const string TotalScore = "TS";

    /// <summary>Levels loaded over the device's life.</summary>
    public const string AttemptedLevels = "NOAL";

    public const string CompletedLevels = "NOCL";

    /// <summary>Minutes played over the device's life.</summary>
    public const string TotalTimeSpent = "TTSIA";

    /// <summary>Prefix of the per-level wrong-diagnosis count: "WCDScenario4" for level 4.</summary>
    public const string WrongDiagnosisPrefix = "WCDScenario";

    /// <summary>"English" or "Hindi".</summary>
    public const string Language = "Language";

    /// <summary>1 while sound and speech are off, 0 when on.</summary>
    public const string Mute = "Mute";

    /// <summary>The music volume.</summary>
    public const string Volume = "Volume";

    /// <summary>The certificate's date.</summary>
    public const string CertificateDate = "Date";

    /// <summary>The certificate's code, as the game server issued it; absent while the completion waits to be sent.</summary>
    public const string CertificateCode = "CertificateCode";

    /// <summary>The text of the certificate's QR code: its check page's address; absent when the server has no public address.</summary>
    public const string CertificateCheck = "CertificateCheck";

    /// <summary>The badge level; absent reads as 1.</summary>
    public const string PlayerBadgeLevel = "PlayerBadgeLevel";

    /// <summary>1 once the hand that shows a deck can be swiped has been shown on this device.</summary>
    public const string SwipeHintShown = "SwipeHintShown";

    /// <summary>The player's practice items (level, task, stage, when due), as JSON.</summary>
    public const string PracticeItems = "PracticeItems";

    /// <summary>When (UTC, round-trip text) the last practice reminder was set to come: one a day at most.</summary>
    public const string PracticeReminderAt = "PracticeReminderAt";

    /// <summary>A level's score when it was first cleared; the key's presence marks the level cleared.</summary>
    public static string ClearedLevel(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Present once a play of the level has ended on this device: later plays are not first attempts.</summary>
    public static string EndedLevel(int level) => "Ended" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Set to 1 when the group before it is complete and opens the group; nothing reads it. Stored files have it as "LevelGroup2".</summary>
    public static string OpenedGroup(int group) => "LevelGroup" + group.ToString(CultureInfo.InvariantCulture);

    public static string WrongDiagnoses(int level) => WrongDiagnosisPrefix + level.ToString(CultureInfo.InvariantCulture);
}
