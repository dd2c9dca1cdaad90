namespace Tulvo.Game.Tests.Support;

/// <summary>Player scripts through the menus of the shipped content.</summary>
public static class MenuScripts
{
    /// <summary>From the title through the disclaimer to the sign-in page.</summary>
    public const string ToSignIn = """
        wait 3.2
        press "DisclaimerAgree"
        wait 0.5

        """;

    /// <summary>
    /// From the title through the disclaimer and the sign-in page to the main menu: with no game server to
    /// answer, the player last signed in on this device goes on offline.
    /// </summary>
    public const string ToMainMenu = $"""
        wait 3.2
        press "DisclaimerAgree"
        wait 0.5
        type "SignInPhone" "{MenuSession.LastPlayerPhone}"
        press "SignIn"
        wait-server
        press "PlayOffline"
        wait 0.5

        """;

    /// <summary>On the sign-in page: a registered phone signs its player in, and the player goes on to the main menu.</summary>
    public static string SignIn(string phone) => $"""
        type "SignInPhone" "{phone}"
        press "SignIn"
        wait-server
        press "SignInContinue"
        wait 0.5

        """;

    /// <summary>From the main menu onto the map; the map's buttons are drawn 3.1 s after the language is set.</summary>
    public const string ToMap = """
        press "Play"
        wait 0.5

        """;

    /// <summary>Level 1 of the shipped content from its hub to the success screen: the shipped script without its first line.</summary>
    public static string Level1ToSuccess()
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", "level-1-to-success.txt"));
        return string.Join('\n', lines.Where(l => l.Trim() != "level 1")) + "\n";
    }
}
