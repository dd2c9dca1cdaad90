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
public sealed class ScenarioSelectionCreator : GameComponent, ILevelGroup, ILevelMapGroup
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
            Host.Log.Write(nextKey + " can not be unlocked ");
            return;
        }
        Host.Log.Write(nextKey + " lets unlock ");
        next.UnlockScenariosAtStart();
        Host.Prefs.SetInt(nextKey, 1);
        next.KeepBadgeReached();
    }

    /// <summary>
    /// This group's flag once the group before it has been marked with <paramref name="previous"/>: a complete
    /// group opens it, an incomplete one closes it unless a tester opened it.
    /// </summary>
    public int FlagAfter(GroupLook previous) => previous.AllCleared ? 1 : KeptOpen ? unLocked : 0;

    /// <summary>The group as the store shows it, open as <paramref name="flagOpen"/> says unless one of its levels is cleared.</summary>
    public GroupLook StoredLook(bool flagOpen) => GroupLook.FromStore(Host.Prefs, Levels, flagOpen);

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
        Show(StoredLook(flagOpen: true));
    }

    public void MarkCleardScenarios()
    {
        if (unLocked != 1) return;
        var look = StoredLook(flagOpen: true);
        Show(look);
        Host.Log.Write($"{scenarioButtons.Count}  {look.ClearedCount}");
        if (!look.AllCleared) return;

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
            Host.Prefs.SetInt(PrefsKeys.OpenedGroup(nextLevelToUnlock.levelNoForScenarios), 1);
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

    /// <summary>The one place a look reaches the group's buttons.</summary>
    private void Show(GroupLook look)
    {
        Shown = look;
        buttonOnLevelMap?.Show(look.Open);
        if (look.Open) pathFromPrevLevel?.SetActive(true);
        var next = look.NextToPlay;
        foreach (var (button, level) in scenarioButtons.Zip(look.Levels)) button.Show(level, next: level.Level == next);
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
}
