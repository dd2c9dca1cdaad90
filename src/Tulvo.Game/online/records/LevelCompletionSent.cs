namespace Tulvo.Game.Online;

/// <summary>The level-group completion body as it was sent, read back to know whose completion a reply answers.</summary>
public sealed class LevelCompletionSent
{
    public string phone = "";
    public string level_id_completed = "";
}
