namespace Tulvo.Game.Online;

/// <summary>The reply of the state list.</summary>
public sealed class StatesList
{
    public List<AStates> state = new();
}
