namespace Tulvo.Game.Frontend;

/// <summary>The panels of the menu scene (category "UI") that other screens show and hide by name.</summary>
public static class MenuPanelNames
{
    public const string Title = "TitleScreen";
    public const string Disclaimer = "Disclaimer";
    public const string NavigationBar = "NavigationBar";
    public const string SignIn = "SignInScreen";
    public const string Registration = "RegistrationScreen";
    public const string UpdatePhone = "Update phone no";
    public const string MainMenu = "MainMenuScreen";
    public const string Settings = "SettingsScreen";
    public const string Credits = "CreditsScreen";
    public const string ClearData = "ClearDataScreen";
    public const string Leaderboard = "LeaderboardScreen";
    public const string Badge = "AchievementScreen";
    public const string Final = "FinalScreen";
    public const string Certificate = "CertificateScreen";
    public const string LevelMap = "LevelMap";
    public const string HospitalLoading = "LoadingScreenHospital";
    public const string ConnectionError = "ConnectionError";
    public const string Quit = "QuitScreen";
    public const string MenuTutorial = "MenuTutorial";
    public const string Debug = "DebugPanel";
}
