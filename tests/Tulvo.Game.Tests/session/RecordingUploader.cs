using System.Collections;
using Tulvo.Game.Online;

namespace Tulvo.Game.Tests.Session;

/// <summary>A game-server client that keeps what it was asked to send.</summary>
internal sealed class RecordingUploader : IScoreUploader
{
    public List<LevelReport> Reports { get; } = new();
    public List<StatisticsSummary> Summaries { get; } = new();

    public IEnumerator SendLevelReport(LevelReport report)
    {
        Reports.Add(report);
        yield break;
    }

    public IEnumerator SendStatisticsSummary(StatisticsSummary summary)
    {
        Summaries.Add(summary);
        yield break;
    }
}
