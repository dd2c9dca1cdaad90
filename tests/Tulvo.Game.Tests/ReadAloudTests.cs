using Tulvo.Game.Content;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Speech;
using Tulvo.Platform.Text;
using Level = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.Game.Tests;

/// <summary>The readers hand the spoken copy of their text to the speech service, in the interface language.</summary>
public sealed class ReadAloudTests : IDisposable
{
    private readonly FakeSpeechEngine _speech = new();
    private LevelSession? _game;

    public void Dispose() => _game?.Dispose();

    // A game whose speech engine is the fake, so that what it reads aloud can be looked at.
    private LevelSession Open(LevelWorkbookBuilder workbook)
    {
        var game = new LevelSession(workbook);
        game.Host.Speech.Implementation = _speech;
        return game;
    }

    [Fact]
    public void In_hindi_the_case_is_spoken_from_the_speech_worksheet_in_hindi()
    {
        _game = Open(SampleLevel.HindiWorkbook(3).Speech(3, Level.CaseText, "आशा 32 हफ्ते की गर्भवती है।"));

        _game.Play("""
            language hindi
            level 3
            wait 0.5
            press "ReadCase"
            wait 0.5
            press "ReadCaseAloud"
            """);

        Assert.Equal(("आशा 32 हफ्ते की गर्भवती है।", SpeechService.Hindi, "speech_1"), _speech.Spoken.Single());
        Assert.Contains("Setting tts hindi  language ", _game.Host.Log.Lines);
    }

    [Fact]
    public void A_test_report_is_read_aloud_from_its_card()
    {
        _game = Open(SampleTasks.Workbook(3));

        _game.Play(Scripts.ToInvestigation(3) + Scripts.PickBothSteps + """
            press "Start step 1"
            wait 1.5
            press "Start Haemoglobin"
            wait 0.3
            press "CloseDoctor"
            wait 3
            press "ReadReportAloud"
            """);

        Assert.Equal(("Hb 11 g/dl", SpeechService.English, "speech_1"), _speech.Spoken.Single());
    }

    [Fact]
    public void The_case_and_reports_screen_reads_the_tab_that_is_open()
    {
        _game = Open(SampleTasks.Workbook(3));

        _game.Play(Scripts.ToInvestigation(3) + Scripts.PickBothSteps + Scripts.RunRightTests + """
            press "InvestigationContinue"
            wait 0.5
            press "Make a diagnosis"
            wait 0.5
            press "ReadReportsAloud"
            press "Reports"
            wait 0.3
            press "ReadReportsAloud"
            """);

        Assert.Equal(new[] { "Asha is 32 weeks pregnant and has a headache.", "Hb 11 g/dl\nProtein ++\n" }, _speech.Spoken.Select(s => s.Text));
    }

    [Theory]
    [InlineData("ReadCaseAloud")]
    [InlineData("ReadAloudOff")]
    public void A_device_with_no_speech_voice_greys_its_readers_and_they_cannot_be_pressed(string reader)
    {
        var voiceless = new FakeSpeechEngine { HasVoice = false };
        _game = new LevelSession(SampleTasks.Workbook(3));
        _game.Host.Speech.Implementation = voiceless;

        _game.Play("""
            level 3
            wait 0.5
            press "ReadCase"
            wait 0.5
            expect "No voice"
            """);
        var refused = Record.Exception(() => _game.Play($"""press "{reader}" """));

        Assert.Contains("not interactable", refused?.Message);
        Assert.Contains("Read-aloud is greyed: no speech voice on this device", _game.Host.Log.Lines);
        Assert.Empty(voiceless.Spoken);
    }

    [Theory]
    [InlineData(false, "No voice")]
    [InlineData(true, "आवाज़ उपलब्ध नहीं")]
    public void The_note_beside_a_greyed_reader_is_in_the_language_in_force(bool hindi, string note)
    {
        var english = SampleTasks.Workbook(3).Interface(WorksheetLayout.Interface.NoVoiceNote, "No voice");
        var hindiBook = SampleLevel.HindiWorkbook(3).Interface(WorksheetLayout.Interface.NoVoiceNote, LegacyDevanagari.ToLegacy("आवाज़ उपलब्ध नहीं"));
        _game = new LevelSession(english, hindiBook);
        _game.Host.Speech.Implementation = new FakeSpeechEngine { HasVoice = false };

        _game.Play((hindi ? "language hindi\n" : "") + """
            level 3
            wait 0.5
            press "ReadCase"
            wait 0.5
            """);

        _game.Driver.AssertShowing(note);
    }
}
