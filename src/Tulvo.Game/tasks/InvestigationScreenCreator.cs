using System.Collections;
using System.Globalization;
using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Tasks;

/// <summary>
/// The investigation: the player picks the right card for each step, in order, from the deck;
/// each right pick names the next step slot and its tests screen. When every step is picked the
/// deck fades away and the step slots move to their final place; when every step's tests have run
/// the next task on the hub is unlocked.
/// </summary>
public sealed class InvestigationScreenCreator : UIElementCreator
{
    public const string ScreenName = "InvestigationsScreen";
    public const string DeckPanelName = "InvestigationCardHolder";
    public const string StepScreenPrefix = "TestAndExamination ";
    public const string FirstPage = "TestNExam1stScreen";
    public const string SecondPage = "TestNExam2ndScreen";
    public const string ThirdPage = "TestNExam3rdScreen";
    public const float AlreadyPickedReturnSeconds = 2;
    public const float DeckFadeSeconds = 0.52f;
    public const float PanelMoveSeconds = 0.5f;

    /// <summary>Step screens cover their parent but for the patient strip on the left.</summary>
    public const float PatientStripWidth = 506;

    public int coloumnForNoOfCardsInStack;
    public int coloumnForNoOfCorrectCards;
    public int coulmnToStartCorrectFeedBack;
    public int coulmnToStartWrongFeedBack;
    public StepAdvance? stepAdvance;
    public SceneObject? stepLableTemplate;
    public SceneObject? stepButtonTemplate;
    public SceneObject? stepScreenTemplate;
    public SceneObject? stepsLablePanel;
    public SceneObject? hourglassNBtnPanel;
    public SceneObject? stepLableFinalPosition;
    public SceneObject? buttonsFinalPosition;
    public ButtonElement? next2PrimaryButton;
    public SceneObject? waitingBtnBG;
    public SceneObject? completedBtnBG;
    public SceneObject? hourglassImage;
    public SceneObject? tickImage;
    public SceneObject? startInvestigationTut;
    public TextElement? chooseBtnText;
    public TextElement? testRunningOrFinishedText;
    public TextElement? completedBtnText;
    public DrScreen? drScreenScript;
    public PaitentProfileCreator? patientProfileScript;

    public int noOfCardDataToPull;
    public int noOfCorrectDataToPull;
    public List<int> listOfCardIDinOrder = new();
    public List<string> correctFeedbackList = new();
    public List<string> wrongFeedbackList = new();
    public List<string> stepsNameList = new();

    public CardSwipePanel? cardSwipePanel;
    public int noOfCardsChoosen;
    public int noOfStepsFinished;
    public List<int> selectedCards = new();
    public List<SceneObject> lableList = new();
    public List<SceneObject> btnList = new();
    public List<SceneObject> screenList = new();

    /// <summary>True once every step has been picked: the testing phase.</summary>
    public bool AllStepsPicked => noOfCardsChoosen >= noOfCorrectDataToPull;

    public override void SetupUI()
    {
        FillTitle(screenNameText, Ui.InvestigationHeading);
        Fill(chooseBtnText, Ui.ChooseButton, FontRole.ButtonLabel);
        Fill(testRunningOrFinishedText, Ui.InvestigationPendingStatus, FontRole.Body);
        Fill(completedBtnText, Ui.InvestigationContinuePending, FontRole.ButtonLabel);

        cardSwipePanel = Owner.GetComponentInChildren<CardSwipePanel>();
        PrimaryScreenCreator.SetDrawingOrder(Owner, PrimaryScreenCreator.DrawingOrder);
        GetCardIDinOrder();
        GetFeedBackMsgInOrder();
        SpawnInvestigationStepsLablesAndBtns();
    }

    public void GetCardIDinOrder()
    {
        noOfCardDataToPull = LevelCount(coloumnForNoOfCardsInStack);
        noOfCorrectDataToPull = LevelCount(WorksheetLayout.LevelData.StepCount);
        Session.TotalCorrectChoiceInvestigation += noOfCorrectDataToPull;
        Session.TotalWrongChoiceInvestigation += noOfCardDataToPull - noOfCorrectDataToPull;
        for (var i = 0; i < noOfCorrectDataToPull; i++) listOfCardIDinOrder.Add(LevelInt(coloumnForNoOfCorrectCards + 1 + i));
    }

    public void GetFeedBackMsgInOrder()
    {
        for (var i = 0; i < noOfCardDataToPull; i++)
        {
            correctFeedbackList.Add(LevelText(coulmnToStartCorrectFeedBack + i) ?? "");
            wrongFeedbackList.Add(LevelText(coulmnToStartWrongFeedBack + i) ?? "");
        }
    }

