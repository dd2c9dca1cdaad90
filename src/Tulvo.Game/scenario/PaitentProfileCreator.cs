using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Frontend;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Text;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Level = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.Game.Scenario;

/// <summary>
/// The patient card: picture, name, vital signs, special note and the countdown. Once the game of
/// the level has started, the countdown runs in fixed steps and each sign drifts in a straight
/// line towards its end value; when the time is up the patient goes critical and the level ends.
/// </summary>
public sealed class PaitentProfileCreator : UIElementCreator
{
    /// <summary>The stored time of a level without a countdown: 99 minutes.</summary>
    public const float NoCountdownSeconds = Level.NoCountdown * 60;

    public const int HeartbeatSecondsLeft = 120;
    public const int CriticalSecondsLeft = 1;

    public ImageHolder? imageHolderScript;
    public TextElement? timeLableText;
    public TextElement? timeValueText;
    public TextElement? paitentNameText;
    public TextElement? bpText;
    public TextElement? restpText;
    public TextElement? pulseText;
    public TextElement? tempText;
    public TextElement? splNoteText;
    public ImageElement? PaitentImage;
    public ImageElement? PatienHelthImage;
    public SceneObject? HomeButton;
    public ScreenPanel? criticalScreen;
    public List<ScreenPanel> screensToHideAtCrtical = new();
    public SceneObject? investigationOrSkipTut;

    public int timeValue;
    public float timeLeft;
    public bool isBaby;
    public bool gameStarted;
    private bool _heartbeatStarted;
    public string paitentName = "";
    public string splNoteString = "";

    public readonly string betweenMinuteSecond = ":";
    public string bpLable = "";
    public readonly string betweenHighLowBp = "/";
    public string respLable = "";
    public string pulseLabel = "";
    public string tempLable = "";
    private string bpUnit = "";
    public string perMin = "";

    public int bpHighValue, bpLowValue, respValue, pulseValue;
    public float tempValue;
    public float bpHighN, bpLowN, respN, pulseN, tempN;
    public float bpHighNB, bpLowNB, respNB, pulseNB, tempNB;
    public float bpHighDiff, bpLowDIff, respDiff, pulseDiff, tempDiff;

    private string respirationUnit = "";
    private string notBreathing = "";
    private string pulseUnit = "";

    public bool HasCountdown => timeLeft != NoCountdownSeconds;

    // The sign lines join the labels and units of the interface sheet to the numbers; a Hindi word is
    // turned into Unicode so that the line can be drawn in one font, each word in its own script.
    private string Unit(string cell)
    {
        var unit = InterfaceText(cell) ?? "";
        return Session.Language == LanguageType.Hindi ? LegacyDevanagari.ToUnicode(unit) : unit;
    }

    public override void SetupUI()
    {
        if (imageHolderScript is not null)
            ImageHolder.SetLook(PaitentImage, imageHolderScript.PaitentImages, LevelInt(Level.PatientPicture), nameof(ImageHolder.PaitentImages));

        SetText(timeLableText, InterfaceText(WorksheetLayout.Interface.MinutesLeft) ?? "");
        FontSlots.Apply(Session, timeLableText, FontRole.Body);
        notBreathing = Unit(WorksheetLayout.Interface.NotBreathing);
        respirationUnit = Unit(WorksheetLayout.Interface.RespirationUnit);
        pulseUnit = Unit(WorksheetLayout.Interface.PulseUnit);
        bpLable = Unit(WorksheetLayout.Interface.VitalBp) + " = ";
        bpUnit = Unit(WorksheetLayout.Interface.VitalBpUnit);
        respLable = Unit(WorksheetLayout.Interface.VitalRespiration) + " = ";
        pulseLabel = Unit(WorksheetLayout.Interface.VitalPulse) + " = ";
        tempLable = Unit(WorksheetLayout.Interface.VitalTemperature);
        var minutes = LevelInt(Level.TimeLimitMinutes);
        if (minutes <= 0 || minutes > Level.NoCountdown)
        {
            // A level without a usable limit would divide by zero, overflow or end at once: play it without a countdown.
            Host.Log.Write($"Level {Session.Level_Id} has time limit {minutes}; played without a countdown");
            minutes = Level.NoCountdown;
        }
        timeValue = minutes * 60;
        timeLeft = timeValue;
        ShowCountdown();
        if (!HasCountdown) SetText(timeLableText, "");

        paitentName = LevelText(Level.PatientName) ?? "";
        SetText(paitentNameText, paitentName);
        isBaby = NewbornPrefix.IsNewborn(paitentName, Session.Language == LanguageType.Hindi);
        FontSlots.ApplyTitle(Session, paitentNameText);

        float bpHigh = LevelInt(Level.Systolic), bpLow = LevelInt(Level.Diastolic);
        bpHighValue = LevelInt(Level.EndSystolic);
        bpLowValue = LevelInt(Level.EndDiastolic);
        bpHighDiff = bpHighValue - bpHigh;
        bpLowDIff = bpLowValue - bpLow;
        if (isBaby) (bpHighNB, bpLowNB) = (bpHigh, bpLow);
        else (bpHighN, bpLowN) = (bpHigh, bpLow);

        float resp = LevelInt(Level.Respiration);
        respValue = LevelInt(Level.EndRespiration);
        respDiff = respValue - resp;
        float pulse = isBaby ? LevelFloat(Level.Pulse) : LevelInt(Level.Pulse);
        pulseValue = LevelInt(Level.EndPulse);
        pulseDiff = pulseValue - pulse;
        var temp = LevelFloat(Level.Temperature);
        tempValue = LevelFloat(Level.EndTemperature);
        tempDiff = tempValue - temp;
        if (isBaby) (respNB, pulseNB, tempNB) = (resp, pulse, temp);
        else (respN, pulseN, tempN) = (resp, pulse, temp);

        ShowSigns(Shortest(bpHigh), Shortest(bpLow), Shortest(resp), Shortest(pulse), Shortest(temp));

        splNoteString = LevelText(Level.SpecialNote) ?? "";
        SetText(splNoteText, splNoteString);
        FontSlots.Apply(Session, splNoteText, FontRole.Body);
    }

