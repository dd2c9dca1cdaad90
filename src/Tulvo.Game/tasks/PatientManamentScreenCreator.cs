using Tulvo.Game.Cards;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Tasks;

/// <summary>
/// The immediate management: the level's management cards side by side, each with a start button.
/// A right card leads on to definitive management, a wrong one to the critical screen; the first
/// card leads to the definitive-management screen, every other to its special variant.
/// </summary>
public sealed class PatientManamentScreenCreator : CardHolder
{
    public List<int> correctManagementList = new();
    public List<string> feedBackList = new();
    public int correctListStartColoumn;
    public int feedBackListStartColoumn;
    public SceneObject? patientManagementCard;
    public ScreenPanel? criticalScreen;
    public ScreenPanel? definitiveManagementScreen;
    public ScreenPanel? definitiveManagementScreenSpecial;
    public ScreenPanel? sceenToGoFromPrimaryScreen;
    public string? doctorPanelName;
    public DrScreen? drScreenScript;
    public SceneObject? tutorial;
    public SceneObject? managementTut;

    public List<PaitentManagementCard> cards = new();

    public override void SetupUI()
    {
        FillTitle(screenNameText, Ui.ManagementHeading);
        GetCardIDs();
        if (!PopulateImageList()) return;
        GetCorrectList();
        GetFeedBackMsgInOrder();
        SpawnPatientManagementCards();
        if (Session.Level_Id != Session.firstLevelID) return;
        tutorial?.SetActive(true);
        managementTut?.SetActive(true);
    }

    public void GetCorrectList()
    {
        for (var i = 0; i < noOfCardDataToPull; i++) correctManagementList.Add(LevelInt(correctListStartColoumn + i));
    }

    public void GetFeedBackMsgInOrder()
    {
        for (var i = 0; i < noOfCardDataToPull; i++) feedBackList.Add(LevelText(feedBackListStartColoumn + i) ?? "");
    }

    public void SpawnPatientManagementCards()
    {
        if (patientManagementCard is null) return;
        var parent = cardParentObject ?? Owner;
        var startCaption = StartCaption();
        for (var i = 0; i < cardIdList.Count; i++)
        {
            var cardId = cardIdList[i];
            string? name = null;
            if (Session.cardMapping.Count > 0 && !Session.cardMapping.TryGetValue(cardId, out name))
            {
                Host.Log.Write($"Management card {cardId} is not in the card catalogue; no more cards made");
                return;
            }
            var cardObject = SceneObject.Instantiate(patientManagementCard, parent);
            cardObject.SetActive(true);
            var card = cardObject.Require<PaitentManagementCard>();
            card.cardId = cardId;
            card.feedback = feedBackList[i];
            card.correctCard = correctManagementList[i];
            if (name is not null && card.cardName is not null) card.cardName.Text = name;
            cardObject.Name = "Management " + (name ?? cardId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (card.cardImage is not null) card.cardImage.Sprite = PictureAt(i);
            card.imageHolder = imageHolder;
            card.drScreenScript = drScreenScript;
            card.screen = this;
            card.definitiveManagementScreen = i == 0 ? definitiveManagementScreen : definitiveManagementScreenSpecial;
            card.criticalScreen = criticalScreen;
            if (card.startButton is not null)
            {
                card.startButton.RecordInHistory = true;
                card.startButton.Owner.Name = "Start " + (name ?? cardId.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (Required(doctorPanelName) is { } doctorPanel)
                    card.startButton.PanelsToShowByName.Add(new PanelRef(doctorPanel, Progression.LevelSceneNames.LevelCategory));
                if (card.startButton.Button.Label is { } caption)
                {
                    caption.Text = startCaption;
                    FontSlots.Apply(Session, caption, FontRole.ButtonLabel);
                }
            }
            FontSlots.Apply(Session, card.cardName, FontRole.ButtonLabel);
            cards.Add(card);
        }
    }

    /// <summary>The hub's manage-and-monitor control: the management screen, or the next task once a right card is picked.</summary>
    public void GoToPatientManagment()
    {
        if (sceenToGoFromPrimaryScreen is null) return;
        ScreenDirector.Show(sceenToGoFromPrimaryScreen);
        sceenToGoFromPrimaryScreen.Owner.GetComponentInChildren<CardSwipePanel>()?.FixLyering();
    }
}
