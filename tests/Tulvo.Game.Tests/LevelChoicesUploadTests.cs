/*
 * Plays sample level 3 to different ends and checks the choices that reach the session's uploader.
 * The constructor sets a player name, which the upload depends on; one test clears it again to
 * show that nothing goes out. Stored preferences decide whether a play counts as a first attempt,
 * so the replay test seeds them before it plays. The last test skips the game and hands an
 * oversized upload straight to the body builder.
 */
using Tulvo.Game.Debrief;
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>The choices of each ended play, sent for the trainers' dashboard: what they hold and when they go.</summary>
public sealed class LevelChoicesUploadTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));

    public LevelChoicesUploadTests() => _game.Host.Session.full_name = "Asha Worker";

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Follows TaskScripts.ToDiagnosis: one swipe moves to a wrong card and Yes confirms it. The
    /// long wait leaves time for the ending and its upload to finish.
    /// </summary>
    private const string WrongDiagnosis = """
        swipe left
        wait 1
        press "ChooseDiagnosis"
        wait 0.3
        press "ConfirmDiagnosisYes"
        wait 0.5
        wait 60

        """;

    [Fact]
    public void A_first_success_sends_every_choice_in_order_with_its_task_card_and_verdict()
    {
        _game.Play(TaskScripts.ToSuccess(3));

        var sent = Assert.Single(_game.Uploader.LevelChoices);
        var record = _game.Find<DebriefRecorder>().record;
        Assert.Equal((3, true, LevelEndCause.Success, _game.Host.Session.Score), (sent.LevelId, sent.FirstAttempt, sent.Outcome, sent.Score));
        // Compares whole sequences, so order counts. Seconds are cut to whole numbers by the cast:
        // 7.9 is sent as 7.
        Assert.Equal(record.Choices.Select(c => (c.CardId, c.Right, (int)c.Seconds)), sent.Choices.Select(c => (c.CardId, c.Right, c.Seconds)));
        // Distinct keeps the order of first appearance, so this also checks that the four tasks
        // begin in this sequence.
        Assert.Equal(
            [LevelChoicesUpload.Investigation, LevelChoicesUpload.Diagnosis, LevelChoicesUpload.Management, LevelChoicesUpload.Plan],
            sent.Choices.Select(c => c.Task).Distinct());
        Assert.All(sent.Choices, c => Assert.True(c.CardId >= 0));
        // Card names travel once in a lookup by card id, and the choices carry just the id.
        Assert.Equal("Loading dose", sent.CardNames[record.Choices.First(c => c.Card == "Loading dose").CardId]);
        // Sent once, however long the outcome screen stays.
        _game.Host.Advance(30);
        Assert.Single(_game.Uploader.LevelChoices);
    }

    [Fact]
    public void A_replay_sends_its_choices_as_a_later_attempt_though_it_sends_no_report()
    {
        // A score under the level's own key makes it a cleared level, and the ended key marks it
        // as tried, so the play below is neither a first success nor a first attempt.
        _game.Host.Prefs.SetInt("3", 55);
        _game.Host.Prefs.SetInt(PrefsKeys.EndedLevel(3), 1);

        _game.Play(TaskScripts.ToSuccess(3));

        Assert.Empty(_game.Uploader.LevelReports);
        var sent = Assert.Single(_game.Uploader.LevelChoices);
        Assert.False(sent.FirstAttempt);
        Assert.Equal(LevelEndCause.Success, sent.Outcome);
    }

    [Fact]
    public void A_critical_end_sends_its_choices_with_the_wrong_diagnosis_last_and_marks_the_level_tried()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + WrongDiagnosis);

        var sent = Assert.Single(_game.Uploader.LevelChoices);
        Assert.Equal((LevelEndCause.WrongDiagnosis, true), (sent.Outcome, sent.FirstAttempt));
        // The wrong diagnosis closes the list because the level ends on it.
        Assert.Equal((LevelChoicesUpload.Diagnosis, false), (sent.Choices[^1].Task, sent.Choices[^1].Right));
        // This key is what turns the next play of the level into a later attempt.
        Assert.True(_game.Host.Prefs.HasKey(PrefsKeys.EndedLevel(3)));
    }

    [Fact]
    public void Without_a_name_set_in_this_run_nothing_is_sent_as_with_the_report()
    {
        // Undoes the name from the constructor before the play starts.
        _game.Host.Session.full_name = null;

        _game.Play(TaskScripts.ToSuccess(3));

        Assert.Empty(_game.Uploader.LevelChoices);
    }

    [Fact]
    public void The_body_keeps_to_200_choices_and_the_size_cap_dropping_card_names_it_has_no_room_for()
    {
        // Ids run down from 99,999 to 99,750: long to write, and distinct, as ToDictionary below
        // throws on a repeated key.
        var choices = Enumerable.Range(0, 250).Select(i => new UploadedChoice(LevelChoicesUpload.Investigation, 99_999 - i, false, 86_400)).ToList();
        // Each name takes at least 130 bytes in UTF-8: 43 Devanagari letters and signs at three
        // bytes plus one space. Two hundred of them would need 26,000 bytes.
        var names = choices.ToDictionary(c => c.CardId, c => "नाम " + new string('क', 40));
        var body = ProtocolBodies.LevelChoices(new LevelChoicesUpload("Sunita \"Didi\"", "9876543210", 30, LanguageType.Hindi, true,
            LevelEndCause.WrongManagement, -10, choices, names, "2025-03-03 14:05:09"));

        // Parsing fails if the trimming cuts the JSON in the middle or the quotes in the player's
        // name are not escaped.
        using var json = System.Text.Json.JsonDocument.Parse(body);
        var inner = json.RootElement.GetProperty("level_choices");
        Assert.Equal(200, inner.GetProperty("choices").GetArrayLength());
        // The lower bound, 7,168 bytes, catches a builder that meets the cap by throwing away far
        // more than it must.
        Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(body), 7 * 1024, ProtocolBodies.MaxBodyBytes);
        // From 1 to 249 names: some have to survive and at least one has to go.
        Assert.InRange(inner.GetProperty("cards").EnumerateObject().Count(), 1, names.Count - 1);
        Assert.Equal("Sunita \"Didi\"", json.RootElement.GetProperty("full_name").GetString());
        Assert.Equal("wrong_management", inner.GetProperty("outcome").GetString());
    }
}
