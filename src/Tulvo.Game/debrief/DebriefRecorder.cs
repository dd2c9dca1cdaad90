using Tulvo.Game.Cards;
using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Debrief;

/// <summary>
/// Watches the level as it runs and writes its <see cref="LevelRecord"/>: the patient's signs every
/// few seconds of the countdown, each verdict of the doctor and of the diagnosis with the card it
/// was given on, and the time spent in each task. It only reads the screens. Once the level has
/// ended, its choices go to the game server for the trainers' dashboard.
/// </summary>
public sealed class DebriefRecorder : GameComponent
{
    public readonly LevelRecord record = new();
    public PaitentProfileCreator? profile;
    public DrScreen? doctor;
    public InvestigationScreenCreator? investigation;
    public DiagnosisScreenCreator? diagnosis;
    /// <summary>For a practice or an assessment, its mode, which marks the choices sent: such a play is no attempt at the level.</summary>
    public string? playMode;
    /// <summary>The tasks in play order: the name shown for each and the screens that belong to it.</summary>
    public readonly List<(Func<string> Name, Func<IEnumerable<SceneObject>> Screens)> tasks = new();

    private float seconds;
    private float sinceSample = LevelRecord.SampleSeconds;
    private bool ended;
    private bool sent;

    /// <summary>The tasks' names in the record, as the debrief names them (the hub's buttons say what to do).</summary>
    public string PlanTaskName { get; private set; } = "";
    public string InvestigationTaskName { get; private set; } = "";
    public string DiagnosisTaskName { get; private set; } = "";
    public string ManagementTaskName { get; private set; } = "";

    public override void Start()
    {
        PlanTaskName = Interface(Content.WorksheetLayout.Interface.DebriefPlanTask);
        InvestigationTaskName = Interface(Content.WorksheetLayout.Interface.DebriefInvestigationTask);
        DiagnosisTaskName = Interface(Content.WorksheetLayout.Interface.DebriefDiagnosisTask);
        ManagementTaskName = Interface(Content.WorksheetLayout.Interface.DebriefManagementTask);
        CarryTheTwoPartCase();
        if (doctor is not null) doctor.Spoke += (right, feedback) => Chose(right, feedback, DueCardOfShownTask());
        if (diagnosis?.correctDiagnosisScreen is { } rightScreen) rightScreen.Opened.Add(() => Diagnosed(true));
        if (diagnosis?.wrongDagnosisScreen is { } wrongScreen) wrongScreen.Opened.Add(() => Diagnosed(false));
    }

    public override void FixedUpdate()
    {
        if (profile is null || !profile.gameStarted) return;
        // A tick after the end, so that the verdict the end opened is in the record.
        if (ended)
        {
            if (!sent) SendChoices();
            sent = true;
            return;
        }
        var dt = Host.FixedDeltaTime;
        seconds += dt;
        sinceSample += dt;
        if (sinceSample >= LevelRecord.SampleSeconds)
        {
            sinceSample = 0;
            Sample();
        }
        if (ShownTask() is { } task) record.Spend(task, dt);
        if (Session.sucessfull == 1 || Session.patientCritical == 1)
        {
            ended = true;
            Sample();
        }
    }

    // The first part of the two-part case leaves its record for the second, whose debrief shows both.
    private void CarryTheTwoPartCase()
    {
        if (Session.Level_Id == Session.specialScenario1) Session.Part<EarlierPartRecord>().FirstPartStarted(record);
        else if (Session.Level_Id == Session.specialScenario2 && Session.Part<EarlierPartRecord>().Take() is { } firstPart)
        {
            seconds = record.GoOnFrom(firstPart, Interface(Content.WorksheetLayout.Interface.FirstSpecialHubTitle),
                Interface(Content.WorksheetLayout.Interface.SecondSpecialHubTitle));
        }
        else Session.Part<EarlierPartRecord>().Forget();
    }

    private string Interface(string cell) =>
        Content.ContentWorkbook.ReadText(Host.Spreadsheets, Session.DocName, cell, Session.UISheedLoaded) ?? "";

    private void Sample()
    {
        if (profile is null) return;
        record.Sample(profile.isBaby
            ? new VitalSample(seconds, 0, 0, profile.respNB, profile.pulseNB, profile.tempNB)
            : new VitalSample(seconds, profile.bpHighN, profile.bpLowN, profile.respN, profile.pulseN, profile.tempN));
    }

    private string? ShownTask()
    {
        foreach (var (name, screens) in tasks)
            if (screens().Any(Visibility.IsVisible)) return name();
        return null;
    }

