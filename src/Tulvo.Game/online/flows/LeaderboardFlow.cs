/*
 * Runs as a sequence that requests the leaderboard through the AccountClient, waits for
 * completion, then writes either names and scores into the page's labels or a failure text into
 * its message line.
 */
using System.Collections;
using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>Fills the leaderboard's rows in reply order; a failed fetch keeps the rows and says why.</summary>
public sealed class LeaderboardFlow(APIwithJSON pages, AccountClient client)
{
    public IEnumerator Show()
    {
        var call = client.Leaderboard();
        yield return call.Completion;
        // Must follow the wait: the first access reads the request's result and caches the outcome
        // for later ones.
        var reply = call.Reply;
        if (reply.Record is not { } board)
        {
            if (reply.Failure is { Kind: ServerFailureKind.Unreadable })
            {
                AccountMessages.Show(pages.leaderboardMessage, AccountMessages.Text(pages.Session, AccountFlowTexts.LeaderboardUnreadable));
            }
            else InterfaceCellText.Fill(pages.Session, pages.leaderboardMessage, WorksheetLayout.Interface.LeaderboardNotFetched, AccountFlowTexts.LeaderboardNotFetched, FontRole.Body);
            yield break;
        }
        if (pages.leaderboardMessage is not null) pages.leaderboardMessage.Text = "";
        // With a cap above 3, a reply of 3 entries writes rows 0 to 2; later rows keep their
        // earlier text.
        var rows = Math.Min(APIwithJSON.LeaderboardRows, board.data.Count);
        for (var i = 0; i < rows; i++)
        {
            if (i < pages.fullNames.Count) pages.fullNames[i].Text = board.data[i].full_name;
            if (i < pages.totalScores.Count) pages.totalScores[i].Text = board.data[i].total_score;
        }
    }
}
