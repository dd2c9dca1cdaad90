namespace Tulvo.Game.Online;

/// <summary>
/// What the buttons of the account pages ask for: signing in by phone, registering, changing the
/// phone number and name, the leaderboard. The pages report through <see cref="AccountPageTexts"/>.
/// </summary>
public interface IAccountFlows
{
    void SignIn(string phone);

    void Register();

    void ValidateOldName(string oldName);

    void UpdatePhoneAndName();

    void GetLeaderboard();
}
