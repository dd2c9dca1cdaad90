using System.Collections;
using Tulvo.Game.Online;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Progression;

/// <summary>
/// One level group of the level map: its button on the map, its panel of level buttons and its
/// badge. The group is locked until the one before it is complete; a level is cleared while the
/// device store holds a score under its number. Completing the group reports it, unlocks the next
/// group and shows that group's badge; completing the last group shows the final picture and
/// issues the certificate.
/// </summary>
public sealed class ScenarioSelectionCreator : Component, ILevelGroup, ILevelMapGroup
{
    public const float RedrawDelaySeconds = 3.1f;
    public const float BadgeDelaySeconds = 1f;
    public const float BadgeShownSeconds = 4f;

    public List<LevelMapButton> scenarioButtons = new();
    public int unLocked { get; set; }
    public int levelNoForScenarios = 1;

    /// <summary>Opened by a tester from the debug panel: the re-marking after a language change, which rebuilds the flags from the cleared levels, leaves it open.</summary>
    public bool KeptOpen { get; set; }
    public ScenarioSelectionCreator? nextLevelToUnlock;
    public SceneObject? pathFromPrevLevel;
    public GroupMapButton? buttonOnLevelMap;
    public ScreenPanel? achievementScreen;
    public ScreenPanel? levelMap;
    public Certificate? certificate;

    /// <summary>The menu music, turned down while a badge shows.</summary>
    public IMusicDip? music;

    public int LevelNoForScenarios => levelNoForScenarios;

    /// <summary>What the map shows of the group; none until it is first drawn.</summary>
    public GroupLook? Shown { get; private set; }

    private IEnumerable<int> Levels => scenarioButtons.Select(b => b.Level);

    private AchievementScreenCreator? Achievements => achievementScreen?.GetComponent<AchievementScreenCreator>();

    public override void Start()
    {
        GameManager.playerBadgeLevel = StoredBadgeLevel();
        Achievements?.ChangeBadgeMenu(GameManager.playerBadgeLevel);
    }

    private static int StoredBadgeLevel() => PrefsStore.HasKey(PrefsKeys.PlayerBadgeLevel) ? PrefsStore.GetInt(PrefsKeys.PlayerBadgeLevel) : 1;

    public void ChangeLanguageForSecnarioButtons() => StartSequence(waitAndPopulateLevelButtons());

    public void ChangeCurrentLevel()
    {
        GameManager.currentPlayerScenarioLevel = this;
        GameLog.Write(Owner.Path);
    }

    public void LockAllScenarios()
    {
        if (unLocked == 1) return;
        LockAllScenariosForce();
    }

    public void LockAllScenariosForce() => Show(GroupLook.Locked(Levels));

    public void UnlockScenariosAtStart()
    {
        if (unLocked != 1) return;
        Show(StoredLook(flagOpen: true));
    }

    public void MarkCleardScenariosAtStart()
    {
        var look = StoredLook(flagOpen: true);
        // A cleared level opens its group, wherever the group before it stands.
        if (look.AnyCleared)
        {
            unLocked = 1;
            Show(look);
        }
        if (nextLevelToUnlock is not { } next) return;
        var nextKey = PrefsKeys.OpenedGroup(next.levelNoForScenarios);
        next.unLocked = next.FlagAfter(look);
        if (!look.AllCleared)
        {
            GameLog.Write(nextKey + " can not be unlocked ");
            return;
        }
        GameLog.Write(nextKey + " lets unlock ");
        next.UnlockScenariosAtStart();
        PrefsStore.SetInt(nextKey, 1);
        next.KeepBadgeReached();
    }

    /// <summary>
    /// This group's flag once the group before it has been marked with <paramref name="previous"/>: a complete
    /// group opens it, an incomplete one closes it unless a tester opened it.
    /// </summary>
    public int FlagAfter(GroupLook previous) => previous.AllCleared ? 1 : KeptOpen ? unLocked : 0;

