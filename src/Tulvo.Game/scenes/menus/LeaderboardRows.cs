using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The leaderboard's rows as the server filled them: a row without a name shows no rank or stripe, and
/// the signed-in player's own row is marked, so that they find themselves at a glance.
/// </summary>
public sealed class LeaderboardRows : GameComponent
{
    public readonly List<(SceneObject? Stripe, SceneObject Rank, TextElement Name, TextElement Score, SceneObject Mark)> rows = new();

    public override void Update()
    {
        var player = Session.full_name ?? "";
        foreach (var (stripe, rank, name, score, mark) in rows)
        {
            var filled = !string.IsNullOrEmpty(name.Text);
            if (rank.ActiveSelf != filled) rank.SetActive(filled);
            if (stripe is not null && stripe.ActiveSelf != filled) stripe.SetActive(filled);
            var mine = filled && player.Length > 0 && string.Equals(name.Text, player, StringComparison.Ordinal);
            if (mark.ActiveSelf != mine) mark.SetActive(mine);
            name.Color = score.Color = mine ? Theme.Primary : Theme.Ink;
            name.Bold = score.Bold = mine;
        }
    }
}
