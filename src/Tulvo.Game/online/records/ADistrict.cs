namespace Tulvo.Game.Online;

/// <summary>One district of the district list.</summary>
public sealed class ADistrict
{
    public string id = "";
    public string stateid = "";
    public string name = "";
}
