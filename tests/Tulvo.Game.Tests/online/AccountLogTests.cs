/*
 * Drives the account screens of a headless host against a loopback server, then searches the
 * host's log for personal details. The constructor points the session at the server, gives the
 * host a fixed position and builds the screens on it. The theory runs lookup, registration,
 * sign-in, phone change, leaderboard and sign-out in one sequence, with Settle waiting out each
 * request before the next step. Replies and typed fields carry the same constants that the closing
 * assertion looks for.
 */
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Location;
using Tulvo.Testing;

namespace Tulvo.Game.Tests.Online;

/// <summary>What the account flows write into the game's log: how each request went, and nothing about the player.</summary>
public sealed class AccountLogTests : IDisposable
{
    private const string Phone = "9345678012";
    private const string NewPhone = "9345678013";
    private const string Name = "Zubeda Quraishi";
    private const string NewName = "Zubeda Q Ansari";
    private const string Address = "Ward Seventeen Lanka";
    private const string ReplyMarker = "only-in-the-reply";

    private readonly LoopbackHttpServer _server = new();
    private readonly HeadlessHost _host = new();
    private readonly AccountScreens _screens;

    public AccountLogTests()
    {
        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        _host.Position = new FixedPosition(true, 26.912434f, 75.787271f);
        _screens = new AccountScreens(_host);
    }

    public void Dispose()
    {
        _host.Position = new FixedPosition(false, 0, 0);
        _server.Dispose();
    }

    /// <summary>
    /// Idle means the courier is not sending, the spinner is hidden and at most one sequence is
    /// left; the limit is one, not zero, so a single sequence may still be running when the wait
    /// ends.
    /// </summary>
    private void Settle(string what) => Pump.Until(_host, () => _host.Sequences.Count <= 1 && !_screens.Courier.IsSending && !_screens.Api.spinningBall!.ActiveSelf, what);

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void No_account_flow_logs_a_phone_a_name_an_address_a_position_or_a_reply(int status)
    {
        // The reply handler captures this variable itself, so setting it to false later turns the
        // same lookup from an unknown phone into a registered player.
        var free = true;
        // The bodies are the same for 200 and 500, so the error path is also handed a name, a
        // phone and the marker that it could write to the log.
        _server.Reply = r => (status, r.Path switch
        {
            GameServer.CheckName when free => $"{{\"user_exsists\":false,\"note\":\"{ReplyMarker}\"}}",
            GameServer.CheckName => $"{{\"user_exsists\":true,\"phone\":\"{(r.Body.Contains(NewPhone) ? NewPhone : Phone)}\",\"full_name\":\"{Name}\",\"work_address\":\"{Address}\",\"note\":\"{ReplyMarker}\"}}",
            GameServer.GameData => $"{{\"basic_info\":{{\"full_name\":\"{Name}\",\"phone\":\"{Phone}\"}},\"note\":\"{ReplyMarker}\"}}",
            GameServer.CheckFullNameIsPresent => $"{{\"full_name_exists\":true,\"can_update_phone_number\":true,\"note\":\"{ReplyMarker}\"}}",
            GameServer.UpdatePhoneNumber => $"{{\"user_exist\":true,\"note\":\"{ReplyMarker}\"}}",
            GameServer.States => $"{{\"state\":[{{\"name\":\"{ReplyMarker}\"}}]}}",
            GameServer.Districts => $"{{\"district\":[{{\"name\":\"{ReplyMarker}\"}}]}}",
            _ => $"{{\"data\":[{{\"full_name\":\"{Name}\",\"total_score\":\"1\"}}],\"note\":\"{ReplyMarker}\"}}",
        });

        _screens.FillForm(name: Name, phone: Phone);
        _screens.Form.workAddressInput!.Text = Address;
        Settle("the free phone's lookup");
        _screens.Form.GetStates();
        _screens.Form.GetDistricts();
        Settle("the lists");
        _screens.Api.Register();
        Settle("the registration");
        free = false;
        _screens.Api.CheckUserForSignIn(Phone);
        Settle("the sign-in");
        _screens.Api.oldFullName!.Text = Name;
        _screens.Api.ValidateOldFullName(_screens.Api.oldFullName);
        Settle("the old-name check");
        _screens.Api.newFullName!.Text = NewName;
        _screens.Api.phoneNo!.Text = NewPhone;
        Settle("the new phone's lookup");
        _screens.Api.UpdatePhoneAndName();
        Settle("the phone change");
        _screens.Api.GetLeaderboard();
        Settle("the leaderboard");
        _screens.Api.CheckUserName();
        _screens.Api.LogOut();

        if (status == 200) Assert.Equal(NewPhone, _host.Session.phoneNo);
        // Assert.All passes on an empty list, so without this line a run that logged nothing would
        // look like a success.
        Assert.NotEmpty(_host.Log.Lines);
        // Names are searched word by word and the position by its first decimals, so partial
        // traces count too: "26.91" is found in 26.912434 as well as in 26.91.
        string[] personal = [Phone, NewPhone, "Zubeda", "Quraishi", "Ansari", "Seventeen", "26.91", "75.78", ReplyMarker];
        Assert.All(_host.Log.Lines, line => Assert.DoesNotContain(personal, line.Contains));
    }
}
