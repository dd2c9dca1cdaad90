namespace Tulvo.Game.Online;

#pragma warning disable CS8981 // The record's name is the protocol's own, all in lower case.
/// <summary>The registered player, as the registration's reply gives them back.</summary>
public sealed class basic_info
#pragma warning restore CS8981
{
    public string full_name = "";
    public string userid = "";
    public string total_score = "";
    public string level_attempted = "";
    public string level_completed = "";
    public string time_spent = "";
    public string user_exsists = "";
    public string phone = "";
}
