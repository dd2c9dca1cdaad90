using System.Globalization;
using Tulvo.Server.Hosting;
using Tulvo.Server.Places;
using Tulvo.Server.Protocol.Bodies;

namespace Tulvo.Server.Protocol;

/// <summary>The state list and the districts of one state, for the registration form.</summary>
public static class PlacesEndpoints
{
    public static void MapPlaces(this RouteGroupBuilder api, PlaceList places, ServerSettings settings)
    {
        var statesReply = JsonReply.Write(w =>
        {
            w.WriteStartArray("state");
            foreach (var state in places.States)
            {
                w.WriteStartObject();
                w.WriteString("id", state.Id.ToString(CultureInfo.InvariantCulture));
                w.WriteString("name", state.Name);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
        api.MapGet("/state", () => statesReply);

        api.MapPost("/district", async (HttpContext context) =>
        {
            using var body = await RequestBody.ReadAsync(context, settings.MaxBodyBytes);
            var root = Shape.Object(body.RootElement, "the body");
            if (!Shape.HasExactly(root, "state")) throw new BadBodyException("the district query holds only \"state\"");
            // 0 is the form's empty first option: it has no districts.
            var position = Shape.Whole(root, "state", 0, places.States.Count);
            var districts = places.DistrictsOf(position) ?? [];
            return JsonReply.Write(w =>
            {
                w.WriteStartArray("district");
                foreach (var district in districts)
                {
                    w.WriteStartObject();
                    w.WriteString("id", district.Id.ToString(CultureInfo.InvariantCulture));
                    w.WriteString("stateid", position.ToString(CultureInfo.InvariantCulture));
                    w.WriteString("name", district.Name);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            });
        });
    }
}
