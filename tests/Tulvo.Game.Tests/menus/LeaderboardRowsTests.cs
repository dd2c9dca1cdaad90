/*
 * Checks the leaderboard against a real game server that holds a single player. A script signs
 * that player up through the game, the board is opened, and the table's rows are looked up by name
 * and number: row 1 must show its rank and the player's own mark, the others nothing.
 */
using Tulvo.Game.Devtools;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The leaderboard as a player sees it: only the rows the server filled, their own row marked.</summary>
public sealed class LeaderboardRowsTests
{
    [Fact]
    public void A_board_of_one_shows_one_ranked_row_and_marks_the_signed_in_player()
    {
        using var server = new RealGameServer();
        var game = new MenuSession(server: server);
        // Parsed here with the scripts folder given, so that the include of "sign-up.txt" can be
        // resolved.
        PlayerScript.Parse(MenuScripts.ToSignIn + "include \"sign-up.txt\"\n", Path.Combine(AppContext.BaseDirectory, "scripts"))
            .Run(game.Host, game.Game, game.Writer);

        game.Play("press \"Leaderboard\"\nwait-server\nwait 0.5");

        game.Driver.AssertShowing("Asha Devi");
        var table = game.Parts.LeaderboardPanel.Owner.Find("Table")!;
        Assert.True(table.Find("Rank1")!.ActiveInHierarchy);
        Assert.True(table.Find("Mine1")!.ActiveInHierarchy);
        // The range starts at 2 and holds Rows - 1 numbers, so it ends at the last row.
        Assert.All(Enumerable.Range(2, LeaderboardLayout.Rows - 1), row =>
        {
            Assert.False(table.Find($"Rank{row}")!.ActiveInHierarchy);
            Assert.False(table.Find($"Mine{row}")!.ActiveInHierarchy);
            // A row may have no stripe object at all, which counts as not shown.
            Assert.False(table.Find($"Stripe{row}")?.ActiveInHierarchy ?? false);
        });
    }
}
