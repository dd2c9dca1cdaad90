using System.Collections;
using Tulvo.Game.Screens;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>
/// Quitting from a level: the title and the question, which says the case in play is not kept. Yes closes
/// the program: the device store is already durable at the end of every frame and leaving mid-level records
/// nothing, so nothing else is lost. No closes the question.
/// </summary>
public sealed class QuitScreenCreator : UIElementCreator
{
    public const float LayeringDelaySeconds = 0.1f;
    /// <summary>Above every screen of the level, the doctor, the outcomes and the pause screen among them.</summary>
    public const int DrawingOrder = 41;

    public TextElement? quitTitleText;
    public TextElement? quitText;
    public TextElement? yesBtnText;
    public TextElement? noBtnText;

    public override void SetupUI()
    {
        Fill(quitTitleText, Ui.QuitTitle, FontRole.Heading);
        Fill(quitText, Ui.QuitInLevelQuestion, FontRole.Body);
        Fill(yesBtnText, Ui.Yes, FontRole.ButtonLabel);
        Fill(noBtnText, Ui.No, FontRole.ButtonLabel);
    }

    /// <summary>Raises the quit screen 0.1 s of game time after it opens (so not while the game is paused).</summary>
    public void FixLayeringQuitScreen() => StartSequence(RaiseAfterDelay());

    public void QuitGame()
    {
        Host.Log.Write("Quit from the level");
        Host.RequestQuit();
    }

    private IEnumerator RaiseAfterDelay()
    {
        yield return Wait.Seconds(LayeringDelaySeconds);
        for (var o = Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasLayer>() is not { } layer) continue;
            layer.SortingOrder = DrawingOrder;
            yield break;
        }
    }
}
