/*
 * Plays the assessment through text scripts, from the main menu over the code page and the case
 * picker into a level and on to the summary. OpenCodePage and TypeCode supply the opening steps;
 * the play of level 1 comes from a ready script that is cut off before its score line, since an
 * assessment ends in the summary instead. A call to Play goes on from where the one before it
 * stopped, so the pieces must stay in order. Afterwards the tests read the screens, the session,
 * the preferences and the uploader.
 */
using Tulvo.Game.Practice;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests.Practice;

/// <summary>The assessment a supervisor opens on the main menu with the settings' code: its cases without verdicts, points or hints, and its summary.</summary>
public sealed class AssessmentTests
{
    private const string Code = "4821";
    /// <summary>
    /// xUnit builds a new instance for each test, so the lock, the picks and the stored progress of
    /// one test do not reach another.
    /// </summary>
    private readonly MenuSession _game = new(assessmentCode: Code);

    /// <summary>
    /// The empty line before the closing quotes ends the text with a line break; without it the
    /// next piece would be glued to wait 0.5.
    /// </summary>
    private const string OpenCodePage = """
        press "Assessment"
        wait 0.5

        """;

    private static string TypeCode(string code) => $"""
        type "{AssessmentLayout.CodeFieldName}" "{code}"
        press "{AssessmentLayout.OpenButtonName}"
        wait 0.2

        """;

    [Fact]
    public void Without_a_code_in_the_settings_the_menu_offers_no_assessment()
    {
        var game = new MenuSession();
        game.ToMainMenu();

        // Both the button and the component are checked, because a button that is merely hidden
        // would still leave the component on the menu.
        game.Play("expect-not \"Assessment\"");
        Assert.Null(game.Game.Parts.MainMenu.GetComponent<AssessmentMenu>());
    }

    [Theory]
    [InlineData("English", "Supervisor: type the 4-digit assessment code.", "Code", "That is not the code.", "Pick the cases to assess", "Start the assessment")]
    [InlineData("Hindi", "सुपरवाइज़र - मूल्यांकन का 4 अंकों का कोड लिखें।", "कोड", "यह कोड सही नहीं है।", "मूल्यांकन के लिए केस चुनें", "मूल्यांकन शुरू करें")]
    public void The_code_and_pick_pages_speak_the_stored_language(string language, string prompt, string placeholder, string wrongCode, string pickTitle, string start)
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        var game = new MenuSession(store, assessmentCode: Code);
        game.ToMainMenu();

