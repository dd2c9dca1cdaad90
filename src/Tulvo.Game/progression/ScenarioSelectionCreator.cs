using System.Collections;
using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Online;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Progression;

/// <summary>
/// One level group of the level map: its button on the map, its panel of level buttons and its
/// badge. The group is locked until the one before it is complete; a level is cleared while the
/// device store holds a score under its number. Completing the group reports it, unlocks the next
/// group and shows that group's badge; completing the last group shows the final picture and
/// issues the certificate.
/// </summary>
public sealed class ScenarioSelectionCreator : GameComponent, ILevelGroup, ILevelMapGroup
{
    public const float RedrawDelaySeconds = 3.1f;
    public const float BadgeDelaySeconds = 1f;
    public const float BadgeShownSeconds = 4f;

    /// <summary>Children of a level button, by index.</summary>
    public const int UnlockedLook = 0, ClearedLook = 1, LockLook = 2, LabelText = 3, ScoreTextChild = 4;

    public List<SceneObject> scenarioButtons = new();
    public int unLocked { get; set; }
    public int levelNoForScenarios = 1;

    /// <summary>Opened by a tester from the debug panel: the re-marking after a language change, which rebuilds the flags from the cleared levels, leaves it open.</summary>
    public bool KeptOpen { get; set; }
    public ScenarioSelectionCreator? nextLevelToUnlock;
    public SceneObject? pathFromPrevLevel;
    public ButtonElement? buttonOnLevelMap;
    public ScreenPanel? achievementScreen;
    public ScreenPanel? levelMap;
    public Certificate? certificate;

    /// <summary>The menu music, turned down while a badge shows.</summary>
    public IMusicDip? music;

    public int LevelNoForScenarios => levelNoForScenarios;

    private AchievementScreenCreator? Achievements => achievementScreen?.GetComponent<AchievementScreenCreator>();

    public override void Start()
    {
        Session.playerBadgeLevel = StoredBadgeLevel();
        Achievements?.ChangeBadgeMenu(Session.playerBadgeLevel);
    }

    private int StoredBadgeLevel() => Host.Prefs.HasKey(PrefsKeys.PlayerBadgeLevel) ? Host.Prefs.GetInt(PrefsKeys.PlayerBadgeLevel) : 1;

    public void ChangeLanguageForSecnarioButtons() => StartSequence(waitAndPopulateLevelButtons());

    public void ChangeCurrentLevel()
    {
        Session.currentPlayerScenarioLevel = this;
        Host.Log.Write(Owner.Path);
    }

    public void LockAllScenarios()
    {
        if (unLocked == 1) return;
        LockAllScenariosForce();
    }

    public void LockAllScenariosForce()
    {
        LockLevelmapButton(buttonOnLevelMap);
        foreach (var button in scenarioButtons) LockButton(button);
    }

    public void UnlockScenariosAtStart()
    {
        if (unLocked != 1) return;
        UnLockLevelmapButton(buttonOnLevelMap);
        foreach (var button in scenarioButtons) UnLockButton(button);
    }

    public void MarkCleardScenariosAtStart()
    {
        var notAllCleared = false;
        foreach (var button in scenarioButtons)
        {
            if (!Host.Prefs.HasKey(button.Name))
            {
                notAllCleared = true;
                continue;
            }
            ClearButton(button);
            unLocked = 1;
            UnLockLevelmapButton(buttonOnLevelMap);
            foreach (var other in scenarioButtons)
                if (ScoreOf(other) is { IsEmpty: true }) UnLockButton(other);
        }
        if (nextLevelToUnlock is not { } next) return;
        var nextName = next.Owner.Parent?.Name ?? next.Owner.Name;
        if (notAllCleared)
        {
            Host.Log.Write(nextName + " can not be unlocked ");
            if (!next.KeptOpen) next.unLocked = 0;
            return;
        }
        Host.Log.Write(nextName + " lets unlock ");
        next.unLocked = 1;
        next.UnlockScenariosAtStart();
        Host.Prefs.SetInt(nextName, 1);
        next.KeepBadgeReached();
    }

