namespace Tulvo.Game.Online;

/// <summary>One row of the leaderboard.</summary>
public sealed class NameAndScore
{
    public string full_name = "";
    public string total_score = "";
}
