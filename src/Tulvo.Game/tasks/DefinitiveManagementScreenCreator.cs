using System.Collections;
using System.Globalization;
using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Tasks;

/// <summary>
/// The definitive management plan, built step by step from the deck: each pick is judged against
/// the level's ordered step cards and the doctor explains it. When the last step is placed the
/// level ends 5 s later: success is recorded once per level, or level 29 goes on at 28 weeks.
/// </summary>
public sealed class DefinitiveManagementScreenCreator : UIElementCreator
{
    public const string DeckPanelName = "DefinitiveManagementCardHolder";
    public const float ReturnSeconds = 2;
    public const float EndSeconds = 5;
    public const float GraphSortSeconds = 0.1f;
    public const int GraphDrawingOrder = 10;
    public const int PlottingLevel = TestCard.PlottingLevel;

    public CardSwipePanel? cardSwipePanel;
    public TextElement? chooseBtnText;
    public TextElement? detailsBtnText;
    public TextElement? backBtnText;
    public TextElement? detailsTextHeading;
    public TextElement? detailsTextBody;
    public List<int> selectedCards = new();
    public List<int> listOfCardIDinOrder = new();
    public List<string> stepsNameList = new();
    public List<string> correctFeedbackList = new();
    public List<string> wrongFeedbackList = new();
    public int noOfCardsChoosen;
    public SceneObject? stepLable;
    public SceneObject? stepsLablePanel;
    public ScreenPanel? sucessScreen;
    public ScreenPanel? week28Screen;
    public int coulmnToStartGettingCorrectData;
    public int coloumnFOrNoOfTotalCards;
    public int noOfCardDataToPull;
    public int noOfFeedbacksToPull;
    public int coulmnToStartCorrectFeedBack;
    public int coulmnToStartWrongFeedBack;
    public List<SceneObject> lableList = new();
    public DrScreen? drScreenScript;
    public ScreenButton? plottinButton;
    public SceneObject? plotingGraphImage;
    public SceneObject? tutorialImage;

    /// <summary>
    /// Both plan screens of a level read the same steps; only one of them adds them to the choices
    /// on offer, or the level report would carry them twice.
    /// </summary>
    public bool countsStepsOnOffer = true;

    /// <summary>Set once the plan is complete: later picks are refused, and one end sequence runs.</summary>
    public bool planComplete;

    public override void SetupUI()
    {
        FillTitle(screenNameText, Ui.HubManage);
        Fill(chooseBtnText, Ui.DefinitiveChoose, FontRole.ButtonLabel);
        Fill(backBtnText, Ui.DetailsBack, FontRole.ButtonLabel);
        Fill(detailsBtnText, Ui.DetailsButton, FontRole.ButtonLabel);
        FontSlots.Apply(Session, detailsTextHeading, FontRole.Heading);
        FontSlots.Apply(Session, detailsTextBody, FontRole.Body);
        PrimaryScreenCreator.SetDrawingOrder(Owner, PrimaryScreenCreator.DrawingOrder);
        cardSwipePanel = Owner.GetComponentInChildren<CardSwipePanel>();
        GetCardIDinOrder();
        GetFeedBackMsgInOrder();
        if (Session.Level_Id == Session.firstLevelID) tutorialImage?.SetActive(true);
    }

    public void GetCardIDinOrder()
    {
        noOfCardDataToPull = LevelCount(coulmnToStartGettingCorrectData);
        for (var i = 0; i < noOfCardDataToPull; i++) listOfCardIDinOrder.Add(LevelInt(coulmnToStartGettingCorrectData + 1 + i));
        if (countsStepsOnOffer) Session.TotalCorrectChoiceManagement += listOfCardIDinOrder.Count;
        SpawnDefinitiveManagementStepsLables();
    }