    // The badge a complete group earns, found again from the level keys: a restore from the server
    // erases the stored badge level but writes the levels, and the menu should not fall back to 1.
    private void KeepBadgeReached()
    {
        if (levelNoForScenarios <= StoredBadgeLevel()) return;
        Session.playerBadgeLevel = levelNoForScenarios;
        Host.Prefs.SetInt(PrefsKeys.PlayerBadgeLevel, levelNoForScenarios);
        Achievements?.ChangeBadgeMenu(levelNoForScenarios);
    }

    public void UnlockScenarios()
    {
        if (unLocked != 1) return;
        Session.playerBadgeLevel = levelNoForScenarios;
        // Kept, so that the menu shows the badge reached at the next start too.
        Host.Prefs.SetInt(PrefsKeys.PlayerBadgeLevel, levelNoForScenarios);
        ShowAchievementScreen();
        UnLockLevelmapButton(buttonOnLevelMap);
        foreach (var button in scenarioButtons) UnLockButton(button);
    }

    public void MarkCleardScenarios()
    {
        if (unLocked != 1) return;
        var cleared = 0;
        foreach (var button in scenarioButtons)
        {
            if (!Host.Prefs.HasKey(button.Name)) continue;
            ClearButton(button);
            cleared++;
        }
        Host.Log.Write($"{scenarioButtons.Count}  {cleared}");
        if (cleared < scenarioButtons.Count) return;

        if (nextLevelToUnlock is null)
        {
            Host.Log.Write("last level");
            if (!Host.Prefs.HasKey(PrefsKeys.CertificateDate)) UploadLevelCompletionTime();
            if (achievementScreen is not null) ScreenDirector.Show(achievementScreen, false);
            Achievements?.ShowFinalImage();
        }
        else if (nextLevelToUnlock.unLocked != 1)
        {
            UploadLevelCompletionTime();
            nextLevelToUnlock.unLocked = 1;
            nextLevelToUnlock.UnlockScenarios();
            Host.Prefs.SetInt(nextLevelToUnlock.Owner.Parent?.Name ?? nextLevelToUnlock.Owner.Name, 1);
        }
        GetComponent<TulvoNotifications>()?.LastLevelNotification();
    }

    public void UploadLevelCompletionTime()
    {
        var completion = new LevelCompletion(Session.phoneNo, levelNoForScenarios, TimeStamps.CompletionNow(Host.Clock));
        Host.Log.Write($"Level group {levelNoForScenarios} completed at {completion.CompletionTime}");
        if (Session.reference is not { apiScript: { } uploader } manager)
        {
            Host.Log.Write("No game server client; nothing sent");
            return;
        }
        manager.StartSequence(uploader.SendLevelCompletion(completion));
    }

    public void ShowAchievementScreen()
    {
        if (achievementScreen is null)
        {
            Host.Log.Write("Last Level");
            if (!Host.Prefs.HasKey(PrefsKeys.CertificateDate)) Required(certificate)?.UpdateCertificate(Certificate.Today(Host.Clock));
            return;
        }
        Required(music)?.Dip(0.3f, 1f);
        StartSequence(WaitAndCloseAchieventScreen());
    }

    public void LockButton(SceneObject button)
    {
        SetInteractable(button, false);
        SetLooks(button, unlocked: false, cleared: false, locked: true);
        SetLabel(button, LevelButtonWord(button), FontRole.Body, FontRole.ButtonLabel);
        if (ScoreOf(button) is { } score) score.Text = "";
    }

    public void UnLockButton(SceneObject button)
    {
        SetInteractable(button, true);
        SetLooks(button, unlocked: true, cleared: false, locked: false);
        SetLabel(button, LevelButtonWord(button), FontRole.Body, FontRole.ButtonLabel);
        if (ScoreOf(button) is { } score) score.Text = "";
    }

