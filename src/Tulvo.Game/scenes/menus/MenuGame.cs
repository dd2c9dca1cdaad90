using Tulvo.Game.Devtools;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The game as the program starts it: at the title, or (for testing) straight in a level, from
/// which it returns to the level map like any other.
/// </summary>
public sealed class MenuGame : IScriptedGame
{
    internal MenuGame(MenuSceneParts parts) => Parts = parts;

    public MenuSceneParts Parts { get; }

    /// <summary>
    /// Starts the level as its button on the map does: by that button when the map shows it open;
    /// otherwise straight away, past the title, the disclaimer and the sign-in page, in the stored
    /// language, with the level's group on the map behind it.
    /// </summary>
    public void StartLevel(int level)
    {
        if (LevelButton(level) is { Interactable: true } button && Visibility.IsVisible(button.Owner))
        {
            button.InvokeClick();
            return;
        }
        if (!Parts.Menu.Session.introDone)
        {
            Parts.Menu.Session.introDone = true;
            // An inactive title never starts, so its countdown and music never run.
            Parts.Title.Owner.SetActive(false);
            Parts.Title.Owner.Destroy();
            Parts.TitlePanel.Hide(false);
            Parts.LevelSelectionPanel.Show(false);
            Parts.Menu.ApplyStoredLanguage();
        }
        if (LevelGroups.Of(level) is var group and > 0)
        {
            var creator = Parts.Groups[group - 1];
            creator.ChangeCurrentLevel();
            Parts.LevelMapPanel.Hide(false);
            creator.Owner.GetComponentInParent<ScreenPanel>()?.Show(false);
        }
        Parts.Menu.MapCardNames();
        Parts.SceneManager.LoadLevel(level);
    }

    private ButtonElement? LevelButton(int level) =>
        Parts.Groups.SelectMany(g => g.scenarioButtons).FirstOrDefault(b => b.Level == level)?.Button;

    /// <summary>Switches the language as the settings' buttons do.</summary>
    public void SelectLanguage(LanguageType language) => Parts.Menu.ChangeLanguage(language);

    /// <summary>The program is closing, however the player left (a quit confirmed, the window closed): the two-day reminder is set.</summary>
    public void Leave() => Parts.Reminders.TwoDaysNotification();
}
