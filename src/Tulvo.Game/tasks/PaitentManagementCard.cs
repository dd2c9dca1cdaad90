using Tulvo.Game.Cards;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tasks;

/// <summary>One management card: its start button judges it, the doctor comments, and 2 s later the level goes on or ends.</summary>
public sealed class PaitentManagementCard : UIElementCreator
{
    public const float FollowUpSeconds = 2;

    public int cardId;
    public int correctCard;
    public string feedback = "";
    public TextElement? cardName;
    public ImageElement? cardImage;
    public ScreenButton? startButton;
    public SceneObject? incorectCardImage;
    public ScreenPanel? criticalScreen;
    public ScreenPanel? definitiveManagementScreen;
    public DrScreen? drScreenScript;
    public PatientManamentScreenCreator? screen;

    public override void SetupUI()
    {
    }

    public void SelectPatientCard()
    {
        if (startButton is not null) startButton.Button.Interactable = false;
        // One pick decides: a second card picked within the 2 s would run a second, contrary ending.
        foreach (var other in screen?.cards ?? new List<PaitentManagementCard>())
            if (other.startButton is not null) other.startButton.Button.Interactable = false;
        ScreenDirector.ClearHistory();
        if (screen is not null) screen.sceenToGoFromPrimaryScreen = definitiveManagementScreen;
        // The picked card is marked in the verdict's colour, so the player sees which one was taken.
        if (Owner.GetComponent<ImageElement>() is { } face)
        {
            face.OutlineWidth = 6;
            face.OutlineColor = correctCard == 1 ? Palette.Done : Palette.Critical;
        }
        if (correctCard == 1)
        {
            Required(drScreenScript)?.OpenDrScreen(feedback, "", null, true);
            Session.managementStartTime = Session.minuteSpentThisSession;
            Session.TotalCorrectChoiceManagement += 1;
            Session.AddRightChoiceCountIn(GameManager.WrongChoiceInManagement);
            StartSequence(PendingEnding.After(Session, Wait.Seconds(FollowUpSeconds), GoOn));
        }
        else
        {
            // The level ended with this pick: its end time is the pick's, though the patient goes critical 2 s later.
            var pickedAt = Session.minuteSpentThisSession;
            Required(drScreenScript)?.OpenDrScreen(feedback, "", null, false);
            Session.AddWrongChoiceCountIn(GameManager.WrongChoiceInManagement);
            StartSequence(PendingEnding.After(Session, Wait.Seconds(FollowUpSeconds), () => GoCritical(pickedAt)));
        }
    }

    private void GoOn()
    {
        HideOwnScreen();
        if (definitiveManagementScreen is not null)
        {
            ScreenDirector.Show(definitiveManagementScreen);
            definitiveManagementScreen.Owner.GetComponentInChildren<CardSwipePanel>()?.FixLyering();
        }
        ScreenDirector.ClearHistory();
    }

    private void GoCritical(int pickedAt)
    {
        if (!Session.Ending.WrongManagement(pickedAt)) return;
        HideOwnScreen();
        if (criticalScreen is not null) ScreenDirector.Show(criticalScreen);
        incorectCardImage?.SetActive(true);
        ScreenDirector.ClearHistory();
        HomeControl.Hide(Host);
    }

    private void HideOwnScreen()
    {
        if (Owner.Parent?.GetComponentInParent<ScreenPanel>() is { } panel) ScreenDirector.Hide(panel);
    }
}
