namespace Tulvo.Game.Online;

/// <summary>
/// The account flows' texts in English, which the flows keep for their logic; a player reads each through
/// <see cref="AccountMessages"/>, in the interface cell of the language in force.
/// </summary>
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
    public const string EnterData = "Please enter data";
    public const string EnterNumber = "Please enter number";
    public const string GpsDisabled = "gps disabled";
    public const string NoConnection = "The game server could not be reached. Check the connection and try again.";
    public const string LeaderboardNotFetched = "The leaderboard could not be fetched: no connection to the game server. It shows what it showed before.";
    public const string LeaderboardUnreadable = "The leaderboard could not be read from the game server's answer. It shows what it showed before.";
    public const string UnreadableReply = "The game server's answer could not be read. Please try again.";
    public const string SignInNotConfirmed = "The game server's answer did not confirm this phone no, so nobody was signed in. Please try again.";
    public const string PhoneAlreadyRegistered = "This phone no is already registered. Sign in with it, or choose a different phone no.";
    public const string RegistrationNotConfirmed = "The game server's answer did not confirm the registration. Please try again.";
    public const string StatesNotFetched = "The list of states could not be fetched from the game server. Close the form and open it again to retry.";
    public const string NoStates = "The game server sent no states. Close the form and open it again to retry.";
    public const string DistrictsNotFetched = "The list of districts could not be fetched from the game server. Choose the state again to retry.";
    public const string NoDistricts = "The game server sent no districts for this state.";
    public const string OldNameNotChecked = "The name could not be checked: the game server's answer could not be read. Please try again.";
    public const string PhoneNotChanged = "The phone no could not be changed: the game server's answer could not be read. Please try again.";
    public const string WaitingResultsNotSent = "Your results waiting on this device could not be sent to the game server, so the phone no was not changed. Check the connection and try again.";

    public const string ServerErrorTemplate = "The game server could not answer (error {0}). Please try again later.";
    public const string NoConnectionPlayOfflineTemplate = "No connection to the game server. You can go on offline as {1}; your results are sent when the server answers again.";

    public static string ServerError(int status) => WithStatus(ServerErrorTemplate, status);

    /// <summary>The sign-in page's line when the server cannot be reached and this device knows the player.</summary>
    public static string NoConnectionPlayOffline(string name) => WithName(NoConnectionPlayOfflineTemplate, name);

    // Replace, not Format: a name a player typed may hold braces.
    internal static string WithStatus(string template, int status) =>
        template.Replace("{0}", status.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    internal static string WithName(string template, string name) => template.Replace("{1}", name, StringComparison.Ordinal);
}
