using Tulvo.Platform.Text;
using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Level = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.Game.Tests;

/// <summary>The patient card for a newborn, and for levels without a usable countdown.</summary>
public sealed class PatientCardTests : IDisposable
{
    private LevelSession? _game;

    public void Dispose() => _game?.Dispose();

    private PaitentProfileCreator Play(Action<LevelWorkbookBuilder> change)
    {
        var book = SampleLevel.Workbook(3);
        change(book);
        _game = new LevelSession(book);
        _game.Play("""
            level 3
            wait 0.5
            press "Read the case"
            press "CaseBack"
            """);
        return _game.Find<PaitentProfileCreator>();
    }

    [Fact]
    public void A_newborn_shows_no_blood_pressure_and_reads_not_breathing_without_respiration()
    {
        var patient = Play(book => book
            .Level(3, Level.PatientName, "B/O Sunita")
            .Level(3, Level.Respiration, 0)
            .Level(3, Level.EndRespiration, 0));
        _game!.Host.Advance(1);
        Assert.True(patient.isBaby);
        _game.Driver.AssertShowing("--/--");
        _game.Driver.AssertShowing("Not Breathing");
        _game.Driver.AssertNotShowing("BP = ");
    }

    [Fact]
    public void In_Hindi_the_labels_and_units_of_the_interface_sheet_read_in_Devanagari()
    {
        var book = SampleLevel.HindiWorkbook(3).Interface("J4", "çfr feuV").Interface("K4", "çfr feuV")
            .Interface("J10", Platform.Text.LegacyDevanagari.ToLegacy("साँस")).Interface("I10", Platform.Text.LegacyDevanagari.ToLegacy("मिमी पारा"));
        _game = new LevelSession(book);
        _game.Play("""
            language hindi
            level 3
            wait 0.5
            """);

        var patient = _game.Find<PaitentProfileCreator>();

        Assert.EndsWith(" प्रति मिनट", patient.pulseText!.Text, StringComparison.Ordinal);
        Assert.StartsWith("साँस = ", patient.restpText!.Text, StringComparison.Ordinal);
        Assert.EndsWith(" मिमी पारा", patient.bpText!.Text, StringComparison.Ordinal);
        _game.Driver.AssertShowing("प्रति मिनट");
    }

    [Fact]
    public void In_Hindi_a_newborn_without_breathing_and_the_countdown_read_in_Hindi()
    {
        var book = SampleLevel.HindiWorkbook(3)
            .Interface("AG5", LegacyDevanagari.ToLegacy("मिनट\nबाकी"))
            .Interface("AH5", LegacyDevanagari.ToLegacy("साँस नहीं"))
            .Level(3, Level.PatientName, LegacyDevanagari.ToLegacy("बी . ओ सुनीता"))
            .Level(3, Level.Respiration, 0)
            .Level(3, Level.EndRespiration, 0);
        _game = new LevelSession(book);
        _game.Play("""
            language hindi
            level 3
            wait 0.5
            press "ReadCase"
            press "CaseBack"
            wait 1
            """);

        _game.Driver.AssertShowing("साँस नहीं");
        _game.Driver.AssertShowing("मिनट\nबाकी");
        _game.Driver.AssertNotShowing("Not Breathing");
    }

    [Theory]
    [InlineData(99)]
    [InlineData(0)]
    public void Without_a_countdown_the_clock_is_hidden_and_never_ends_the_level_while_the_signs_drift(int minutes)
    {
        var patient = Play(book => book.Level(3, Level.TimeLimitMinutes, minutes));
        _game!.Host.Advance(120, 0.1f);
        Assert.Equal(5940, patient.timeLeft);
        Assert.Equal("", patient.timeValueText!.Text);
        Assert.Equal("", patient.timeLableText!.Text);
        Assert.Equal(0, patient.PatienHelthImage!.FillAmount);
        Assert.Equal(0, _game.Host.Session.patientCritical);
        // 140 → 80 over 5940 s: about 1.2 lower after two minutes.
        Assert.InRange(patient.bpHighN, 138.7f, 138.9f);
    }

    [Fact]
    public void A_won_level_freezes_the_clock()
    {
        var patient = Play(_ => { });
        _game!.Host.Advance(5);
        _game.Host.Session.Ending.Win(recordUnder: null);
        var left = patient.timeLeft;
        _game.Host.Advance(5);
        Assert.Equal(left, patient.timeLeft);
    }
}
