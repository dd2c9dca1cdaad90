namespace Tulvo.Game.Online;

/// <summary>
/// The account pages' own texts in English: the labels and placeholders the layouts start with before the
/// interface cells of the language in force replace them, and the field names, which stay English.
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
    public const string FullNamePlaceholder = "Player Name..";
    public const string WorkTypePlaceholder = "Work Type..";
    public const string CountryPlaceholder = "Country..";
    public const string StatePlaceholder = "State..";
    public const string DistrictPlaceholder = "District..";
    public const string DeliveriesPlaceholder = "No of deliveries..";
    public const string WorkAddressPlaceholder = "Work Address..";

    /// <summary>The registration form's slots, by position, with their placeholders after a reset (the state and district lists show theirs while nothing is chosen).</summary>
    public static readonly IReadOnlyList<(string Name, string Placeholder)> RegistrationSlots =
    [
        ("FullName", FullNamePlaceholder),
        ("WorkType", WorkTypePlaceholder),
        ("Country", CountryPlaceholder),
        ("State", StatePlaceholder),
        ("District", DistrictPlaceholder),
        ("Deliveries", DeliveriesPlaceholder),
        ("WorkAddress", WorkAddressPlaceholder),
        ("Phone", PhonePlaceholder),
    ];
}
