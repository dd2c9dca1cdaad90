using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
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
    /// <summary>The verdict: "Right" or "Not right", the points won or lost, the frame in the verdict's colour.</summary>
    public TextElement? heading;
    public TextElement? pointsText;
    public TextElement? closeLabel;
    public ImageElement? frame;
    /// <summary>Where the star flies once it has shone: the star beside the running points.</summary>
    public SceneObject? scoreTarget;
    private System.Numerics.Vector2? starHome;
    /// <summary>In an assessment: the one word the doctor says after every choice, which tells neither the verdict nor the points.</summary>
    public string? neutralVerdict;

    /// <summary>Each verdict as it is given (right or wrong, the feedback), for the level's debrief.</summary>
    public event Action<bool, string>? Spoke;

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

        var neutral = neutralVerdict is not null;
        Required(drCorrect)?.SetActive(responseCorrect && !neutral);
        Required(drWrong)?.SetActive(!responseCorrect && !neutral);
        if (DrAudioSource is not null && !neutral)
        {
            DrAudioSource.Clip = responseCorrect ? correctClip : wrongClip;
            DrAudioSource.Play();
        }
        var points = InterfaceInt(responseCorrect ? WorksheetLayout.Interface.RightResponsePoints : WorksheetLayout.Interface.WrongResponsePoints);
        Session.AddScore(points);
        if (neutralVerdict is { } said) ShowNeutral(said);
        else ShowVerdict(responseCorrect, points);
        Spoke?.Invoke(responseCorrect, feedbackMsg);

        if (star is not null)
        {
            starHome ??= star.Rect.AnchoredPosition;
            star.Rect.AnchoredPosition = starHome.Value;
            star.Rect.LocalScale = System.Numerics.Vector2.One;
            star.GetOrAddComponent<GroupOpacity>().Alpha = 1;
            star.SetActive(responseCorrect && !neutral);
            TweenService.ShakeScale(star, 1, 0.4f, 10, 90, fadeOut: true);
            TweenService.ShakePosition(star, 1, 10, 10, 90, snapping: false, fadeOut: true);
            if (responseCorrect && scoreTarget is not null) StartSequence(FlyStarToScore(star, scoreTarget));
        }
        if (closeButton is not null)
        {
            closeButton.PanelsToShowByName.Clear();
            closeButton.PanelsToShowByName.Add(new PanelRef(screenToShow, LevelSceneNames.LevelCategory));
        }
        if (feedbackText is not null)
        {
            feedbackText.Text = neutral ? "" : feedbackMsg;
            FontSlots.Apply(Session, feedbackText, FontRole.Body);
        }
    }

    private void ShowNeutral(string said)
    {
        if (frame is not null) frame.OutlineColor = Palette.Primary;
        if (heading is not null)
        {
            heading.Text = said;
            heading.Color = Palette.Primary;
            heading.Font = null;
        }
        if (pointsText is not null) pointsText.Text = "";
        ShowClose();
    }

    private void ShowClose()
    {
        if (closeLabel is null) return;
        closeLabel.Text = InterfaceText(WorksheetLayout.Interface.PauseContinue);
        FontSlots.Apply(Session, closeLabel, FontRole.ButtonLabel);
    }

    private void ShowVerdict(bool right, int points)
    {
        var colour = right ? Palette.Done : Palette.Critical;
        if (frame is not null) frame.OutlineColor = colour;
        if (heading is not null)
        {
            heading.Text = InterfaceText(right ? WorksheetLayout.Interface.RightHeading : WorksheetLayout.Interface.WrongHeading);
            heading.Color = colour;
            FontSlots.Apply(Session, heading, FontRole.Heading);
        }
        if (pointsText is not null)
        {
            pointsText.Text = StoredText.Of(Session, PointsFigure.Signed(points) + " ") + InterfaceText(WorksheetLayout.Interface.PointsWord);
            pointsText.Color = colour;
            FontSlots.Apply(Session, pointsText, FontRole.ButtonLabel);
        }
        ShowClose();
    }

    // After a moment the star travels to the running points and fades there, so the player sees where the points went.
    private static System.Collections.IEnumerator FlyStarToScore(SceneObject star, SceneObject target)
    {
        yield return Wait.Seconds(1.1f);
        TweenService.Move(star, target.Rect.WorldPosition, 0.6f).WithEase(Ease.OutCubic);
        TweenService.Scale(star, new System.Numerics.Vector2(0.5f, 0.5f), 0.6f);
        TweenService.Fade(star, 0, 0.7f);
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
