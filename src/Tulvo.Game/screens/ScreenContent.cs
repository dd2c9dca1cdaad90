using Tulvo.Game.Session;

namespace Tulvo.Game.Screens;

/// <summary>
/// What a content-driven screen reads its texts from: the document, its interface and level-data
/// worksheets, the level's row and the language. A layout hands it to its screens; they keep it
/// for their life, so a change of language does not reach a screen already started.
/// </summary>
public sealed record ScreenContent(string DocName, int InterfaceSheetId, int LevelDataSheetId, int Row, LanguageType Language)
{
    /// <summary>The content the session has in force now.</summary>
    public static ScreenContent InForce(GameSession session) =>
        new(session.DocName, session.UISheedLoaded, session.LevelDataSheetLoaded, LevelRow.Current(session), session.Language);
}
