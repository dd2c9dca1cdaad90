/*
 * Carries shared references between the layouts while the menu scene is built, and to the running
 * game afterwards. MenuSceneLayout creates it with the root, fills in the core services, and
 * passes it to one layout after another, each reading what earlier ones stored.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>The objects of the menu scene that one screen's layout hands to another's.</summary>
public sealed class MenuSceneParts
{
    public MenuSceneParts(SceneObject root, string contentFolder)
    {
        Root = root;
        ContentFolder = contentFolder;
    }

    public SceneObject Root { get; }
    public string ContentFolder { get; }

    /// <summary>
    /// The null! initialisers only quiet the compiler: a field really is null until its step has
    /// run, so the build order matters.
    /// </summary>
    public GameManager Manager = null!;
    public MenuScreenCreator Menu = null!;
    public CustomSceneManager SceneManager = null!;
    public SoundHolder Sound = null!;
    public AudioControler Volume = null!;
    public TulvoNotifications Reminders = null!;
    /// <summary>
    /// Set late in the build, so earlier layouts may use it only inside handlers.
    /// </summary>
    public IAccountFlows Accounts = null!;

    public ScreenPanel TitlePanel = null!;
    public TitleScreen Title = null!;
    public ScreenPanel SignInPanel = null!;
    public TextElement SignInMessage = null!;
    public ScreenPanel RegistrationPanel = null!;
    public TextElement RegistrationMessage = null!;
    public ScreenPanel UpdatePhonePanel = null!;
    public TextElement UpdatePhoneMessage = null!;
    public ScreenPanel MainMenuPanel = null!;
    public SceneObject MainMenu = null!;
    public ButtonElement CertificateButton = null!;
    public ImageElement MenuBadge = null!;
    public TextElement PlayerName = null!;
    public ScreenPanel SettingsPanel = null!;
    public ScreenPanel LeaderboardPanel = null!;
    public TextElement LeaderboardMessage = null!;
    public ScreenPanel LevelSelectionPanel = null!;
    public ScreenPanel LevelMapPanel = null!;
    /// <summary>
    /// Kept in group order, so group n is at index n - 1.
    /// </summary>
    public List<ScenarioSelectionCreator> Groups = new();
    public ScreenPanel BadgePanel = null!;
    public AchievementScreenCreator Achievements = null!;
    public ScreenPanel CertificatePanel = null!;
    public Certificate Certificate = null!;
    public ScreenPanel QuitPanel = null!;
    public ScreenPanel TutorialPanel = null!;
    /// <summary>
    /// Nullable because the debug layout is built only for developers.
    /// </summary>
    public ScreenPanel? DebugPanel;
}