    public void SpawnDefinitiveManagementStepsLables()
    {
        for (var i = 0; i < noOfCardDataToPull; i++)
            stepsNameList.Add(InterfaceText(CellRef.At(Ui.DefinitiveStepCaptionFirstColumn + i, Ui.DefinitiveStepCaptionRow)) ?? "");
        if (stepLable is null || stepsLablePanel is null) return;
        for (var i = 0; i < stepsNameList.Count; i++)
        {
            var label = SceneObject.Instantiate(stepLable, stepsLablePanel);
            label.SetActive(true);
            label.Name = "Plan step " + (i + 1).ToString(CultureInfo.InvariantCulture);
            var text = label.GetComponentInChildren<TextElement>();
            if (text is not null) text.Text = stepsNameList[i];
            FontSlots.Apply(Session, text, FontRole.ButtonLabel);
            if (i == 0) SetLabelLook(label, Required(imageHolder)?.pinkButtonImages, nameof(ImageHolder.pinkButtonImages));
            label.Rect.LocalScale = System.Numerics.Vector2.One;
            lableList.Add(label);
        }
    }

    public void GetFeedBackMsgInOrder()
    {
        noOfFeedbacksToPull = LevelCount(coloumnFOrNoOfTotalCards);
        for (var i = 0; i < noOfFeedbacksToPull; i++)
        {
            correctFeedbackList.Add(LevelText(coulmnToStartCorrectFeedBack + i) ?? "");
            wrongFeedbackList.Add(LevelText(coulmnToStartWrongFeedBack + i) ?? "");
        }
    }

    public void ShowCardDetails()
    {
        if (Required(cardSwipePanel)?.middleCard?.GetComponent<SwipeCard>() is not { } card) return;
        if (detailsTextHeading is not null) detailsTextHeading.Text = card.cardName?.Text;
        if (detailsTextBody is not null) detailsTextBody.Text = card.Details;
        plottinButton?.Owner.SetActive(Session.Level_Id == PlottingLevel && card.cardId == WorksheetLayout.Cards.Partograph);
        SetSwipeArea(false);
    }

    /// <summary>Leaving the details panel: the deck swipes again.</summary>
    public void CloseCardDetails() => SetSwipeArea(true);

    public void PlotingGraphUpdateSorting() => StartSequence(waitAndSort());

    private IEnumerator waitAndSort()
    {
        yield return Wait.Seconds(GraphSortSeconds);
        if (plotingGraphImage is not null) PrimaryScreenCreator.SetDrawingOrder(plotingGraphImage, GraphDrawingOrder);
    }

    /// <summary>Judges the middle card as the pick for the step now due; true when the doctor was armed.</summary>
    public bool ChooseDefinitiveManagementCard()
    {
        if (Required(cardSwipePanel) is not { } deck || deck.middleCard?.GetComponent<SwipeCard>() is not { } card) return false;
        var deckPanel = deck.Owner.GetComponentInParent<ScreenPanel>();
        if (card.selected)
        {
            StartSequence(WaitAndReturnCards(deckPanel));
            return false;
        }
        // Every step is placed and the end sequence is under way: a pick has nothing left to judge.
        if (planComplete || noOfCardsChoosen >= listOfCardIDinOrder.Count) return false;
        if (deckPanel is not null) ScreenDirector.Hide(deckPanel, false);

        selectedCards.Add(card.cardId);
        var k = noOfCardsChoosen;
        if (selectedCards[k] == listOfCardIDinOrder[k]) RightPick(card, k, deckPanel);
        else WrongPick(card, k, deckPanel);

        if (noOfCardsChoosen >= listOfCardIDinOrder.Count)
        {
            planComplete = true;
            SoundHolder.StopHeartbeat(Host);
            StartSequence(PendingEnding.After(Session, Wait.Seconds(EndSeconds), EndPlan));
        }
        SetSwipeArea(true);
        return true;
    }

    private void RightPick(SwipeCard card, int k, ScreenPanel? deckPanel)
    {
        var n = listOfCardIDinOrder.Count;
        card.selected = true;
        card.selectedImage?.SetActive(true);
        if (stepsLablePanel is not null && k < stepsLablePanel.Children.Count
            && stepsLablePanel.Children[k].GetComponentInChildren<TextElement>() is { } label)
            label.Text = card.cardName?.Text;
        cardSwipePanel?.FixLyering();
        if (k < lableList.Count) SetLabelLook(lableList[k], Required(imageHolder)?.greenButtonImages, nameof(ImageHolder.greenButtonImages));
        if (k + 1 != n && k + 1 < lableList.Count) SetLabelLook(lableList[k + 1], Required(imageHolder)?.pinkButtonImages, nameof(ImageHolder.pinkButtonImages));
        var feedback = At(correctFeedbackList, k);
        if (k < n - 1) Required(drScreenScript)?.OpenDrScreen(feedback, DeckPanelName, deckPanel, true);
        else Required(drScreenScript)?.OpenDrScreen(feedback, "", null, true);
        noOfCardsChoosen = k + 1;
        Session.AddRightChoiceCountIn(GameManager.WrongChoiceInManagement);
    }

