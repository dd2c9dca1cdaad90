using Tulvo.Game.Session;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>A tutorial hint of a screen: it stays only in the first level, the tutorial level.</summary>
public sealed class FirstLevelHint : GameComponent
{
    public override void Start() => Owner.SetActive(Session.Level_Id == Session.firstLevelID);
}
