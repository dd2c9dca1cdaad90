namespace Tulvo.Game.Online;

/// <summary>The leaderboard, in the order its rows are shown.</summary>
public sealed class LeaderBoard
{
    public List<NameAndScore> data = new();
}