    private void WrongPick(SwipeCard card, int k, ScreenPanel? deckPanel)
    {
        var feedback = listOfCardIDinOrder.Contains(card.cardId)
            ? At(wrongFeedbackList, k)
            : At(wrongFeedbackList, cardSwipePanel!.cardIdList.IndexOf(card.cardId));
        Required(drScreenScript)?.OpenDrScreen(feedback, DeckPanelName, deckPanel, false);
        Session.AddWrongChoiceCountIn(GameManager.WrongChoiceInManagement);
        selectedCards.Remove(card.cardId);
    }

    private IEnumerator WaitAndReturnCards(ScreenPanel? deckPanel)
    {
        yield return Wait.Seconds(ReturnSeconds);
        Host.Log.Write(" card return called ");
        if (deckPanel is not null) ScreenDirector.Show(deckPanel, false);
        if (cardSwipePanel is not null) cardSwipePanel.StartSequence(cardSwipePanel.WaitAndPositionCard());
    }

    // Level 29 goes on at 28 weeks; level 30 completes both parts, recorded under level 29.
    private void EndPlan()
    {
        ScreenDirector.ClearHistory();
        if (Session.Level_Id == Session.specialScenario1)
        {
            if (week28Screen is not null) ScreenDirector.Show(week28Screen, false);
            if (Owner.GetComponent<ScreenPanel>() is { } panel) ScreenDirector.Hide(panel, false);
            return;
        }
        var bothParts = Session.Level_Id > Session.specialScenario1;
        var key = PrefsKeys.ClearedLevel(bothParts ? Session.specialScenario1 : Session.Level_Id);
        var first = !Host.Prefs.HasKey(key);
        // The two parts of the antenatal case are scored together, over the picks of both.
        if (first && bothParts)
            Host.Log.Write(string.Join(" ", new[] { Session.RCICount, Session.RCMCount, Session.WCICount, Session.WCMCount }
                .Select(n => n.ToString(CultureInfo.InvariantCulture))));
        if (Session.Ending.Win(first ? key : null)) ShowSuccess(levelScore: first);
    }

    /// <summary>Completes the level at once, without the wait and whether or not it was cleared before.</summary>
    public void TextScenarioComplete()
    {
        if (!Session.Ending.Win(PrefsKeys.ClearedLevel(Session.Level_Id))) return;
        ScreenDirector.ClearHistory();
        ShowSuccess(levelScore: true);
    }

    // A first completion replaces the running points by the level's score in per cent; a replay keeps the points.
    private void ShowSuccess(bool levelScore)
    {
        if (sucessScreen?.Owner.GetComponent<SuccessScreenCreator>() is { } success)
        {
            success.ShowsLevelScore = levelScore;
            success.Celebrate();
        }
        if (sucessScreen is not null) ScreenDirector.Show(sucessScreen, false);
        if (Owner.GetComponent<ScreenPanel>() is { } panel) ScreenDirector.Hide(panel, false);
    }

    private void SetSwipeArea(bool on)
    {
        if (Owner.GetComponentInChildren<FingerSwipe>() is { } swipe) swipe.switchedOn = on;
    }

    private static void SetLabelLook(SceneObject label, List<Sprite>? looks, string listName)
    {
        if (looks is null || label.Children.Count < 1) return;
        ImageHolder.SetLook(label.Children[0].GetComponent<ImageElement>(), looks, ImageHolder.LabelLook, listName);
    }

    private static string At(List<string> list, int index) => index >= 0 && index < list.Count ? list[index] : "";
}
