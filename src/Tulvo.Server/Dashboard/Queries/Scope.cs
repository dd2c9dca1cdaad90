using Tulvo.Server.Dashboard.Accounts;

namespace Tulvo.Server.Dashboard.Queries;

/// <summary>
/// The districts a query may read: every district, or a list of them. It writes its condition with parameters only,
/// never with a district's text in the SQL.
/// </summary>
public sealed record Scope(IReadOnlyList<Place>? Places)
{
    public static readonly Scope Everywhere = new((IReadOnlyList<Place>?)null);

    public static Scope Of(TrainerAccount account) => account.IsAdmin ? Everywhere : new Scope(account.Districts);

    public static Scope One(Place place) => new([place]);

    /// <summary>The SQL condition on the given state and district columns, and its parameters.</summary>
    public (string Sql, (string, object?)[] Parameters) Condition(string stateColumn, string districtColumn)
    {
        if (Places is null) return ("1 = 1", []);
        if (Places.Count == 0) return ("1 = 0", []);
        var parts = Places.Select((_, i) => $"({stateColumn} = @s{i} AND {districtColumn} = @d{i})");
        var parameters = Places.SelectMany((p, i) => new (string, object?)[] { ($"@s{i}", p.State), ($"@d{i}", p.District) }).ToArray();
        return ("(" + string.Join(" OR ", parts) + ")", parameters);
    }
}
