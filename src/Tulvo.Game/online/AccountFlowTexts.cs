namespace Tulvo.Game.Online;

/// <summary>The fixed English texts of the account flows, the same in both interface languages.</summary>
public static class AccountFlowTexts
{
    public const string PhoneExists = "Phone exist. Please choose a different phone no";
    public const string PhoneInUse = "Phone no already in use";
    public const string PhoneDoesNotExist = "Phone no does not exist";
    public const string PhoneInvalid = "Phone no is invalid";
    public const string PhoneInvalidUpdatePage = "Phone No Invalid";
    public const string InvalidPhoneField = "Ivalid Phone No";
    public const string NameHasPhone = "This name already has phone no";
    public const string NameDoesNotExist = "This name does not Exist";
    public const string WrongOldName = "Wrong old name";
    public const string PhoneNoExist = "Phone no exist";
    public const string UserDoesNotExist = "User does not exist";
    public const string EnterData = "Please enter data";
    public const string EnterNumber = "Please enter number";
    public const string GpsDisabled = "gps disabled";
    public const string NoConnection = "The game server could not be reached. Check the connection and try again.";
    public const string LeaderboardNotFetched = "The leaderboard could not be fetched: no connection to the game server. It shows what it showed before.";

    /// <summary>The sign-in page's line when the server cannot be reached and this device knows the player.</summary>
    public static string NoConnectionPlayOffline(string name) =>
        $"No connection to the game server. You can go on offline as {name}; your results are sent when the server answers again.";
}
