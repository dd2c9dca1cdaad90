using Tulvo.Server.Hosting;
using Tulvo.Server.Protocol.Bodies;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>"levelchoices": the choices of each ended play of a level, beside the level report, for the trainers' dashboard.</summary>
public static class LevelChoicesEndpoint
{
    public const string Path = "/levelchoices";

    public static void MapLevelChoices(this RouteGroupBuilder api, IGameStore store, ServerSettings settings) =>
        api.MapPost(Path, async (HttpContext context) =>
        {
            using var body = await RequestBody.ReadAsync(context, settings.MaxBodyBytes);
            await store.AddLevelChoicesAsync(LevelChoicesReader.Read(body.RootElement), context.RequestAborted);
            return JsonReply.Write(w => w.WriteString("stored", "level_choices"));
        });
}
