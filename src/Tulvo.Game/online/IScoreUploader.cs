using System.Collections;

namespace Tulvo.Game.Online;

/// <summary>The game-server client's upload side: each send is a timed sequence run by the caller.</summary>
public interface IScoreUploader
{
    IEnumerator SendLevelReport(LevelReport report);

    IEnumerator SendStatisticsSummary(StatisticsSummary summary);

    IEnumerator SendLevelGroupCompletion(LevelGroupCompletion completion);
}
