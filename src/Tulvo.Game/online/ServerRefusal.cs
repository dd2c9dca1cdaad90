using System.Text.Json;
using Tulvo.Platform.Http;

namespace Tulvo.Game.Online;

/// <summary>
/// The game server's own refusal of a body: 400 (not a body it takes), 409 (at odds with what it stores) or 413
/// (too large), answered in its error shape, one JSON object holding nothing but a non-empty "error" reason. Only
/// such an answer says the body can never be taken; a gateway's or a proxy's 4xx, JSON or not, a time-out or a
/// rate limit says nothing about the body itself.
/// </summary>
public static class ServerRefusal
{
    private const string ReasonKey = "error";
    private static readonly int[] Statuses = [400, 409, 413];

    public static bool Is(HttpResult result)
    {
        if (!Statuses.Contains(result.Status) || string.IsNullOrWhiteSpace(result.Text)) return false;
        try
        {
            using var reply = JsonDocument.Parse(result.Text);
            var root = reply.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.EnumerateObject().Count() == 1
                && root.TryGetProperty(ReasonKey, out var reason)
                && reason.ValueKind == JsonValueKind.String
                && reason.GetString()!.Trim().Length > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