    /// <summary>The group as the store shows it, open as <paramref name="flagOpen"/> says unless one of its levels is cleared.</summary>
    public GroupLook StoredLook(bool flagOpen) => GroupLook.FromStore(Levels, flagOpen);

    // The badge a complete group earns, found again from the level keys: a restore from the server
    // erases the stored badge level but writes the levels, and the menu should not fall back to 1.
    private void KeepBadgeReached()
    {
        if (levelNoForScenarios <= StoredBadgeLevel()) return;
        GameManager.playerBadgeLevel = levelNoForScenarios;
        PrefsStore.SetInt(PrefsKeys.PlayerBadgeLevel, levelNoForScenarios);
        Achievements?.ChangeBadgeMenu(levelNoForScenarios);
    }

    public void UnlockScenarios()
    {
        if (unLocked != 1) return;
        GameManager.playerBadgeLevel = levelNoForScenarios;
        // Kept, so that the menu shows the badge reached at the next start too.
        PrefsStore.SetInt(PrefsKeys.PlayerBadgeLevel, levelNoForScenarios);
        ShowAchievementScreen();
        Show(StoredLook(flagOpen: true));
    }

    public void MarkCleardScenarios()
    {
        if (unLocked != 1) return;
        var look = StoredLook(flagOpen: true);
        Show(look);
        GameLog.Write($"{scenarioButtons.Count}  {look.ClearedCount}");
        if (!look.AllCleared) return;

        if (nextLevelToUnlock is null)
        {
            GameLog.Write("last level");
            if (!PrefsStore.HasKey(PrefsKeys.CertificateDate)) UploadLevelCompletionTime();
            if (achievementScreen is not null) ScreenDirector.Show(achievementScreen, false);
            Achievements?.ShowFinalImage();
        }
        else if (nextLevelToUnlock.unLocked != 1)
        {
            UploadLevelCompletionTime();
            nextLevelToUnlock.unLocked = 1;
            nextLevelToUnlock.UnlockScenarios();
            PrefsStore.SetInt(PrefsKeys.OpenedGroup(nextLevelToUnlock.levelNoForScenarios), 1);
        }
        GetComponent<TulvoNotifications>()?.LastLevelNotification();
    }

    public void UploadLevelCompletionTime()
    {
        var completion = new LevelCompletion(GameManager.phoneNo, levelNoForScenarios, TimeStamps.CompletionNow());
        GameLog.Write($"Level group {levelNoForScenarios} completed at {completion.CompletionTime}");
        if (GameManager.reference is not { apiScript: { } uploader } manager)
        {
            GameLog.Write("No game server client; nothing sent");
            return;
        }
        manager.StartSequence(uploader.SendLevelCompletion(completion));
    }

    public void ShowAchievementScreen()
    {
        if (achievementScreen is null)
        {
            GameLog.Write("Last Level");
            if (!PrefsStore.HasKey(PrefsKeys.CertificateDate)) Required(certificate)?.UpdateCertificate(Certificate.Today());
            return;
        }
        Required(music)?.Dip(0.3f, 1f);
        StartSequence(WaitAndCloseAchieventScreen());
    }

    /// <summary>The one place a look reaches the group's buttons.</summary>
    private void Show(GroupLook look)
    {
        Shown = look;
        buttonOnLevelMap?.Show(look.Open);
        if (look.Open) pathFromPrevLevel?.SetActive(true);
        foreach (var (button, level) in scenarioButtons.Zip(look.Levels)) button.Show(level);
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
        if (GameManager.currentPlayerScenarioLevel is ScenarioSelectionCreator { Owner: var current } && current.GetComponentInParent<ScreenPanel>() is { } currentPanel
            && currentPanel != Owner.GetComponentInParent<ScreenPanel>())
            ScreenDirector.Hide(currentPanel, false);
        if (achievementScreen is not null) ScreenDirector.Hide(achievementScreen, false);
        music?.EndDip(1f);
    }
}
