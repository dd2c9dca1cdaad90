namespace Tulvo.Game.Online;

/// <summary>
/// The account pages' own texts in English: the labels the layouts start with before the interface
/// cells of the language in force replace them, and the placeholders and field names, which stay English.
/// </summary>
public static class AccountPageTexts
{
    public const string SignInTitle = "Sign in";
    public const string PhonePlaceholder = "Phone No...";
    public const string SignInButton = "Sign in";
    public const string NewRegistration = "New registration";
    public const string ChangePhone = "Change phone number";
    public const string PlayOffline = "Play offline";
    public const string Continue = "Continue";
    public const string Checking = "Checking…";
    public const string Registering = "Registering…";
    public const string RegistrationTitle = "New Player Registration";
    public const string Register = "Register";
    public const string UpdateTitle = "Change phone number";
    public const string OldNamePlaceholder = "Enter existing Full Name";
    public const string NewPhonePlaceholder = "New Phone No...";
    public const string NewNamePlaceholder = "New Full Name..";
    public const string CheckName = "Check name";
    public const string Submit = "Submit";
    public const string Back = "Back";
    public const string Logout = "Logout";

    /// <summary>The registration form's slots, by position, with their placeholders after a reset (the state and district lists show theirs while nothing is chosen).</summary>
    public static readonly IReadOnlyList<(string Name, string Placeholder)> RegistrationSlots =
    [
        ("FullName", "Player Name.."),
        ("WorkType", "Work Type.."),
        ("Country", "Country.."),
        ("State", "State.."),
        ("District", "District.."),
        ("Deliveries", "No of deliveries.."),
        ("WorkAddress", "Work Address.."),
        ("Phone", PhonePlaceholder),
    ];
}