    private void Chose(bool right, string feedback, (string Card, string Details)? due, string? task = null)
    {
        var (id, name) = ChosenCard();
        record.Chose(new ChoiceRecord(seconds, task ?? ShownTask() ?? "", name, right, feedback,
            right ? null : due?.Card, right ? null : due?.Details, id));
    }

    private void SendChoices()
    {
        if (Session.Ending.Cause is not { } outcome) return;
        var level = Session.Level_Id;
        var endedKey = PrefsKeys.EndedLevel(level);
        var choices = record.Choices
            .Select(c => (Key: TaskKey(c.Task), Choice: c))
            .Where(c => c.Key is not null && c.Choice.CardId >= 0)
            .Select(c => new UploadedChoice(c.Key!, c.Choice.CardId, c.Choice.Right, (int)c.Choice.Seconds))
            .ToList();
        var names = record.Choices.Where(c => c.CardId >= 0 && c.Card.Length > 0).DistinctBy(c => c.CardId).ToDictionary(c => c.CardId, c => c.Card);
        Session.UploadLevelChoices(new LevelChoicesUpload(Session.full_name, Session.phoneNo, level, Session.Language,
            playMode is null && !Host.Prefs.HasKey(endedKey), outcome, Session.Score, choices, names,
            Host.Clock.Now.ToString(LevelChoicesUpload.EndedAtFormat, System.Globalization.CultureInfo.InvariantCulture), playMode));
        if (playMode is null) Host.Prefs.SetInt(endedKey, 1);
    }

    private string? TaskKey(string task) =>
        task == InvestigationTaskName ? LevelChoicesUpload.Investigation
        : task == DiagnosisTaskName ? LevelChoicesUpload.Diagnosis
        : task == ManagementTaskName ? LevelChoicesUpload.Management
        : task == PlanTaskName ? LevelChoicesUpload.Plan
        : null;

    private void Diagnosed(bool right)
    {
        if (diagnosis is null) return;
        var text = right ? diagnosis.correctDiagnosisText?.Text : diagnosis.wronmgDiagnosisText?.Text;
        var due = right ? null : ((string Card, string Details)?)(CardName(diagnosis.correctDiagnosisCardId), "");
        Chose(right, text ?? "", due, DiagnosisTaskName);
    }

    // The card the player acted on: the one under the pointer (a test or management card), or the
    // middle card of the deck that is showing.
    private (int Id, string Name) ChosenCard()
    {
        var hit = Host.Pointer.HitTest(PointerInput.CanvasPosition);
        if (hit?.GetComponentInParent<TestCard>() is { cardName: { } test } testCard) return (testCard.cardId, test.Text ?? "");
        if (hit?.GetComponentInParent<PaitentManagementCard>() is { cardName: { } card } managementCard) return (managementCard.cardId, card.Text ?? "");
        // The deck may already be hidden behind the doctor: it is the one of the task on screen.
        var task = ShownPlan()?.Owner ?? (investigation is not null && Visibility.IsVisible(investigation.Owner) ? investigation.Owner : diagnosis?.Owner);
        var deck = task?.GetComponentInChildren<CardSwipePanel>();
        return deck?.middleCard?.GetComponent<SwipeCard>() is { } middle ? (middle.cardId, middle.cardName?.Text ?? "") : (-1, "");
    }

    private DefinitiveManagementScreenCreator? ShownPlan() =>
        Owner.Scene.AllObjects().Select(o => o.GetComponent<DefinitiveManagementScreenCreator>()).OfType<DefinitiveManagementScreenCreator>()
            .FirstOrDefault(p => Visibility.IsVisible(p.Owner));

    // On a wrong pick in the investigation or the plan, the step card that was due, with the plan card's details.
    private (string Card, string Details)? DueCardOfShownTask()
    {
        if (investigation is not null && Visibility.IsVisible(investigation.Owner) && investigation.noOfCardsChoosen < investigation.listOfCardIDinOrder.Count)
            return (CardName(investigation.listOfCardIDinOrder[investigation.noOfCardsChoosen]), "");
        var plan = ShownPlan();
        if (plan is null || plan.noOfCardsChoosen >= plan.listOfCardIDinOrder.Count) return null;
        var id = plan.listOfCardIDinOrder[plan.noOfCardsChoosen];
        var deck = plan.Owner.GetComponentInChildren<CardSwipePanel>();
        var index = deck?.cardIdList.IndexOf(id) ?? -1;
        return (CardName(id), deck is not null && index >= 0 && index < deck.detailsList.Count ? deck.detailsList[index] : "");
    }

    private string CardName(int id) => Session.cardMapping.GetValueOrDefault(id, "");
}
