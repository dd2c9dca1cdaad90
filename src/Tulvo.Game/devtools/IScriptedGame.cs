using Tulvo.Game.Session;

namespace Tulvo.Game.Devtools;

/// <summary>What a player script asks of the game besides presses and waits: a level started directly, a language chosen.</summary>
public interface IScriptedGame
{
    void StartLevel(int level);

    void SelectLanguage(LanguageType language);
}
