namespace Tulvo.Game.Online;

#pragma warning disable CS8981 // The record's name is the protocol's own, all in lower case.
/// <summary>What the server holds about one level.</summary>
public sealed class scenario_score
#pragma warning restore CS8981
{
    public string score = "";
    public string time_taken = "";
    public string investigation_total_right_choice = "";
    public string investigation_total_wrong_choice = "";
    public string investigation_right_choice_chosen = "";
    public string investigation_wrong_choice_chosen = "";
    public string investigation_score = "";
    public string investigation_time_taken = "";
    public string diagnosis_wrong_choice_chosen = "";
    public string management_total_right_choice = "";
    public string management_total_wrong_choice = "";
    public string management_right_choice_chosen = "";
    public string management_wrong_choice_chosen = "";
    public string management_score = "";
    public string management_time_taken = "";
}
