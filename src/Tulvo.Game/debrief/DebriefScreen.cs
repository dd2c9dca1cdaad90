using System.Globalization;
using System.Numerics;
using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Debrief;

/// <summary>
/// The debrief after a level: the patient's signs over the level as a chart with each choice
/// marked on it (green right, red wrong, numbered as in the list), the choices with the doctor's
/// words, the steps that were missed with the card that was due, and the time each task took.
/// It is filled from the <see cref="LevelRecord"/> each time it opens.
/// </summary>
public sealed class DebriefScreen : UIElementCreator
{
    public DebriefRecorder? recorder;
    public TextElement? body;
    public TextElement? chartTitle;
    public TextElement? backLabel;
    public SceneObject? chart;
    /// <summary>Draws the chart: the record, the chart's area, and the interface's words by cell, as the document in force stores them.</summary>
    public Action<LevelRecord, SceneObject, Func<string, string>>? drawChart;

    public override void SetupUI()
    {
        SetText(screenNameText, Ui.DebriefTitle, FontRole.Heading);
        SetText(chartTitle, Ui.DebriefVitals, FontRole.Body);
        SetText(backLabel, Ui.BackWord, FontRole.ButtonLabel);
    }

    /// <summary>The colours a right and a wrong choice are listed in, each beside its mark.</summary>
    public Rgba rightColor = Palette.Done;
    public Rgba wrongColor = Palette.Critical;

    /// <summary>The marks before a right and a wrong choice, so that the colour is not the only sign.</summary>
    public const string RightMark = "✓";
    public const string WrongMark = "✗";

    public void Fill()
    {
        if (recorder is null) return;
        var record = recorder.record;
        if (chart is not null)
        {
            foreach (var child in chart.Children.ToArray()) child.Destroy();
            drawChart?.Invoke(record, chart, Word);
        }
        if (body is null) return;
        Compose(record).ShowIn(body);
        body.HeadedBlocks = true;
        body.ScrollOffset = 0;
        FontSlots.Apply(Session, body, FontRole.Body);
    }

    // Blocks of a heading line and its lines; in Hindi every sign and number joins the legacy-layout texts as they are stored.
    // A tab ends a line's mark: what follows it, and the lines it wraps onto, hang under its text.
    private RunText Compose(LevelRecord record)
    {
        var choices = new RunText().Line(Word(Ui.DebriefChoices));
        var part = 0;
        for (var i = 0; i < record.Choices.Count; i++)
        {
            var c = record.Choices[i];
            // A case in two parts names each part above its first choice.
            for (; part < record.Parts.Count && i >= record.Parts[part].FirstChoice; part++)
                choices.Line(StoredText.Of(Session, "- ") + record.Parts[part].Name + StoredText.Of(Session, " -"));
            var verdict = Word(c.Right ? Ui.RightHeading : Ui.WrongHeading);
            var mark = c.Right ? RightMark : WrongMark;
            choices.Line(StoredText.Of(Session, $"{mark}\t{i + 1}. {Clock(c.Seconds)}  ") + Join(c.Task, c.Card, verdict), c.Right ? rightColor : wrongColor);
            if (c.Feedback.Length > 0) choices.Line("\t" + c.Feedback);
        }

        var missed = record.Missed.ToList();
        var missedLines = new RunText().Line(Word(Ui.DebriefMissed));
        if (missed.Count == 0) missedLines.Line(Word(Ui.DebriefNothingMissed));
        foreach (var m in missed)
        {
            missedLines.Line(StoredText.Bullet(Session).TrimEnd() + "\t" + m.DueCard);
            if (!string.IsNullOrEmpty(m.DueDetails)) missedLines.Line("\t" + m.DueDetails);
        }

        var times = new RunText().Line(Word(Ui.DebriefTimes));
        foreach (var (task, seconds) in record.Tasks)
            times.Line(task + StoredText.Colon(Session) + StoredText.Of(Session, (seconds / 60).ToString("0.0", CultureInfo.InvariantCulture) + " ") + Word(Ui.MinutesWord));
        return new RunText().Block(choices).Block(missedLines).Block(times);
    }

    private string Join(params string[] parts) => string.Join(StoredText.Of(Session, " - "), parts.Where(p => p.Length > 0));

    /// <summary>Minutes and seconds of play, "2:05".</summary>
    public static string Clock(float seconds) =>
        ((int)(seconds / 60)).ToString(CultureInfo.InvariantCulture) + ":" + ((int)(seconds % 60)).ToString("00", CultureInfo.InvariantCulture);

    private string Word(string cell) => InterfaceText(cell) ?? "";

    private void SetText(TextElement? text, string cell, FontRole role)
    {
        if (text is null) return;
        text.Text = InterfaceText(cell);
        FontSlots.Apply(Session, text, role);
    }
}
