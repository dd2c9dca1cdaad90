namespace Tulvo.Game.Online;

/// <summary>The reply of the old-name check on the update-phone page.</summary>
public sealed class Old_Player
{
    public bool full_name_exists;
    public bool can_update_phone_number;
}
