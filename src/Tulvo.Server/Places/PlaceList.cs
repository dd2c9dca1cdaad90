using System.Reflection;

namespace Tulvo.Server.Places;

/// <summary>A state or union territory as the registration form lists it.</summary>
public sealed record State(int Id, string Name);

/// <summary>A district of a state.</summary>
public sealed record District(int Id, int StateId, string Name);

/// <summary>
/// The states and districts offered at registration, read once from the seed lists built into the server.
/// A district query names a state by its position in the state list (the first state is 1), which is its id.
/// </summary>
public sealed class PlaceList
{
    private readonly Dictionary<int, IReadOnlyList<District>> districtsByState;

    public IReadOnlyList<State> States { get; }

    private PlaceList(IReadOnlyList<State> states, IEnumerable<District> districts)
    {
        States = states;
        districtsByState = districts.GroupBy(d => d.StateId).ToDictionary(g => g.Key, g => (IReadOnlyList<District>)g.ToList());
    }

    /// <summary>The districts of the state at <paramref name="position"/> in the state list, or null past its end.</summary>
    public IReadOnlyList<District>? DistrictsOf(int position) =>
        position >= 1 && position <= States.Count
            ? districtsByState.GetValueOrDefault(States[position - 1].Id, [])
            : null;

    public static PlaceList Load()
    {
        var states = ReadRows("india-states.tsv").Select(c => new State(int.Parse(c[0]), c[1])).ToList();
        var districts = ReadRows("india-districts.tsv").Select(c => new District(int.Parse(c[1]), int.Parse(c[0]), c[2]));
        return new PlaceList(states, districts);
    }

    /// <summary>The data rows of a seed list: comment lines (#) and the header row are left out.</summary>
    private static IEnumerable<string[]> ReadRows(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Tulvo.Server.Places." + file)
            ?? throw new InvalidOperationException("seed list missing from the server: " + file);
        using var reader = new StreamReader(stream);
        var header = true;
        var rows = new List<string[]>();
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('#') || line.Length == 0) continue;
            if (header) { header = false; continue; }
            rows.Add(line.Split('\t'));
        }
        return rows;
    }
}
