namespace Tulvo.Bench.Server;

/// <summary>The kinds of request measured, in the order they run: each wrk script with the path it asks for.</summary>
public static class Kinds
{
    public const string Empty = "empty endpoint";

    public static readonly (string Name, string Script, string Path)[] All =
    [
        (Empty, "get", "/healthz"),
        ("uploads", "upload", "/"),
        ("phone queries", "query", "/"),
        ("leaderboard", "get", "/tulvo_game_api_3/v1/index.php/leaderboard"),
    ];
}
