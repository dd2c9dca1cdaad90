using Tulvo.Game.Session;

namespace Tulvo.Game.Online;

/// <summary>Where the game server is and the paths of its endpoints under that address.</summary>
public static class GameServer
{
    public const string States = "/tulvo_game_api_5/v1/index.php/state";
    public const string Districts = "/tulvo_game_api_5/v1/index.php/district";
    public const string CheckName = "/tulvo_game_api_5/v1/index.php/checkname";
    public const string GameData = "/tulvo_game_api_5/v1/index.php/gamedata";
    /// <summary>The choices of each ended play, for the trainers' dashboard; a server older than it answers 404.</summary>
    public const string LevelChoices = "/tulvo_game_api_5/v1/index.php/levelchoices";
    public const string UpdatePhoneNumber = "/tulvo_game_api_5/v1/index.php/updatephonenumber";
    public const string CheckFullNameIsPresent = "/tulvo_game_api_5/v1/index.php/checkfullnameispresent";
    public const string Leaderboard = "/tulvo_game_api_3/v1/index.php/leaderboard";

    /// <summary>An endpoint's address on the server the session knows (its <c>GameServerBaseAddress</c>).</summary>
    public static string Url(GameSession session, string endpoint) => session.GameServerBaseAddress.TrimEnd('/') + endpoint;

    public static readonly IReadOnlyDictionary<string, string> JsonHeaders =
        new Dictionary<string, string> { ["Content-Type"] = "application/json" };

    public static readonly IReadOnlyDictionary<string, string> JsonExchangeHeaders =
        new Dictionary<string, string> { ["Content-Type"] = "application/json", ["Accept"] = "application/json" };
}
