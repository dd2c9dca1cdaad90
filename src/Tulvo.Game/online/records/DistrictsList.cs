namespace Tulvo.Game.Online;

/// <summary>The reply of the district list.</summary>
public sealed class DistrictsList
{
    public List<ADistrict> district = new();
}