    public void SpawnInvestigationStepsLablesAndBtns()
    {
        for (var i = 0; i < noOfCorrectDataToPull; i++)
            stepsNameList.Add(InterfaceText(CellRef.At(Ui.StepSlotCaptionFirstColumn + i, Ui.StepSlotCaptionRow)) ?? "");
        if (stepsLablePanel is null || stepLableTemplate is null || stepButtonTemplate is null || stepScreenTemplate is null) return;

        var startCaption = StartCaption();
        for (var a = 0; a < noOfCorrectDataToPull; a++)
        {
            var label = SceneObject.Instantiate(stepLableTemplate, stepsLablePanel);
            label.SetActive(true);
            label.Name = "Step label " + Number(a + 1);
            var labelText = label.GetComponentInChildren<TextElement>();
            if (labelText is not null) labelText.Text = stepsNameList[a];
            FontSlots.Apply(Session, labelText, FontRole.ButtonLabel);
            label.Rect.LocalScale = System.Numerics.Vector2.One;
            if (a == 0) SetLabelLook(label, Required(imageHolder)?.pinkButtonImages, nameof(ImageHolder.pinkButtonImages));
            lableList.Add(label);

            var button = SceneObject.Instantiate(stepButtonTemplate, stepsLablePanel);
            button.SetActive(true);
            button.Name = "Start step " + Number(a + 1);
            var tracker = button.GetComponent<StepInitiationButton>();
            var caption = tracker?.buttonLable ?? button.GetComponentInChildren<TextElement>();
            if (caption is not null) caption.Text = startCaption;
            FontSlots.Apply(Session, caption, FontRole.ButtonLabel);
            btnList.Add(button);

            var screenObject = SceneObject.Instantiate(stepScreenTemplate, Owner.Parent ?? Owner);
            screenObject.SetActive(true);
            var screenName = StepScreenPrefix + Number(a + 1);
            screenObject.Name = screenName;
            var panel = screenObject.GetOrAddComponent<ScreenPanel>();
            panel.PanelName = screenName;
            panel.Category = LevelSceneNames.LevelCategory;
            screenObject.Rect.AnchorMin = System.Numerics.Vector2.Zero;
            screenObject.Rect.AnchorMax = System.Numerics.Vector2.One;
            screenObject.Rect.OffsetMin = new System.Numerics.Vector2(PatientStripWidth, 0);
            screenObject.Rect.OffsetMax = System.Numerics.Vector2.Zero;
            screenList.Add(screenObject);
            patientProfileScript?.screensToHideAtCrtical.Add(panel);

            var tests = screenObject.GetComponent<TestsAndExaminationScreenCreator>();
            if (tests is not null)
            {
                tests.drScreenScript = drScreenScript;
                tests.imageHolder = imageHolder;
                if (tests.screenNameText is not null) tests.screenNameText.Text = stepsNameList[a];
                if (a < WorksheetLayout.LevelData.StepBlocks)
                {
                    var b = WorksheetLayout.LevelData.StepBlockStart(a);
                    tests.coulmnToStartGettingData = b + WorksheetLayout.StepBlock.TestCount;
                    tests.correctListStartColoumn = b + WorksheetLayout.StepBlock.RightFlags;
                    tests.finishTimeStartColumn = b + WorksheetLayout.StepBlock.FinishTimes;
                    tests.feedBackListStartColoumn = b + WorksheetLayout.StepBlock.Feedback;
                    tests.reportListStartColoumn = b + WorksheetLayout.StepBlock.Reports;
                }
            }

            if (button.GetComponent<ScreenButton>() is { } navigation)
            {
                navigation.RecordInHistory = true;
                navigation.PanelsToShowByName.Add(new PanelRef(screenName, LevelSceneNames.LevelCategory));
                navigation.PanelsToShowByName.Add(new PanelRef(FirstPage, LevelSceneNames.LevelCategory));
                navigation.PanelsToHideByName.Add(new PanelRef(ScreenName, LevelSceneNames.LevelCategory));
                navigation.PanelsToHideByName.Add(new PanelRef(SecondPage, LevelSceneNames.LevelCategory));
                navigation.PanelsToHideByName.Add(new PanelRef(ThirdPage, LevelSceneNames.LevelCategory));
            }
            if (tracker is not null && tests is not null) tracker.associatedTestList = tests.testStartCardList;
        }
    }

