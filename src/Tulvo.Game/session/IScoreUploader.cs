using System.Collections;

namespace Tulvo.Game.Session;

/// <summary>What the session hands to the game-server client at the end of a level or group; each send is a timed sequence run by the caller.</summary>
public interface IScoreUploader
{
    IEnumerator SendLevelReport(LevelReport report);

    IEnumerator SendStatisticsSummary(StatisticsSummary summary);

    /// <summary>The choices of a play that ended, for the trainers' dashboard.</summary>
    IEnumerator SendLevelChoices(LevelChoicesUpload choices);

    /// <summary>A level group completed (sent once per group, when it unlocks the next one or issues the certificate).</summary>
    IEnumerator SendLevelCompletion(LevelCompletion completion);
}
