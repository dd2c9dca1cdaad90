using System.Globalization;

namespace Tulvo.Game.Progression;

/// <summary>The one scene that hosts every level, the game events that load and unload it, and the panel names around it.</summary>
public static class LevelSceneNames
{
    public const string SceneName = "Level_1";
    public const int MenuBuildIndex = 0;
    public const int LevelBuildIndex = 1;
    public const string LoadEvent = "LoadLevel_1";
    public const string UnloadEventPrefix = "UnloadLevel_";
    public static readonly string UnloadEvent = UnloadEventPrefix + LevelBuildIndex.ToString(CultureInfo.InvariantCulture);

    public const string MenuCategory = "UI";
    public const string LevelCategory = "Hospital";
    public const string LoadingScreen = "LoadingScreen";
    public const string LevelSelectionScreen = "LevelSelectionScreen";

    /// <summary>Sent when the player pauses a level; the menu scene sets the pause reminder on it.</summary>
    public const string GamePausedEvent = "GamePaused";
    public const string GameResumedEvent = "GameResumed";
}
