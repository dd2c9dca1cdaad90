namespace Tulvo.Game.Online;

/// <summary>The reply of a registration.</summary>
public sealed class NewRegisteredPlayer
{
    public basic_info basic_info = new();
}
