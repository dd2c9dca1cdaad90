using Tulvo.Game.Session;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>A tutorial hint of a screen: it stays only in the first level, the tutorial level.</summary>
public sealed class FirstLevelHint : Component
{
    public override void Start() => Owner.SetActive(GameManager.Level_Id == GameManager.firstLevelID);
}