    public void ClearButton(SceneObject button)
    {
        SetInteractable(button, true);
        SetLooks(button, unlocked: false, cleared: true, locked: false);
        var level = int.Parse(button.Name, NumberStyles.None, CultureInfo.InvariantCulture);
        var title = ContentWorkbook.ReadText(Host.Spreadsheets, Session.DocName, CellRef.At(WorksheetLayout.LevelData.LevelTitle, level + Session.cellOffset), Session.LevelDataSheetLoaded);
        SetLabel(button, title, FontRole.ButtonLabel, FontRole.Body);
        if (ScoreOf(button) is { } score) score.Text = Host.Prefs.GetInt(button.Name).ToString(CultureInfo.InvariantCulture);
    }

    public void LockLevelmapButton(ButtonElement? unused)
    {
        if (buttonOnLevelMap is not { } button) return;
        button.Interactable = false;
        SetChildren(button.Owner, false, false, true);
    }

    public void UnLockLevelmapButton(ButtonElement? unused)
    {
        if (buttonOnLevelMap is not { } button) return;
        button.Interactable = true;
        pathFromPrevLevel?.SetActive(true);
        SetChildren(button.Owner, true, false, false);
    }

    public IEnumerator waitAndPopulateLevelButtons()
    {
        LockAllScenariosForce();
        yield return Wait.Seconds(RedrawDelaySeconds);
        UnlockScenariosAtStart();
        MarkCleardScenariosAtStart();
    }

    public IEnumerator WaitAndCloseAchieventScreen()
    {
        yield return Wait.Seconds(BadgeDelaySeconds);
        Achievements?.ChangeBadge(levelNoForScenarios);
        if (achievementScreen is not null) ScreenDirector.Show(achievementScreen, false);
        yield return Wait.Seconds(BadgeShownSeconds);
        if (Owner.GetComponentInParent<ScreenPanel>() is { } ownPanel) ScreenDirector.Show(ownPanel, false);
        if (Session.currentPlayerScenarioLevel is ScenarioSelectionCreator { Owner: var current } && current.GetComponentInParent<ScreenPanel>() is { } currentPanel
            && currentPanel != Owner.GetComponentInParent<ScreenPanel>())
            ScreenDirector.Hide(currentPanel, false);
        if (achievementScreen is not null) ScreenDirector.Hide(achievementScreen, false);
        music?.EndDip(1f);
    }

    /// <summary>The level number a button stands for, or 0 when its name is not a level number.</summary>
    public static int LevelOf(SceneObject button) =>
        int.TryParse(button.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level) ? level : 0;

    private string LevelButtonWord(SceneObject button) =>
        ContentWorkbook.ReadText(Host.Spreadsheets, Session.DocName, CellRef.FromKey(Ui.LevelButtonWord), Session.UISheedLoaded) + " "
        + (button.SiblingIndex + 1).ToString(CultureInfo.InvariantCulture);

    private static void SetInteractable(SceneObject button, bool interactable)
    {
        if (button.GetComponent<ButtonElement>() is { } element) element.Interactable = interactable;
    }

    private static void SetLooks(SceneObject button, bool unlocked, bool cleared, bool locked)
    {
        Child(button, UnlockedLook)?.SetActive(unlocked);
        Child(button, ClearedLook)?.SetActive(cleared);
        Child(button, LockLook)?.SetActive(locked);
    }

    private static void SetChildren(SceneObject obj, bool first, bool second, bool third)
    {
        Child(obj, 0)?.SetActive(first);
        Child(obj, 1)?.SetActive(second);
        Child(obj, 2)?.SetActive(third);
    }

    private void SetLabel(SceneObject button, string? text, FontRole hindiRole, FontRole englishRole)
    {
        if (Child(button, LabelText)?.GetComponent<TextElement>() is not { } label) return;
        label.Text = text;
        FontSlots.Apply(Session, label, hindiRole, englishRole);
    }

    private static TextElement? ScoreOf(SceneObject button) => Child(button, ScoreTextChild)?.GetComponent<TextElement>();

    private static SceneObject? Child(SceneObject obj, int index) => index < obj.Children.Count ? obj.Children[index] : null;
}
