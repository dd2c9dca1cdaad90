using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Account;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Rewards;
using Tulvo.Game.Session;
using Tulvo.Game.Progression;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The menu scene, which lives for the whole run: the title and disclaimer, the account pages,
/// the main menu with settings and leaderboard, the level map, the badge, final picture and
/// certificate, the loading screens, the quit and connection-error dialogs, the menu tutorial and,
/// for developers, the debug panel. The level scene is registered beside it.
/// </summary>
public static class MenuSceneLayout
{
    public const string SceneName = "Menu";

    /// <summary>With an outbox, the uploads go through it, carried to the game server by a courier beside the game manager.</summary>
    /// <param name="assessmentCode">The supervisor's 4-digit code from the settings; without one the main menu offers no assessment.</param>
    public static MenuGame Build(Host host, string contentFolder, IScoreUploader? uploader = null, bool developer = false, UploadOutbox? outbox = null,
        string? assessmentCode = null)
    {
        var root = host.CreateScene(SceneName).CreateRoot("MenuCanvas");
        root.Rect.Stretch();
        var parts = new MenuSceneParts(root, contentFolder);
        var loader = root.CreateChild(Frontend.TitleScreen.ReminderObjectName);
        OutboxCourier? courier = null;
        if (outbox is not null)
        {
            courier = loader.AddComponent<OutboxCourier>();
            courier.outbox = outbox;
            uploader = courier;
        }
        var core = GameCore.Add(loader, uploader);
        parts.Manager = core.Manager;
        parts.Menu = core.Menu;
        parts.SceneManager = core.SceneManager;
        parts.Sound = core.Sound;
        parts.Volume = core.Volume;
        parts.Reminders = loader.AddComponent<TulvoNotifications>();
        parts.Menu.levelLoadingScript = parts.SceneManager;

        LevelMapLayout.Build(parts);
        CertificateLayout.Build(parts);
        if (courier is not null) courier.accepted += parts.Certificate.TakeReply;
        MainMenuLayout.Build(parts);
        PracticeLayout.Build(parts);
        AssessmentLayout.Build(parts, assessmentCode);
        BadgeLayout.Build(parts);
        FinalPictureLayout.Build(parts);
        SettingsLayout.Build(parts);
        LeaderboardLayout.Build(parts);
        LevelMapLayout.Link(parts);
        AccountPagesLayout.Build(parts);
        MenuTutorialLayout.Build(parts);
        MenuQuitLayout.Build(parts);
        ConnectionErrorLayout.Build(parts, courier);
        parts.Accounts = AccountFlowsLayout.Build(parts, courier);
        LoadingLayout.Build(parts);
        DisclaimerLayout.Build(parts);
        TitleLayout.Build(parts);
        if (developer) DebugLayout.Build(parts);

        LevelSceneLayout.Register(host, contentFolder);
        SaveFailureNotice.Build(host);
        host.Panels.AddGameEventHandler(LevelSceneNames.GamePausedEvent, parts.Reminders.GamePausedNotification);
        host.Panels.AddGameEventHandler(LevelSceneNames.GameResumedEvent, parts.Reminders.GameResumedNotification);
        return new MenuGame(parts);
    }
}
