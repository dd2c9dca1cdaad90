using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Progression;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenario;

/// <summary>
/// The doctor's comment on a card choice: pleased or concerned figure, sound, feedback text, a
/// shaken star, and the points of a right or wrong response. It closes on its close button or by
/// itself after <see cref="drTimeLimit"/> seconds, and then shows the deck the choice came from.
/// </summary>
public sealed class DrScreen : UIElementCreator
{
    public int drTimeLimit = 10;
    public TextElement? feedbackText;
    public SceneObject? drCorrect;
    public SceneObject? drWrong;
    public SceneObject? star;
    public ScreenPanel? drScreen;
    public ScreenButton? closeButton;
    public AudioClip? correctClip;
    public AudioClip? wrongClip;
    public AudioSource? DrAudioSource;

    // Nothing is open before the first choice, so the timer has nothing to close.
    public bool closed = true;
    public bool response;
    public ScreenPanel? UIelementToShow;
    private float timeSinceDrOpen;

    public override void SetupUI()
    {
    }

    public void OpenDrScreen(string feedbackMsg, string screenToShow, ScreenPanel? screen, bool responseCorrect)
    {
        closed = false;
        timeSinceDrOpen = 0;
        UIelementToShow = screen;
        response = responseCorrect;

        drCorrect?.SetActive(responseCorrect);
        drWrong?.SetActive(!responseCorrect);
        if (DrAudioSource is not null)
        {
            DrAudioSource.Clip = responseCorrect ? correctClip : wrongClip;
            DrAudioSource.Play();
        }
        Session.GameManager.AddScore(InterfaceInt(responseCorrect ? WorksheetLayout.Interface.RightResponsePoints : WorksheetLayout.Interface.WrongResponsePoints));

        if (star is not null)
        {
            TweenService.ShakeScale(star, 1, 3, 10, 90, fadeOut: true);
            TweenService.ShakePosition(star, 1, 10, 10, 90, snapping: false, fadeOut: true);
        }
        if (closeButton is not null)
        {
            closeButton.PanelsToShowByName.Clear();
            closeButton.PanelsToShowByName.Add(new PanelRef(screenToShow, LevelSceneNames.LevelCategory));
        }
        if (feedbackText is not null)
        {
            feedbackText.Text = feedbackMsg;
            FontSlots.Apply(feedbackText, FontRole.Body);
        }
    }

    public void CloseDrScree()
    {
        if (closed) return;
        if (drScreen is not null) ScreenDirector.Hide(drScreen);
        if (UIelementToShow is not null)
        {
            UIelementToShow.Owner.GetComponentInChildren<CardSwipePanel>()?.FixLyering();
            ScreenDirector.Show(UIelementToShow);
        }
        closed = true;
    }

    public override void FixedUpdate()
    {
        if (closed) return;
        timeSinceDrOpen += Host.FixedDeltaTime;
        if (timeSinceDrOpen <= drTimeLimit) return;
        if (closeButton is null) CloseDrScree();
        else foreach (var action in closeButton.Button.ClickActions.ToArray()) action();
    }
}
