namespace Tulvo.Game.Online;

/// <summary>The player half of the phone query's reply.</summary>
public sealed class playerInfoAndStats
{
    public string phone = "";
    public string userid = "";
    public string full_name = "";
    public string work_type = "";
    public string country = "";
    public string state = "";
    public string district = "";
    public string deliveries = "";
    public string work_address = "";
    public string latitude = "";
    public string longitude = "";
    public string total_score = "";
    public string level_attempted = "";
    public string level_completed = "";
    public string time_spent = "";
    public bool user_exsists;
    public scenario_score scenario_1 = new();
    public scenario_score scenario_3 = new();
}
