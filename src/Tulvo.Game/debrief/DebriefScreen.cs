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
        body.Text = Compose(record);
        body.HeadedBlocks = true;
        body.ScrollOffset = 0;
        FontSlots.Apply(Session, body, FontRole.Body);
    }

    // Blocks of a heading line and its lines; in Hindi every sign and number joins the legacy-layout texts as they are stored.
    private string Compose(LevelRecord record)
    {
        var blocks = new List<string>();
        var choices = new List<string> { Word(Ui.DebriefChoices) };
        var part = 0;
        for (var i = 0; i < record.Choices.Count; i++)
        {
            var c = record.Choices[i];
            // A case in two parts names each part above its first choice.
            for (; part < record.Parts.Count && i >= record.Parts[part].FirstChoice; part++)
                choices.Add(StoredText.Of(Session, "- ") + record.Parts[part].Name + StoredText.Of(Session, " -"));
            var verdict = Word(c.Right ? Ui.RightHeading : Ui.WrongHeading);
            choices.Add(StoredText.Of(Session, $"{i + 1}. {Clock(c.Seconds)}  ") + Join(c.Task, c.Card, verdict));
            if (c.Feedback.Length > 0) choices.Add(StoredText.Of(Session, "    ") + c.Feedback);
        }
        blocks.Add(string.Join("\n", choices));

        var missed = record.Missed.ToList();
        var missedLines = new List<string> { Word(Ui.DebriefMissed) };
        if (missed.Count == 0) missedLines.Add(Word(Ui.DebriefNothingMissed));
        foreach (var m in missed)
        {
            missedLines.Add(StoredText.Bullet(Session) + m.DueCard);
            if (!string.IsNullOrEmpty(m.DueDetails)) missedLines.Add(StoredText.Of(Session, "    ") + m.DueDetails);
        }
        blocks.Add(string.Join("\n", missedLines));

        var times = new List<string> { Word(Ui.DebriefTimes) };
        foreach (var (task, seconds) in record.Tasks)
            times.Add(task + StoredText.Colon(Session) + StoredText.Of(Session, (seconds / 60).ToString("0.0", CultureInfo.InvariantCulture) + " ") + Word(Ui.MinutesWord));
        blocks.Add(string.Join("\n", times));
        return string.Join("\n\n", blocks);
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
