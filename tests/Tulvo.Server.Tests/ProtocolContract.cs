using System.Net;
using System.Text.Json;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>What every endpoint answers, run against each storage backend.</summary>
public abstract class ProtocolContract(Backend backend)
{
    protected Backend Backend { get; } = backend;

    private const string Asha = "9876543210";

    [Fact]
    public async Task States_and_their_districts_come_from_the_seed_lists_numbered_by_position()
    {
        await using var server = await Backend.StartAsync();
        var states = (await server.GetAsync("state")).Json.GetProperty("state").EnumerateArray().ToList();
        Assert.Equal(36, states.Count);
        Assert.Equal(("1", "Andhra Pradesh"), (states[0].GetProperty("id").GetString(), states[0].GetProperty("name").GetString()));

        var districts = 0;
        for (var position = 1; position <= states.Count; position++)
        {
            var reply = await server.PostAsync("district", $"{{\"state\":{position}}}");
            var list = reply.Json.GetProperty("district").EnumerateArray().ToList();
            Assert.NotEmpty(list);
            Assert.All(list, d => Assert.Equal(position.ToString(), d.GetProperty("stateid").GetString()));
            districts += list.Count;
        }
        Assert.Equal(784, districts);
        var bihar = states.FindIndex(s => s.GetProperty("name").GetString() == "Bihar") + 1;
        var names = (await server.PostAsync("district", $"{{\"state\":{bihar}}}")).Json.GetProperty("district").EnumerateArray()
            .Select(d => d.GetProperty("name").GetString()).ToList();
        Assert.Contains("Patna", names);

        // The form's empty first option has no districts; anything past the list is refused.
        Assert.Empty((await server.PostAsync("district", "{\"state\":0}")).Json.GetProperty("district").EnumerateArray());
        foreach (var bad in new[] { "{\"state\":37}", "{\"state\":-1}", "{\"state\":\"1\"}", "{\"state\":1.5}", "{}" })
            Assert.Equal(HttpStatusCode.BadRequest, (await server.PostAsync("district", bad)).Status);
    }

