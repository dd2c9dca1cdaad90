using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Frontend;

/// <summary>
/// Tips that point: one at a time, a ring round the real control a tip names and the tip in a
/// bubble beside it, shown while that control is on screen. "Next", or using the control, goes on
/// to the next tip; the close button skips the rest. The tips' texts are filled elsewhere (the tutorial's texts); the
/// bubble shows a copy of the current one in its font.
/// </summary>
public sealed class CoachMarks : GameComponent
{
    public const float RingPadding = 10;
    public const float BubbleWidth = 340, BubbleHeight = 220, BubbleGap = 16;

    public List<(TextElement Tip, Func<SceneObject?> Control)> marks = new();
    public SceneObject? ring;
    public SceneObject? bubble;
    public TextElement? bubbleText;
    /// <summary>The marks show only while this panel is up.</summary>
    public ScreenPanel? panel;
    /// <summary>The bubble stays right of this (the patient's card).</summary>
    public float leftEdge;

    public int Current { get; private set; }
    public bool Finished { get; private set; }

    private readonly Dictionary<int, SceneObject> found = new();

    /// <summary>From the first tip again, as when the tips are opened anew.</summary>
    public void Restart()
    {
        Current = 0;
        Finished = false;
    }

    public void Next()
    {
        Current++;
        if (Current >= marks.Count) Skip();
    }

    /// <summary>Ends the tips, and puts their panel away so that nothing of them is left over the screen.</summary>
    public void Skip()
    {
        Finished = true;
        Show(false);
        if (panel is { IsShown: true }) ScreenDirector.Hide(panel, false);
    }

    public override void Update()
    {
        if (Finished || panel is { IsShown: false } || Current >= marks.Count || ring is null || bubble is null)
        {
            Show(false);
            return;
        }
        var tip = marks[Current].Tip;
        if (Control(Current) is not { } target || !Visibility.IsVisible(target))
        {
            Show(false);
            return;
        }
        var centre = target.Rect.WorldPosition;
        var size = target.Rect.Size;
        var around = new Area(centre.X - size.X / 2 - RingPadding, centre.Y - size.Y / 2 - RingPadding, size.X + 2 * RingPadding, size.Y + 2 * RingPadding);
        ring.Rect.Place(around);
        bubble.Rect.Place(BubbleBeside(around, leftEdge));
        if (bubbleText is not null)
        {
            bubbleText.Text = tip.Text;
            bubbleText.Font = tip.Font;
            bubbleText.Role = tip.Role;
            bubbleText.LineSpacing = tip.LineSpacing;
        }
        Show(true);
    }

    /// <summary>
    /// Left of a control in the right part of the screen and right of one in the left part; below a
    /// control along the top; always on the canvas.
    /// </summary>
    public static Area BubbleBeside(Area control, float leftEdge = 0)
    {
        var alongTop = control.Y + control.Height < Canvas.Height / 6;
        float x, y;
        if (alongTop)
        {
            x = control.X + control.Width - BubbleWidth;
            y = control.Y + control.Height + BubbleGap;
        }
        else
        {
            x = control.X + control.Width / 2 > Canvas.Width / 2 ? control.X - BubbleGap - BubbleWidth : control.X + control.Width + BubbleGap;
            y = control.Y + control.Height / 2 - BubbleHeight / 2;
        }
        return new Area(Math.Clamp(x, leftEdge, Canvas.Width - BubbleWidth), Math.Clamp(y, 0, Canvas.Height - BubbleHeight), BubbleWidth, BubbleHeight);
    }

    // Found once; a control that is a button moves the tips on when it is used.
    private SceneObject? Control(int index)
    {
        if (found.TryGetValue(index, out var known)) return known;
        if (marks[index].Control() is not { } control) return null;
        found[index] = control;
        control.GetComponent<ButtonElement>()?.OnClick(() =>
        {
            if (Current == index && !Finished) Next();
        });
        return control;
    }

    private void Show(bool shown)
    {
        if (ring is not null && ring.ActiveSelf != shown) ring.SetActive(shown);
        if (bubble is not null && bubble.ActiveSelf != shown) bubble.SetActive(shown);
    }
}