    public void StartGame()
    {
        gameStarted = true;
        if (Session.Level_Id == Session.firstLevelID) investigationOrSkipTut?.SetActive(true);
    }

    public override void FixedUpdate()
    {
        if (!gameStarted || Session.Ending.IsOver) return;
        var dt = Host.FixedDeltaTime;
        if (HasCountdown) timeLeft -= dt;

        var rate = dt / timeValue;
        if (isBaby)
        {
            tempNB += tempDiff * rate;
            pulseNB += pulseDiff * rate;
            respNB += respDiff * rate;
        }
        else
        {
            tempN += tempDiff * rate;
            pulseN += pulseDiff * rate;
            respN += respDiff * rate;
            bpHighN += bpHighDiff * rate;
            bpLowN += bpLowDIff * rate;
        }
        ShowDriftedSigns();
        ShowCountdown();
        if (Session.Level_Id != Session.specialScenario1 && Session.Level_Id != Session.specialScenario2 && PatienHelthImage is not null)
            PatienHelthImage.FillAmount = (timeValue - timeLeft) / timeValue;

        if (timeLeft <= HeartbeatSecondsLeft && !_heartbeatStarted)
        {
            // Once: whatever stops the heartbeat ends the level, and the clock runs on through the wait before its outcome.
            _heartbeatStarted = true;
            SoundHolder.PlayheartBeetLoop(Host);
        }
        if (timeLeft <= CriticalSecondsLeft) GoCritical();
    }

    private void GoCritical()
    {
        if (!Session.Ending.TimeUp()) return;
        foreach (var screen in screensToHideAtCrtical) ScreenDirector.Hide(screen);
        ScreenDirector.ClearHistory();
        HomeButton?.SetActive(false);
        if (criticalScreen is not null) ScreenDirector.Show(criticalScreen);
        SetText(timeValueText, "0:00");
    }

    /// <summary>Once the level is won the card shows the patient recovered, not the signs that were drifting.</summary>
    public void ShowRecovered(RecoveredSigns signs) =>
        ShowSigns(Up(signs.Systolic), Up(signs.Diastolic), Up(signs.Respiration), Up(signs.Pulse), signs.Temperature.ToString("0.0", CultureInfo.InvariantCulture));

    private void ShowDriftedSigns()
    {
        var (bpHigh, bpLow, resp, pulse, temp) = isBaby
            ? (bpHighNB, bpLowNB, respNB, pulseNB, tempNB)
            : (bpHighN, bpLowN, respN, pulseN, tempN);
        ShowSigns(Up(bpHigh), Up(bpLow), Up(resp), Up(pulse), temp.ToString("0.0", CultureInfo.InvariantCulture));
        if (isBaby && respNB == 0) SetText(restpText, notBreathing);
    }

    // One format for the card's first fill and for every step, so the texts do not jump as time runs.
    private void ShowSigns(string bpHigh, string bpLow, string resp, string pulse, string temp)
    {
        SetText(bpText, isBaby ? "--/--" : bpLable + bpHigh + betweenHighLowBp + bpLow + " " + bpUnit);
        perMin = respirationUnit;
        SetText(restpText, respLable + resp + " " + perMin);
        perMin = pulseUnit;
        SetText(pulseText, pulseLabel + pulse + " " + perMin);
        SetText(tempText, tempLable + " " + temp + " °F");
    }

    private void ShowCountdown()
    {
        if (!HasCountdown)
        {
            SetText(timeValueText, "");
            return;
        }
        var left = MathF.Max(0, timeLeft);
        var minutes = (int)MathF.Floor(left / 60);
        var seconds = (int)MathF.Floor(left % 60);
        SetText(timeValueText, minutes.ToString(CultureInfo.InvariantCulture) + betweenMinuteSecond + seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    private static string Up(float value) => ((int)MathF.Ceiling(value)).ToString(CultureInfo.InvariantCulture);

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null) element.Text = text;
    }
}