    [Fact]
    public async Task A_registered_player_is_answered_with_their_fields_and_totals()
    {
        await using var server = await Backend.StartAsync();
        const string name = "Sunita \"Didi\" देवी";
        var registered = await server.PostAsync("gamedata", Registration(Asha, name, latitude: "gps disabled", longitude: ""));
        Assert.Equal(HttpStatusCode.OK, registered.Status);
        var basic = registered.Json.GetProperty("basic_info");
        Assert.Equal((name, Asha), (basic.GetProperty("full_name").GetString(), basic.GetProperty("phone").GetString()));

        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", DeviceId(Asha, "device-2"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", Summary(name, Asha, 240, 5, 3, 45))).Status);

        var reply = await server.PostAsync("checkname", PhoneQuery(Asha));
        Assert.True(reply.Json.GetProperty("user_exsists").GetBoolean());
        var expected = new Dictionary<string, string>
        {
            ["phone"] = Asha, ["full_name"] = name, ["state"] = "Bihar", ["district"] = "Patna",
            ["total_score"] = "240", ["level_attempted"] = "5", ["level_completed"] = "3", ["time_spent"] = "45 min",
        };
        foreach (var (key, value) in expected) Assert.Equal(value, reply.Field(key));
        // Whoever knows a phone number learns no more of the registration than the game reads back.
        foreach (var kept in new[] { "userid", "work_type", "country", "deliveries", "work_address", "latitude", "longitude" })
            Assert.False(reply.Json.TryGetProperty(kept, out _), kept);
        Assert.Empty(reply.Json.GetProperty("level").EnumerateArray());

        // A second registration of the phone is refused and the first player is kept.
        Assert.Equal(HttpStatusCode.Conflict, (await server.PostAsync("gamedata", Registration(Asha, "Someone Else"))).Status);
        Assert.Equal(name, (await server.PostAsync("checkname", PhoneQuery(Asha))).Field("full_name"));

        var unknown = (await server.PostAsync("checkname", PhoneQuery("9000000001"))).Json;
        Assert.False(unknown.GetProperty("user_exsists").GetBoolean());
    }

    [Fact]
    public async Task Won_levels_come_back_best_score_first_under_the_fields_the_game_restores_them_from()
    {
        await using var server = await Backend.StartAsync();
        const string name = "Meena Kumari";
        await server.PostAsync("gamedata", Registration(Asha, name));
        // One player's level ends in the order the game sends them, with the stamps the session holds at each end. Up
        // to this version the game kept the stamps from one play to the next, and a critical end never completes the
        // plan: no management card or only part of the plan picked.
        var bodies = new[]
        {
            LevelReport(name, Asha, 1, 80, new("2025-03-03 10:00:05", "2025-03-03 09:58:00", "2025-03-03 09:59:00", "2025-03-03 10:00:05")),
            // Critical in the diagnosis of level 12: the scenario is stamped, the management stamp is level 1's.
            LevelReport(name, Asha, 12, 30, new("2025-03-03 10:09:00", "2025-03-03 10:07:00", "2025-03-03 09:59:00", "2025-03-03 10:00:05"), rcm: 0),
            LevelReport(name, Asha, 12, 60, new("2025-03-03 10:20:00", "2025-03-03 10:15:00", "2025-03-03 10:17:00", "2025-03-03 10:20:00")),
            // Replaying cleared level 12 ends critical before anything is stamped: the pair is the previous report's.
            LevelReport(name, Asha, 12, 10, new("2025-03-03 10:20:00", "2025-03-03 10:15:00", "2025-03-03 10:17:00", "2025-03-03 10:20:00"), rcm: 0),
            // Level 3 critical at 12:00 on the 12-hour clock; its management stamp is stale.
            LevelReport(name, Asha, 3, 20, new("2025-03-03 12:00:00", "2025-03-03 11:58:00", "2025-03-03 10:17:00", "2025-03-03 10:20:00"), rcm: 0),
            // The two-part case: level 29 critical, then its continuation won under level 30.
            LevelReport(name, Asha, 29, 40, new("2025-03-03 12:30:00", "2025-03-03 12:25:00", "2025-03-03 12:27:00", "2025-03-03 10:20:00"), rcm: 0),
            LevelReport(name, Asha, 30, 75, new("2025-03-03 01:10:00", "2025-03-03 12:40:00", "2025-03-03 12:45:00", "2025-03-03 01:10:00")),
            // Level 1 won again on a second device that did not hold it, lower than before.
            LevelReport(name, Asha, 1, 50, new("2025-03-04 09:00:00", "2025-03-04 08:55:00", "2025-03-04 08:57:00", "2025-03-04 09:00:00"), rci: 3, wci: 2),
            // The first device ends level 4 critical before anything is stamped: its pair is its level 30 win's,
            // not the pair of the report just before, which came from the other device.
            LevelReport(name, Asha, 4, 15, new("2025-03-03 01:10:00", "2025-03-03 12:40:00", "2025-03-03 12:45:00", "2025-03-03 01:10:00"), rcm: 0),
            // The outbox sent the second device's win again.
            LevelReport(name, Asha, 1, 50, new("2025-03-04 09:00:00", "2025-03-04 08:55:00", "2025-03-04 08:57:00", "2025-03-04 09:00:00"), rci: 3, wci: 2),
            GroupCompletion(Asha, 1, "2025-03-03 10:30:00"),
            GroupCompletion(Asha, 5, "2025-03-05 04:00:00"),
            GroupCompletion(Asha, 5, "2025-03-04 03:00:00"),
        };
        foreach (var body in bodies) Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", body)).Status);

        var reply = (await server.PostAsync("checkname", PhoneQuery(Asha))).Json;
        string? Score(int field) => reply.TryGetProperty("scenario_" + field, out var s) ? s.GetProperty("score").GetString() : null;
        Assert.Equal("80", Score(1));    // level 1
        Assert.Equal("60", Score(2));    // level 12
        Assert.Null(Score(8));           // level 3, never won
        Assert.Equal("75", Score(6));    // level 29, through its continuation
        Assert.Equal("75", Score(30));   // level 30
        Assert.Null(Score(12));          // level 4, never won
        var level1 = reply.GetProperty("scenario_1");
        Assert.Equal(("6 min", "30", "3 min"), (level1.GetProperty("time_taken").GetString(),
            level1.GetProperty("investigation_score").GetString(), level1.GetProperty("management_time_taken").GetString()));
        Assert.False(level1.TryGetProperty("scenario_time_completion", out _));

        var groups = reply.GetProperty("level").EnumerateArray()
            .Select(g => (g.GetProperty("level_id_completed").GetString(), g.GetProperty("level_time_completion").GetString())).ToList();
        Assert.Equal([("1", "2025-03-03 10:30:00"), ("5", "2025-03-05 04:00:00"), ("5", "2025-03-04 03:00:00")], groups);
    }

    [Fact]
    public async Task A_win_is_counted_from_the_play_that_set_its_stamps_only()
    {
        await using var server = await Backend.StartAsync();
        const string other = "9000000002";
        await server.PostAsync("gamedata", Registration(Asha, "Asha"));
        await server.PostAsync("gamedata", Registration(other, "Basanti"));
        var bodies = new[]
        {
            // Two players on one device: the first wins level 4 ...
            LevelReport("Asha", Asha, 4, 70, new("2025-03-03 10:00:05", "2025-03-03 09:58:00", "2025-03-03 09:59:00", "2025-03-03 10:00:05")),
            // ... and the second runs out of time in level 5 before a management card, on a game that kept the first's
            // stamps: a pair new to this phone, set in no play of hers.
            LevelReport("Basanti", other, 5, 30, new("2025-03-03 10:00:05", "2025-03-03 10:10:00", "2025-03-03 09:59:00", "2025-03-03 10:00:05"), rcm: 0),
            // The same with time out in the middle of the plan: one of its steps left.
            LevelReport("Basanti", other, 6, 40, new("2025-03-03 10:00:05", "2025-03-03 10:20:00", "2025-03-03 10:21:00", "2025-03-03 10:00:05"), rcm: 2),
            // Level 2 won twice, twelve hours apart at the same clock second (the stamp has no morning or afternoon).
            LevelReport("Asha", Asha, 2, 50, new("2025-03-03 02:05:09", "2025-03-03 02:01:00", "2025-03-03 02:03:00", "2025-03-03 02:05:09")),
            LevelReport("Asha", Asha, 2, 90, new("2025-03-03 02:05:09", "2025-03-03 02:00:40", "2025-03-03 02:02:10", "2025-03-03 02:05:09"), rci: 5, wci: 0),
            // Level 7 completed at once by the scene's control, before any management: a pair no one sent before.
            LevelReport("Asha", Asha, 7, 40, new("2025-03-05 11:11:11", "", "", "2025-03-05 11:11:11"), rcm: 0),
        };
        foreach (var body in bodies) Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", body)).Status);

        var first = (await server.PostAsync("checkname", PhoneQuery(Asha))).Json;
        Assert.Equal("70", first.GetProperty("scenario_12").GetProperty("score").GetString());   // level 4
        Assert.Equal("90", first.GetProperty("scenario_7").GetProperty("score").GetString());    // level 2
        Assert.Equal("40", first.GetProperty("scenario_18").GetProperty("score").GetString());   // level 7
        var second = (await server.PostAsync("checkname", PhoneQuery(other))).Json;
        Assert.False(second.TryGetProperty("scenario_13", out _));                              // level 5
        Assert.False(second.TryGetProperty("scenario_9", out _));                               // level 6
    }

    [Theory]
    [InlineData(0, null, "40")]     // the critical end alone
    [InlineData(1, "100", "140")]   // then the win
    [InlineData(2, "100", "180")]   // then a critical replay, which leaves the win as it was
    public async Task The_recorded_level_ends_of_the_game_restore_the_level_it_won(int lastEnd, string? expected, string total)
    {
        await using var server = await Backend.StartAsync();
        await server.PostAsync("gamedata", Registration(Asha, "Asha Worker"));
        var ends = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "recorded", "level-ends.txt"))
            .Split("# level 3 ")[1..].Select(end => end.Split('\n')[1..3]).ToList();
        foreach (var body in ends.Take(lastEnd + 1).SelectMany(end => end))
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", body)).Status);

        var reply = (await server.PostAsync("checkname", PhoneQuery(Asha))).Json;
        // Level 3 is restored from "scenario_8".
        Assert.Equal(expected, reply.TryGetProperty("scenario_8", out var level3) ? level3.GetProperty("score").GetString() : null);
        Assert.False(reply.TryGetProperty("scenario_3", out _));
        Assert.Equal(total, reply.GetProperty("total_score").GetString());
    }

    [Fact]
    public async Task An_upload_sent_again_is_answered_as_stored_and_kept_once()
    {
        var store = Backend.NewStoreArgs();
        await using var server = await TestServer.StartAsync(store);
        const string name = "Asha Worker";
        await server.PostAsync("gamedata", Registration(Asha, name, deviceId: "device-1"));
        var win = LevelReport(name, Asha, 1, 80, new("2025-03-03 10:00:05", "2025-03-03 09:58:00", "2025-03-03 09:59:00", "2025-03-03 10:00:05"));
        string[] uploads =
        [
            win, DeviceId(Asha, "device-1"), DeviceId(Asha, "device-2"), GroupCompletion(Asha, 1, "2025-03-03 10:30:00"),
            Summary(name, Asha, 80, 1, 1, 6),
        ];
        foreach (var body in uploads)
        {
            var first = await server.PostAsync("gamedata", body);
            // A late answer and a kill before the game removed the body both send it again, sometimes side by side.
            var again = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => server.PostAsync("gamedata", body)));
            Assert.All(again, reply => Assert.Equal((HttpStatusCode.OK, first.Text), (reply.Status, reply.Text)));
        }
        // Alike but not the same: another score of the level, the same group completed at another time.
        await server.PostAsync("gamedata", win.Replace("\"score\":80", "\"score\":70"));
        await server.PostAsync("gamedata", GroupCompletion(Asha, 1, "2025-03-04 10:30:00"));

        Assert.Equal((2, 2, 2), (await Rows(store, "level_reports"), await Rows(store, "device_ids"), await Rows(store, "group_completions")));
        var reply = (await server.PostAsync("checkname", PhoneQuery(Asha))).Json;
        Assert.Equal("80", reply.GetProperty("scenario_1").GetProperty("score").GetString());
        Assert.Equal(2, reply.GetProperty("level").GetArrayLength());
        Assert.Equal("80", reply.GetProperty("total_score").GetString());
    }

    private async Task<long> Rows(string[] store, string table)
    {
        await using var connection = Backend.Connect(store);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = $"SELECT COUNT(*) FROM {table} WHERE phone = '{Asha}'";
        return Convert.ToInt64(await command.ExecuteScalarAsync());
    }

    [Fact]
    public async Task A_store_made_by_the_first_schema_is_brought_up_to_date_and_keeps_its_reports()
    {
        var store = Backend.NewStoreArgs();
        await using (var connection = Backend.Connect(store))
        {
            await connection.OpenAsync();
            var first = typeof(Tulvo.Server.Hosting.GameServer).Assembly.GetManifestResourceStream($"Tulvo.Server.Migrations.{Backend.Dialect}/001_initial.sql")!;
            foreach (var sql in new[]
            {
                new StreamReader(first).ReadToEnd(),
                "CREATE TABLE schema_migrations (version INTEGER PRIMARY KEY, applied_at TEXT NOT NULL)",
                "INSERT INTO schema_migrations VALUES (1, '2026-12-24T00:00:00Z')",
                "INSERT INTO players (phone, full_name, work_type, country, state, district, deliveries, work_address, longitude, latitude, registered_at) " +
                    "VALUES ('9876543210', 'Old Player', 'ASHA', 'India', 'Bihar', 'Patna', '1', 'PHC', '', 'gps disabled', '2026-12-24T00:00:00Z')",
                "INSERT INTO level_reports (phone, full_name, level, score, scenario_time_completion, management_time_completion, fields, received_at) " +
                    "VALUES ('9876543210', 'Old Player', 2, 80, '2025-03-03 10:00:00', '2025-03-03 10:00:00', " +
                    "'{\"score\":\"80\",\"time_taken\":\"6 min\",\"scenario_time_completion\":\"2025-03-03 10:00:00\",\"investigation_score\":\"30\"," +
                    "\"management_time_completion\":\"2025-03-03 10:00:00\"}', '2026-12-24T00:00:00Z')",
            })
            {
                await using var command = connection.CreateCommand();
                command.CommandText = sql;
                await command.ExecuteNonQueryAsync();
            }
        }

        await using var server = await TestServer.StartAsync(store);
        var level2 = (await server.PostAsync("checkname", PhoneQuery(Asha))).Json.GetProperty("scenario_7");
        Assert.Equal(("80", "6 min", "30"), (level2.GetProperty("score").GetString(), level2.GetProperty("time_taken").GetString(),
            level2.GetProperty("investigation_score").GetString()));
        Assert.False(level2.TryGetProperty("scenario_time_completion", out _));
    }

    [Fact]
    public async Task The_name_check_and_the_phone_change_answer_as_the_update_page_expects()
    {
        await using var server = await Backend.StartAsync();
        await server.PostAsync("gamedata", Registration("9000000001", "Anita Devi"));
        await server.PostAsync("gamedata", Registration("9000000002", "Rekha"));
        await server.PostAsync("gamedata", Registration("9000000003", "Rekha"));
        await server.PostAsync("gamedata", Registration("9000000004", "Kavita"));
        await server.PostAsync("gamedata", LevelReport("Anita Devi", "9000000001", 1, 70, new("2025-03-03 10:00:00", "", "", "2025-03-03 10:00:00")));
        // A win sent under the new phone before anyone had it joins the moved progress.
        await server.PostAsync("gamedata", LevelReport("Anita Devi", "9111111111", 12, 65, new("2025-03-04 10:00:00", "", "", "2025-03-04 10:00:00")));

        foreach (var (name, exists, canUpdate) in new[] { ("Anita Devi", true, true), ("Rekha", true, false), ("Nobody", false, false), ("anita devi", false, false) })
        {
            var check = (await server.PostAsync("checkfullnameispresent", OldName(name))).Json;
            Assert.Equal((exists, canUpdate), (check.GetProperty("full_name_exists").GetBoolean(), check.GetProperty("can_update_phone_number").GetBoolean()));
        }

        foreach (var (oldName, phone, wrongName, phoneTaken, changed) in new[]
        {
            ("Nobody", "9111111111", true, false, false),
            ("Rekha", "9111111111", true, false, false),     // shared name: whose phone?
            ("Anita Devi", "9000000004", false, true, false),
            ("Anita Devi", "9111111111", false, false, true),
        })
        {
            var reply = (await server.PostAsync("updatephonenumber", PhoneChange(oldName, phone, "Anita Kumari"))).Json;
            Assert.Equal((wrongName, phoneTaken, changed), (reply.GetProperty("wrong_old_full_name").GetBoolean(),
                reply.GetProperty("phone_already_exist").GetBoolean(), reply.GetProperty("user_exist").GetBoolean()));
        }

        // The player and their progress moved to the new phone.
        var moved = (await server.PostAsync("checkname", PhoneQuery("9111111111"))).Json;
        Assert.Equal("Anita Kumari", moved.GetProperty("full_name").GetString());
        Assert.Equal(("70", "65"), (moved.GetProperty("scenario_1").GetProperty("score").GetString(),
            moved.GetProperty("scenario_2").GetProperty("score").GetString()));
        Assert.False((await server.PostAsync("checkname", PhoneQuery("9000000001"))).Json.GetProperty("user_exsists").GetBoolean());
    }

    [Fact]
    public async Task The_leaderboard_shows_ten_players_by_total_ties_to_the_earlier_registration()
    {
        await using var server = await Backend.StartAsync();
        Assert.Empty((await server.GetAsync("leaderboard")).Json.GetProperty("data").EnumerateArray());
        int[] totals = [50, 300, 120, 300, 0, 80, 90, 300, 10, 20, 30, 40];
        for (var i = 0; i < totals.Length; i++)
        {
            var phone = $"90000000{i:D2}";
            await server.PostAsync("gamedata", Registration(phone, $"Player {i}"));
            await server.PostAsync("gamedata", Summary($"Player {i}", phone, totals[i], 1, 1, 5));
        }
        var rows = (await server.GetAsync("leaderboard")).Json.GetProperty("data").EnumerateArray()
            .Select(r => $"{r.GetProperty("full_name").GetString()}={r.GetProperty("total_score").GetString()}").ToList();
        Assert.Equal(["Player 1=300", "Player 3=300", "Player 7=300", "Player 2=120", "Player 6=90", "Player 5=80",
            "Player 0=50", "Player 11=40", "Player 10=30", "Player 9=20"], rows);
    }

    [Fact]
    public async Task Bodies_of_the_wrong_shape_are_refused_with_a_reason_and_leave_nothing_behind()
    {
        await using var server = await Backend.StartAsync();
        var level = LevelReport("A", Asha, 4, 10, new());
        var cases = new (string Path, string Body, string Reason)[]
        {
            ("gamedata", "not json", "not one JSON document"),
            ("gamedata", "[1,2]", "JSON object"),
            ("gamedata", "{\"phone\":\"9876543210\"}", "none of"),
            ("gamedata", "{\"phone\":\"9876543210\",\"phone\":\"9876543211\",\"device_id\":\"x\"}", "duplicate"),
            ("gamedata", Registration("98765", "Short Phone"), "\"phone\""),
            ("gamedata", Registration("98765abcde", "Letters"), "\"phone\""),
            ("gamedata", Registration(Asha, ""), "\"full_name\" is empty"),
            ("gamedata", Registration(Asha, new string('x', 101)), "\"full_name\" is longer"),
            ("gamedata", Registration(Asha, "Tab\tName"), "control character"),
            ("gamedata", Registration(Asha, "A", latitude: "91.5"), "\"latitude\""),
            ("gamedata", level.Replace("scenario_4", "scenario_31"), "level from 1 to 30"),
            ("gamedata", level.Replace("scenario_4", "scenario_04"), "level from 1 to 30"),
            ("gamedata", level.Replace("\"score\":10", "\"score\":\"10\""), "\"score\""),
            ("gamedata", level.Replace("\"score\":10", "\"score\":1e99"), "\"score\""),
            ("gamedata", level.Replace("\"time_taken\":\"6 min\"", "\"time_taken\":\"six\""), "\"time_taken\""),
            ("gamedata", level.Replace("\"scenario_time_completion\":\"\"", "\"scenario_time_completion\":\"yesterday\""), "scenario_time_completion"),
            ("gamedata", level.Replace(",\"diagnosis_wrong_choice_chosen\":0", ""), "exactly the fields"),
            ("gamedata", Summary("A", Asha, 1, -1, 0, 5), "\"level_attempted\""),
            ("gamedata", GroupCompletion(Asha, 0, "2025-03-03 10:00:00"), "\"level_id_completed\""),
            ("checkname", "{\"phone\":\"9876543210\",\"name\":\"x\"}", "exactly"),
            ("checkname", "{\"phone\":9876543210}", "\"phone\""),
            ("updatephonenumber", PhoneChange("A", "12345", "B"), "\"phone\""),
        };
        foreach (var (path, body, reason) in cases)
        {
            var reply = await server.PostAsync(path, body);
            Assert.True(reply.Status == HttpStatusCode.BadRequest, $"{path} {body}: {reply.Status}");
            Assert.Contains(reason, reply.Field("error"));
        }
        Assert.False((await server.PostAsync("checkname", PhoneQuery(Asha))).Json.GetProperty("user_exsists").GetBoolean());

        var huge = Registration(Asha, new string('x', 10 * 1024 * 1024));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await server.PostLargeAsync("gamedata", huge)).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/healthz")).Status);
    }

    [Fact]
    public async Task Quotes_sql_and_devanagari_are_stored_as_text()
    {
        await using var server = await Backend.StartAsync();
        string[] names = ["Robert'); DROP TABLE players;--", "' OR '1'='1", "\\\"}{\"phone\":\"0\"", "अनीता \"दीदी\" कुमारी"];
        for (var i = 0; i < names.Length; i++)
        {
            var phone = $"912345678{i}";
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", Registration(phone, names[i], district: names[i]))).Status);
            await server.PostAsync("gamedata", LevelReport(names[i], phone, 2, 55, new("2025-03-03 10:00:00", "", "", "2025-03-03 10:00:00")));
        }
        for (var i = 0; i < names.Length; i++)
        {
            var reply = await server.PostAsync("checkname", PhoneQuery($"912345678{i}"));
            Assert.Equal((names[i], names[i]), (reply.Field("full_name"), reply.Field("district")));
            Assert.Equal("55", reply.Json.GetProperty("scenario_7").GetProperty("score").GetString());
        }
        Assert.True((await server.PostAsync("checkfullnameispresent", OldName("' OR '1'='1"))).Json.GetProperty("can_update_phone_number").GetBoolean());
        Assert.False((await server.PostAsync("checkfullnameispresent", OldName("' OR 1=1 --"))).Json.GetProperty("full_name_exists").GetBoolean());
        Assert.Equal(4, (await server.GetAsync("leaderboard")).Json.GetProperty("data").GetArrayLength());
    }
}

public sealed class SqliteProtocolTests() : ProtocolContract(new SqliteBackend());

public sealed class PostgresProtocolTests() : ProtocolContract(new PostgresBackend());
