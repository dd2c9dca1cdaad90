namespace Tulvo.Server.Protocol.Bodies;

/// <summary>One pick of a card in a task, so many seconds into the level's play clock.</summary>
public sealed record Choice(string Task, int Card, bool Right, int Seconds);

/// <summary>
/// The choices of one ended play, ended at <paramref name="EndedAt"/> by the device's clock ("yyyy-MM-dd HH:mm:ss"), of a level, in the order they were made, with how it ended. <paramref name="CardNames"/>
/// names the picked cards in <paramref name="Language"/>, as far as the body had room for them. <paramref name="Mode"/> is
/// null for a play of the level, or "practice" or "assessment" for a play that counts as neither.
/// </summary>
public sealed record LevelChoices(
    string Phone, string FullName, int Level, string Language, bool FirstAttempt, string Outcome, int Score, string EndedAt,
    IReadOnlyList<Choice> Choices, IReadOnlyDictionary<int, string> CardNames, string? Mode = null)
{
    public const string Success = "success";
    public static readonly string[] Modes = ["practice", "assessment"];

    public bool Won => Outcome == Success;
}
