namespace Tulvo.Game.Online;

/// <summary>The reply of a phone-and-name change.</summary>
public sealed class UpdatePhoneResponse
{
    public bool wrong_old_full_name;
    public bool phone_already_exist;
    public bool user_exist;
}