    public void ChooseInvestigationCard()
    {
        if (Required(cardSwipePanel) is not { } deck || deck.middleCard?.GetComponent<SwipeCard>() is not { } card) return;
        var deckPanel = deck.Owner.GetComponentInParent<ScreenPanel>();
        deck.GroupCards();
        if (card.selected)
        {
            StartSequence(ReturnDeck(deckPanel));
            return;
        }
        if (noOfCardsChoosen >= listOfCardIDinOrder.Count) return;

        selectedCards.Add(card.cardId);
        var expected = listOfCardIDinOrder[noOfCardsChoosen];
        Host.Log.Write(Number(card.cardId));
        Host.Log.Write(Number(expected));
        if (card.cardId == expected) RightPick(card, deckPanel);
        else WrongPick(card, deckPanel);

        if (AllStepsPicked)
        {
            TweenService.Fade(deck.Owner, 0, DeckFadeSeconds);
            if (stepsLablePanel is not null && stepLableFinalPosition is not null)
                TweenService.Move(stepsLablePanel, stepLableFinalPosition.Rect.WorldPosition, PanelMoveSeconds).WithEase(Ease.OutCubic);
            if (hourglassNBtnPanel is not null && buttonsFinalPosition is not null)
                TweenService.Move(hourglassNBtnPanel, buttonsFinalPosition.Rect.WorldPosition, PanelMoveSeconds).WithEase(Ease.OutCubic);
            if (Session.Level_Id == Session.firstLevelID) startInvestigationTut?.SetActive(true);
        }
    }

    private void RightPick(SwipeCard card, ScreenPanel? deckPanel)
    {
        card.selected = true;
        card.selectedImage?.SetActive(true);
        var cardName = card.cardName?.Text ?? "";
        if (noOfCardsChoosen < lableList.Count)
        {
            var label = lableList[noOfCardsChoosen];
            if (label.GetComponentInChildren<TextElement>() is { } labelText) labelText.Text = cardName;
            SetLabelLook(label, Required(imageHolder)?.greenButtonImages, nameof(ImageHolder.greenButtonImages));
        }
        if (noOfCardsChoosen < screenList.Count
            && screenList[noOfCardsChoosen].GetComponent<TestsAndExaminationScreenCreator>() is { screenNameText: { } heading })
            heading.Text = cardName;
        if (noOfCardsChoosen + 1 < lableList.Count)
            SetLabelLook(lableList[noOfCardsChoosen + 1], Required(imageHolder)?.pinkButtonImages, nameof(ImageHolder.pinkButtonImages));

        var feedback = At(correctFeedbackList, noOfCardsChoosen);
        if (noOfCardsChoosen < noOfCorrectDataToPull - 1) Required(drScreenScript)?.OpenDrScreen(feedback, DeckPanelName, deckPanel, true);
        else Required(drScreenScript)?.OpenDrScreen(feedback, "", null, true);
        Session.AddRightChoiceCountIn(GameManager.WrongChoiceInInvestigation);
        noOfCardsChoosen += 1;
    }

    private void WrongPick(SwipeCard card, ScreenPanel? deckPanel)
    {
        var feedback = listOfCardIDinOrder.Contains(card.cardId)
            ? At(wrongFeedbackList, noOfCardsChoosen)
            : At(wrongFeedbackList, cardSwipePanel!.cardIdList.IndexOf(card.cardId));
        Required(drScreenScript)?.OpenDrScreen(feedback, DeckPanelName, deckPanel, false);
        Session.AddWrongChoiceCountIn(GameManager.WrongChoiceInInvestigation);
        selectedCards.Remove(card.cardId);
    }

    private IEnumerator ReturnDeck(ScreenPanel? deckPanel)
    {
        yield return Wait.Seconds(AlreadyPickedReturnSeconds);
        Host.Log.Write(" card return called ");
        if (deckPanel is not null) ScreenDirector.Show(deckPanel);
        cardSwipePanel?.FixLyering();
    }

    /// <summary>A step's tests have all run; when every step's have, the next task is unlocked.</summary>
    public void CountTestFinished()
    {
        noOfStepsFinished += 1;
        if (noOfStepsFinished != noOfCorrectDataToPull) return;
        Required(stepAdvance)?.ActivateNextStep();
        Session.investigationEndTime = Session.minuteSpentThisSession;
        Session.investigation_time_completion = TimeStamps.CompletionNow(Host.Clock);
        Host.Log.Write(Session.investigation_time_completion);
        if (next2PrimaryButton is not null) next2PrimaryButton.Interactable = true;
        hourglassImage?.SetActive(false);
        tickImage?.SetActive(true);
        waitingBtnBG?.SetActive(false);
        completedBtnBG?.SetActive(true);
        if (completedBtnText is not null) completedBtnText.Text = InterfaceText(Ui.InvestigationContinueDone);
        if (testRunningOrFinishedText is not null) testRunningOrFinishedText.Text = InterfaceText(Ui.InvestigationDoneStatus);
    }

    private static void SetLabelLook(SceneObject label, List<Sprite>? looks, string listName)
    {
        if (looks is null || label.Children.Count < 2) return;
        ImageHolder.SetLook(label.Children[1].GetComponent<ImageElement>(), looks, ImageHolder.LabelLook, listName);
    }

    private static string At(List<string> list, int index) => index >= 0 && index < list.Count ? list[index] : "";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