        game.Play($"press \"{AssessmentLayout.ButtonName}\"\nwait 0.5");
        game.Driver.AssertShowing(prompt);
        Assert.Equal(placeholder, game.Parts.Root.Find(AssessmentLayout.CodeFieldName)!.GetComponent<Tulvo.Platform.Widgets.InputField>()!.Placeholder);
        game.Play(TypeCode("1111"));
        game.Driver.AssertShowing(wrongCode);
        game.Play(TypeCode(Code));
        game.Driver.AssertShowing(pickTitle);
        game.Driver.AssertShowing(start);
    }

    [Fact]
    public void A_wrong_code_is_refused_and_five_in_a_row_lock_the_page_for_a_minute()
    {
        _game.ToMainMenu();
        _game.Play(OpenCodePage + TypeCode("1111") + "expect \"That is not the code.\"");
        Assert.True(_game.Host.Panels.Find(AssessmentLayout.CodePageName, LevelSceneNames.MenuCategory).Single().IsShown);

        // One wrong try is spent above, so MostTries - 1 more reach the limit. The right code that
        // follows is refused as well, which shows that the lock decides and not the code.
        _game.Play(string.Concat(Enumerable.Repeat(TypeCode("1111"), AssessmentCode.MostTries - 1)) + "expect \"Too many wrong codes\"");
        _game.Play(TypeCode(Code) + "expect \"Too many wrong codes\"");
        Assert.False(_game.Host.Panels.Find(AssessmentLayout.PickPageName, LevelSceneNames.MenuCategory).Single().IsShown);

        // After the lock time the same code opens the picker. The log is checked last, so that
        // both the refused and the accepted entry of the code are covered.
        _game.Play($"wait {AssessmentCode.LockSeconds}\n" + TypeCode(Code) + "expect \"Pick the cases to assess\"");
        Assert.DoesNotContain(_game.Host.Log.Lines, line => line.Contains(Code, StringComparison.Ordinal));
    }

    [Fact]
    public void An_assessment_plays_the_picked_cases_without_verdicts_points_or_hints_and_sums_each_up()
    {
        _game.ToMainMenu();
        // Taken before the assessment and compared at the end, so the test does not depend on the
        // count being zero at the start.
        var attempted = _game.Host.Prefs.GetInt(PrefsKeys.AttemptedLevels);
        // Pressing AssessLevel3 twice picks the case and drops it again, which leaves 1 and 2.
        // Case 2 was picked first, yet level 1 starts: the cases run by number and not in the
        // order of picking.
        _game.Play(OpenCodePage + TypeCode(Code) + """
            press "AssessLevel2"
            press "AssessLevel1"
            press "AssessLevel3"
            press "AssessLevel3"
            press "AssessmentStart"
            wait 1.5

            """);
        Assert.Equal(1, _game.Host.Session.Level_Id);

        var level = MenuScripts.Level1ToSuccess();
        level = level[..level.IndexOf("expect \"Score : \"", StringComparison.Ordinal)];
        // The first pick, the doctor's neutral word; the level's tutorial hints are not shown.
        var firstPick = level.IndexOf("press \"CloseDoctor\"", StringComparison.Ordinal);
        // Play stops just before the doctor's word is closed, so that Recorded can be checked
        // while it is still on the screen.
        _game.Play(level[..firstPick]);
        _game.Play("""
            expect "Recorded"
            expect-not "+10"
            expect-not "Points"
            """);
        Assert.False(_game.Host.Session.scoreText!.Owner.ActiveInHierarchy);
        Assert.Equal(0, _game.Host.Session.firstLevelID);
        _game.Play(level[firstPick..] + "wait 2.5\n");

        Assert.True(_game.Host.Panels.Find(AssessmentSummaryLayout.ScreenName, LevelSceneNames.LevelCategory).Single().IsShown);
        // Read before the next case is opened, while the session still holds the score of case 1.
        var score = LevelScore.OfCurrentLevel(_game.Host.Session);
        _game.Driver.AssertShowing($"Case 1: completed, score {score}");
        _game.Driver.AssertShowing("Investigation: ");
        _game.Driver.AssertShowing("chose X-ray of the pelvis");
        var result = Assert.Single(_game.Host.Session.Part<AssessmentRun>().Results);
        Assert.Equal((PlayResult.AssessmentMode, 1, true), (result.Mode, result.Level, result.Right));
        Assert.Contains(result.Choices, c => !c.Right && c.Card == "X-ray of the pelvis");

        _game.Play($"press \"{AssessmentSummaryLayout.NextButtonName}\"\nwait 1.5");
        Assert.Equal(2, _game.Host.Session.Level_Id);
        // The supervisor may stop in a case the way a player leaves a level.
        _game.Play($"press \"Home\"\nwait 0.5\npress \"LeaveYes\"\nwait 0.5");
        Assert.Null(_game.Host.FindScene(LevelSceneNames.SceneName));

        // Nothing of it counts as the worker's own.
        Assert.False(_game.Host.Prefs.HasKey(PrefsKeys.ClearedLevel(1)));
        Assert.Equal(attempted, _game.Host.Prefs.GetInt(PrefsKeys.AttemptedLevels));
        Assert.False(_game.Host.Prefs.HasKey(PrefsKeys.TotalScore));
        Assert.Empty(_game.Uploader.LevelReports);
        Assert.Empty(_game.Uploader.Summaries);
        Assert.Empty(PracticeSchedule.For(_game.Host.Session).Items);
        // The ended case's choices went up marked as assessment (the case left unended sent none); a level's body is as it was, with no mode.
        Assert.Equal([(1, LevelChoicesUpload.AssessmentMode)], _game.Uploader.LevelChoices.Select(c => (c.LevelId, c.Mode)));
        // This is the first time level 1 is played in this session, yet an assessment's choices
        // must not be reported as a first attempt.
        Assert.All(_game.Uploader.LevelChoices, c => Assert.False(c.FirstAttempt));
        // With Mode null the key is left out of the body altogether, not written as null.
        Assert.DoesNotContain("\"mode\"", Game.Online.ProtocolBodies.LevelChoices(_game.Uploader.LevelChoices[0] with { Mode = null }), StringComparison.Ordinal);
    }

    // The summary's body draws in the interface's Latin and Devanagari faces, not the legacy layout the Hindi workbook is stored in.
    [Fact]
    public void In_hindi_the_summary_names_the_tasks_and_cards_in_devanagari()
    {
        _game.Host.Prefs.SetString(PrefsKeys.Language, "Hindi");
        _game.ToMainMenu();
        _game.Play(OpenCodePage + TypeCode(Code) + """
            press "AssessLevel1"
            press "AssessmentStart"
            wait 1.5

            """);
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", "level-1-to-success-hindi.txt"));
        // The script opens level 1 by itself, but here the assessment has already done so, and
        // that line is taken out.
        var level = string.Join('\n', lines.Where(l => l.Trim() != "level 1")) + "\n";
        _game.Play(level[..level.IndexOf("expect \"स्कोर : \"", StringComparison.Ordinal)] + "wait 2.5\n");

        var summary = _game.Host.Panels.Find(AssessmentSummaryLayout.ScreenName, LevelSceneNames.LevelCategory).Single()
            .Owner.SelfAndDescendants().Select(o => o.GetComponent<Tulvo.Platform.Widgets.TextElement>()).OfType<Tulvo.Platform.Widgets.TextElement>()
            .Single(t => t.Owner.Name == "Body");
        // A body with no font set passes too; just the legacy face is ruled out.
        Assert.False(summary.Font is { LegacyHindi: true });
        // The result keeps the card in the workbook's legacy layout. The converted text must be in
        // the summary and the raw one must not, so a line that skipped the conversion is caught.
        var wrong = _game.Host.Session.Part<AssessmentRun>().Results.Single().Choices.First(c => !c.Right);
        var card = Tulvo.Platform.Text.LegacyDevanagari.ToUnicode(wrong.Card);
        Assert.Contains(card, summary.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(wrong.Card, summary.Text, StringComparison.Ordinal);
        Assert.Contains(Tulvo.Platform.Text.LegacyDevanagari.ToUnicode(wrong.Task), summary.Text, StringComparison.Ordinal);
    }

    // Level 1 won with one wrong test picked: the doctor's one word after a pick, then the summary with its heading, the
    // wrong choice, the way on and the finish; a Hindi summary holds no English word of its own.
    [Theory]
    [InlineData("English", "level-1-to-success.txt", "Score : ", "Recorded", "Assessment summary", "Case 1: completed, score ", "Investigation: chose X-ray of the pelvis", "Next case", "Finish")]
    [InlineData("Hindi", "level-1-to-success-hindi.txt", "स्कोर : ", "दर्ज हो गया", "मूल्यांकन का सारांश", "केस 1 - पूरा हुआ, स्कोर ", "जाँच - आपने कूल्हे का एक्स-रे चुना", "अगला केस", "खत्म करें")]
    public void The_doctors_word_and_the_summary_speak_the_stored_language(string language, string script, string scoreLine, string recorded, string title,
        string heading, string wrongChoice, string next, string finish)
    {
        _game.Host.Prefs.SetString(PrefsKeys.Language, language);
        _game.ToMainMenu();
        _game.Play(OpenCodePage + TypeCode(Code) + """
            press "AssessLevel1"
            press "AssessLevel2"
            press "AssessmentStart"
            wait 1.5

            """);
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scripts", script));
        var level = string.Join('\n', lines.Where(l => l.Trim() != "level 1")) + "\n";
        // The marker has to be in the script's own language: IndexOf gives -1 for a text it does
        // not find, and the slice would then throw.
        level = level[..level.IndexOf($"expect \"{scoreLine}\"", StringComparison.Ordinal)];
        var firstPick = level.IndexOf("press \"CloseDoctor\"", StringComparison.Ordinal);
        _game.Play(level[..firstPick]);
        _game.Driver.AssertShowing(recorded);
        _game.Play(level[firstPick..] + "wait 2.5\n");

        // Computed from the session and not written in the rows, so the expected heading follows a
        // change in the scoring.
        var score = LevelScore.OfCurrentLevel(_game.Host.Session);
        foreach (var shown in new[] { title, heading + score, wrongChoice, next, finish }) _game.Driver.AssertShowing(shown);
        // The English words are looked for one by one, since the checks above would also pass if
        // English text stood beside the Hindi lines.
        if (language == "Hindi")
            foreach (var english in new[] { "Case", "completed", "score", "chose", "Investigation", "Next case", "Finish" }) _game.Driver.AssertNotShowing(english);
    }

    // A name may hold what looks like a slot, and a trainer's template may lack one or name one twice.
    [Theory]
    [InlineData("{0}: chose {1}; the right one was {2}", "Plan", "Card {1}", "Oxytocin", "Plan: chose Card {1}; the right one was Oxytocin")]
    [InlineData("{0} - आपने {1} चुना", "जाँच", "एक्स-रे", "unused", "जाँच - आपने एक्स-रे चुना")]
    [InlineData("{1} {1} {3}", "a", "b", "c", "b b {3}")]
    public void A_summary_line_fills_each_slot_once_with_the_value_as_it_stands(string template, string first, string second, string third, string filled) =>
        Assert.Equal(filled, AssessmentTexts.Filled(template, first, second, third));
}
