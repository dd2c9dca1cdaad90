using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>
/// The account pages while the game has no server part: every request says so on the page it came
/// from, and the player goes on with "play offline".
/// </summary>
public sealed class OfflineAccountFlows : IAccountFlows
{
    private readonly TextElement? _signInMessage;
    private readonly TextElement? _registrationMessage;
    private readonly TextElement? _updateMessage;
    private readonly TextElement? _leaderboardMessage;

    public OfflineAccountFlows(TextElement? signInMessage, TextElement? registrationMessage, TextElement? updateMessage, TextElement? leaderboardMessage)
    {
        _signInMessage = signInMessage;
        _registrationMessage = registrationMessage;
        _updateMessage = updateMessage;
        _leaderboardMessage = leaderboardMessage;
    }

    public void SignIn(string phone) => Say(_signInMessage);

    public void Register() => Say(_registrationMessage);

    public void ValidateOldName(string oldName) => Say(_updateMessage);

    public void UpdatePhoneAndName() => Say(_updateMessage);

    public void GetLeaderboard() => Say(_leaderboardMessage, AccountPageTexts.LeaderboardUnavailable);

    private static void Say(TextElement? message, string text = AccountPageTexts.ServerUnavailable)
    {
        GameLog.Write("No game server part in this build: " + text);
        if (message is not null) message.Text = text;
    }
}
