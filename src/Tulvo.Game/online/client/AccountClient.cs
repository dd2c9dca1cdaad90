using System.Text;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Http;
using Tulvo.Platform.Json;

namespace Tulvo.Game.Online;

/// <summary>
/// The account requests of the game server, one method each: the request goes out as the protocol writes
/// it, and the reply comes back read into its record, or as a failure. A reply about a player must name
/// the phone that was asked about; one that names another, or none, is no answer. It speaks to the server
/// its host's session knows, and logs to its host's log.
/// </summary>
public sealed class AccountClient(Func<Host> host)
{
    public ServerCall<PhoneLookup> LookUpPhone(string phone) =>
        new("phone lookup", host().Log, Post(GameServer.CheckName, ProtocolBodies.PhoneQuery(phone), GameServer.JsonExchangeHeaders), text =>
        {
            if (!JsonRecordReader.TryRead<playerInfoAndStats>(text, out var player)) return Unreadable<PhoneLookup>(text);
            if (player.user_exsists && player.phone != phone) return NotConfirmed<PhoneLookup>(text);
            JsonRecordReader.TryRead<ScenarioNoAndScore>(text, out var progress);
            return new(new PhoneLookup(player, progress), null, text);
        });

    public ServerCall<basic_info> Register(RegistrationDetails details) =>
        new("registration", host().Log, Post(GameServer.GameData, ProtocolBodies.Registration(details), GameServer.JsonHeaders), text =>
        {
            if (!JsonRecordReader.TryRead<NewRegisteredPlayer>(text, out var registered)) return Unreadable<basic_info>(text);
            var player = registered.basic_info;
            return player.phone == details.Phone && player.full_name.Length > 0 ? new(player, null, text) : NotConfirmed<basic_info>(text);
        });

    public ServerCall<Old_Player> CheckOldName(string oldFullName) =>
        new("old-name check", host().Log, Post(GameServer.CheckFullNameIsPresent, ProtocolBodies.OldNameQuery(oldFullName), GameServer.JsonHeaders), Read<Old_Player>);

    public ServerCall<UpdatePhoneResponse> ChangePhoneAndName(string oldFullName, string phone, string newFullName) =>
        new("phone change", host().Log, Post(GameServer.UpdatePhoneNumber, ProtocolBodies.PhoneAndNameUpdate(oldFullName, phone, newFullName), GameServer.JsonHeaders), Read<UpdatePhoneResponse>);

    public ServerCall<LeaderBoard> Leaderboard() => new("leaderboard", host().Log, host().Http.Get(Url(GameServer.Leaderboard)), Read<LeaderBoard>);

    public ServerCall<StatesList> States() => new("state list", host().Log, host().Http.Get(Url(GameServer.States)), Read<StatesList>);

    public ServerCall<DistrictsList> Districts(int stateId) =>
        new("district list", host().Log, Post(GameServer.Districts, ProtocolBodies.DistrictQuery(stateId), GameServer.JsonHeaders), Read<DistrictsList>);

    private HttpRequest Post(string endpoint, string body, IReadOnlyDictionary<string, string> headers) =>
        host().Http.Post(Url(endpoint), Encoding.UTF8.GetBytes(body), headers);

    private string Url(string endpoint) => GameServer.Url(host().Session, endpoint);

    private static ServerReply<T> Read<T>(string text) where T : class, new() =>
        JsonRecordReader.TryRead<T>(text, out var record) ? new(record, null, text) : Unreadable<T>(text);

    private static ServerReply<T> Unreadable<T>(string text) where T : class => new(null, ServerFailure.Unreadable, text);

    private static ServerReply<T> NotConfirmed<T>(string text) where T : class => new(null, ServerFailure.NotConfirmed, text);
}
