namespace Tulvo.Server.Dashboard.Accounts;

/// <summary>A state and one of its districts, as workers register them.</summary>
public sealed record Place(string State, string District)
{
    public override string ToString() => State + "/" + District;
}

/// <summary>A dashboard account: an administrator sees every district, a trainer only theirs.</summary>
public sealed record TrainerAccount(string Name, bool IsAdmin, IReadOnlyList<Place> Districts)
{
    public const string TrainerRole = "trainer";
    public const string AdminRole = "admin";

    public bool May(string state, string district) => IsAdmin || Districts.Contains(new Place(state, district));
}
