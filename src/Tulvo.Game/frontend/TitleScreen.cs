using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Frontend;

/// <summary>
/// The first thing a launch shows: the title with a loading bar that empties over three seconds.
/// Then the sign-in page is up, the stored language applied, the menu music playing and every
/// reminder still scheduled cancelled. A title started again later in the same run skips all that
/// and takes the player back to the level group they were playing.
/// </summary>
public sealed class TitleScreen : GameComponent
{
    public const float CountdownSeconds = 3f;
    public const string ReminderObjectName = "SceneLoader";

    public ImageElement? loadingBG;
    public float timeLeft = CountdownSeconds;
    public ScreenPanel? mainMenuScreen;
    public ScreenPanel? leveleSelection;
    public ScreenPanel? navigationBar;
    public ScreenPanel? RegistrationOrSkip;
    public ScreenPanel? PlayAsOrGuest;
    public ScreenPanel? disclaimer;
    public ScreenPanel? loginWithPhoneNo;
    public TextElement? PlayASButtonText;
    public MenuScreenCreator? MenuScreenScript;

    public override void Start()
    {
        Session.Score = 0;
        if (!Session.introDone)
        {
            ScreenDirector.Hide(LevelSceneNames.LevelSelectionScreen, LevelSceneNames.MenuCategory);
            ScreenDirector.Hide(MenuPanelNames.NavigationBar, LevelSceneNames.MenuCategory);
            ScreenDirector.Show(MenuPanelNames.Disclaimer, LevelSceneNames.MenuCategory);
            if (navigationBar is not null) ScreenDirector.Hide(navigationBar, false);
            if (loginWithPhoneNo is not null) ScreenDirector.Show(loginWithPhoneNo, false);
            return;
        }
        if (GetComponent<ScreenPanel>() is { } own) ScreenDirector.Hide(own, false);
        if (Host.Prefs.HasKey(PrefsKeys.Language))
        {
            var stored = Host.Prefs.GetString(PrefsKeys.Language);
            Host.Log.Write("Language saved was " + stored);
            if (stored == MenuScreenCreator.English) MenuScreenScript?.ChangeLanguageEnglish();
            else MenuScreenScript?.ChangeLanguageHindi();
        }
        if (Session.currentPlayerScenarioLevel is ScenarioSelectionCreator group)
        {
            Host.Log.Write(group.Owner.Path);
            if (group.levelMap is not null) ScreenDirector.Hide(group.levelMap, false);
            if (group.Owner.GetComponentInParent<ScreenPanel>() is { } groupPanel) ScreenDirector.Show(groupPanel, false);
        }
        SoundHolder.PlayMenuLoop(Host);
    }

    public override void FixedUpdate()
    {
        if (Session.introDone) return;
        timeLeft -= Host.FixedDeltaTime;
        if (loadingBG is not null) loadingBG.FillAmount = timeLeft / CountdownSeconds;
        if (timeLeft > 0) return;
        SoundHolder.PlayMenuLoop(Host);
        ReminderObject()?.CancelAll();
        if (loginWithPhoneNo is not null) ScreenDirector.Show(loginWithPhoneNo, false);
        if (GetComponent<ScreenPanel>() is { } own) ScreenDirector.Hide(own, false);
        Session.introDone = true;
        MenuScreenScript?.ApplyStoredLanguage();
        Owner.Destroy();
    }

    private TulvoNotifications? ReminderObject() =>
        Owner.Scene.AllObjects().FirstOrDefault(o => o.Name == ReminderObjectName)?.GetComponent<TulvoNotifications>();
}
