using System.Collections;
using Tulvo.Game.Cards;
using Tulvo.Game.Content;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tasks;

/// <summary>
/// The tests and examinations of one investigation step: up to five test cards on up to three
/// pages, read and made one second after the screen starts.
/// </summary>
public sealed class TestsAndExaminationScreenCreator : CardHolder
{
    public const int DrawingOrder = 2;
    public const float SetUpDelaySeconds = 1;
    public const int CardsPerPage = 3;

    public int correctListStartColoumn;
    public int reportListStartColoumn;
    public int feedBackListStartColoumn;
    public int finishTimeStartColumn;
    public List<int> correctTestList = new();
    public List<string> reportList = new();
    public List<string> reportListForTTS = new();
    public List<string> feedBackList = new();
    public List<TestCard> testStartCardList = new();
    public SceneObject? testCardTemplate;
    public SceneObject? screen1;
    public SceneObject? screen2;
    public SceneObject? screen3;
    public SceneObject? rightArrow1;
    public SceneObject? rightArrow2;
    public DrScreen? drScreenScript;
    public SceneObject? sideArrowTutorial1;
    public SceneObject? sideArrowTutorial2;
    public SceneObject? startInvestigationTut;
    public TextElement? startInvestigationTutorialText;

    public override void SetupUI()
    {
        PrimaryScreenCreator.SetDrawingOrder(Owner, DrawingOrder);
        StartSequence(WaitAndSetUp());
        if (Session.Level_Id != Session.firstLevelID) return;
        sideArrowTutorial1?.SetActive(true);
        sideArrowTutorial2?.SetActive(true);
        startInvestigationTut?.SetActive(true);
        if (startInvestigationTutorialText is not null)
        {
            startInvestigationTutorialText.Text = InterfaceText(WorksheetLayout.Interface.TutorialStartAssessment);
            FontSlots.Apply(Session, startInvestigationTutorialText, FontRole.Body);
        }
    }

    private IEnumerator WaitAndSetUp()
    {
        yield return Wait.Seconds(SetUpDelaySeconds);
        GetCardIDs();
        if (!PopulateImageList()) yield break;
        GetCorrectList();
        GetReportList();
        GetFeedBackMsgInOrder();
        SpawnLabInvestigationCards();
    }

    public void GetCorrectList()
    {
        for (var i = 0; i < noOfCardDataToPull; i++) correctTestList.Add(LevelInt(correctListStartColoumn + i));
    }

    public void GetReportList()
    {
        var speechSheet = Session.Language == LanguageType.Hindi ? Session.hindiTTSsheetLoaded : levelDataSheetID;
        for (var i = 0; i < noOfCardDataToPull; i++)
        {
            reportList.Add(LevelText(reportListStartColoumn + i) ?? "");
            reportListForTTS.Add(ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.At(reportListStartColoumn + i, rowNo), speechSheet) ?? "");
        }
    }

    public void GetFeedBackMsgInOrder()
    {
        for (var i = 0; i < noOfCardDataToPull; i++) feedBackList.Add(LevelText(feedBackListStartColoumn + i) ?? "");
    }

    public void SpawnLabInvestigationCards()
    {
        if (testCardTemplate is null) return;
        FontSlots.ApplyTitle(Session, screenNameText);
        var startCaption = StartCaption();
        for (var i = 0; i < cardIdList.Count; i++)
        {
            var id = cardIdList[i];
            // The report heading is the card's catalogue name: a test without one is a content error.
            if (!Session.cardMapping.TryGetValue(id, out var name))
            {
                Host.Log.Write($"Test card {id} of {Owner.Name} is not in the card catalogue; no further tests made");
                return;
            }
            var page = (i / CardsPerPage) switch { 0 => screen1, 1 => screen2, _ => screen3 } ?? Owner;
            if (i == CardsPerPage) rightArrow1?.SetActive(true);
            if (i == 2 * CardsPerPage) rightArrow2?.SetActive(true);

            var cardObject = SceneObject.Instantiate(testCardTemplate, page);
            cardObject.SetActive(true);
            cardObject.Name = "Test " + name;
            var card = cardObject.Require<TestCard>();
            card.drScreenScript = drScreenScript;
            card.cardId = id;
            if (card.cardImage is not null) card.cardImage.Sprite = PictureAt(i);
            card.correctTest = correctTestList[i];
            if (card.correctTest == 1) Session.TotalCorrectChoiceInvestigation += 1;
            else Session.TotalWrongChoiceInvestigation += 1;
            card.feedback = feedBackList[i];
            if (card.cardName is not null) card.cardName.Text = name;
            card.timeToFinish = card.timeLeftToFinish = card.correctTest == 1 ? TestCard.RightTestSeconds : 0;
            if (card.reportHeading is not null) card.reportHeading.Text = name;
            if (card.reportBody is not null) card.reportBody.Text = reportList[i];
            if (card.ttsText is not null) card.ttsText.Text = reportListForTTS[i];
            FontSlots.Apply(Session, card.cardName, FontRole.ButtonLabel);
            FontSlots.ApplyTitle(Session, card.reportHeading);
            FontSlots.Apply(Session, card.reportBody, FontRole.Body);
            if (card.startButton is not null) card.startButton.Name = "Start " + name;
            card.ShowStartCaption(startCaption);
            testStartCardList.Add(card);
        }
    }
}
