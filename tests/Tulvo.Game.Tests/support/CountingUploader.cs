using System.Collections;
using Tulvo.Game.Online;
using Tulvo.Game.Session;

namespace Tulvo.Game.Tests.Support;

/// <summary>A game-server client that keeps what it is asked to send.</summary>
public sealed class CountingUploader : IScoreUploader
{
    public List<LevelReport> LevelReports { get; } = new();
    public List<StatisticsSummary> Summaries { get; } = new();
    public List<LevelCompletion> LevelCompletions { get; } = new();
    public List<LevelChoicesUpload> LevelChoices { get; } = new();

    public IEnumerator SendLevelChoices(LevelChoicesUpload choices)
    {
        LevelChoices.Add(choices);
        yield break;
    }

    public IEnumerator SendLevelReport(LevelReport report)
    {
        LevelReports.Add(report);
        yield break;
    }

    public IEnumerator SendStatisticsSummary(StatisticsSummary summary)
    {
        Summaries.Add(summary);
        yield break;
    }

    public IEnumerator SendLevelCompletion(LevelCompletion completion)
    {
        LevelCompletions.Add(completion);
        yield break;
    }
}
