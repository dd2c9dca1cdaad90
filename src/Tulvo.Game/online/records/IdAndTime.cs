namespace Tulvo.Game.Online;

/// <summary>A level group completion as the server gives it back.</summary>
public sealed class IdAndTime
{
    public string level_id_completed = "";
    public string level_time_completion = "";
}
