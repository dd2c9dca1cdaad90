namespace Tulvo.Game.Online;

/// <summary>One state of the state list.</summary>
public sealed class AStates
{
    public string id = "";
    public string name = "";
}
