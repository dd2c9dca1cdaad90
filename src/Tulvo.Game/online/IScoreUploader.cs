using System.Collections;

namespace Tulvo.Game.Online;

/// <summary>The game-server client's upload side: each send is a timed sequence run by the caller.</summary>
public interface IScoreUploader
{
    IEnumerator SendLevelReport(LevelReport report);

    IEnumerator SendStatisticsSummary(StatisticsSummary summary);

    /// <summary>A level group completed (sent once per group, when it unlocks the next one or issues the certificate).</summary>
    IEnumerator SendLevelCompletion(LevelCompletion completion);
}
