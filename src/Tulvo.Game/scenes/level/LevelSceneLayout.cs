using Tulvo.Game.Content;
using Tulvo.Game.Frontend;
using Tulvo.Game.Practice;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The level scene "Level_1", which hosts every level: the patient card on the left, the screens of
/// the level on the right. "LoadLevel_1" loads it beside the menu scene; "UnloadLevel_1" destroys it.
/// </summary>
public static class LevelSceneLayout
{
    private const int TutorialLevel = 1;
    private const int NoTutorialLevel = 0;

    public static void Register(Host host, string contentFolder)
    {
        host.RegisterScene(LevelSceneNames.SceneName, scene => Build(scene, contentFolder));
        host.Panels.AddGameEventHandler(LevelSceneNames.LoadEvent, () =>
        {
            // A level started while another is still up replaces it.
            if (host.FindScene(LevelSceneNames.SceneName) is not null) Unload(host);
            host.LoadScene(LevelSceneNames.SceneName);
        });
        host.Panels.AddGameEventHandler(LevelSceneNames.UnloadEvent, () => Unload(host));
    }

    // The heartbeat of the level's last two minutes plays on the menu scene: it ends with the level.
    private static void Unload(Host host)
    {
        SoundHolder.StopHeartbeat(host);
        host.UnloadScene(LevelSceneNames.SceneName);
    }

    public static void Build(GameScene scene, string contentFolder)
    {
        var session = scene.Host.Session;
        session.ContentWarnings.Forget();
        // A new play of the level: nothing of the last one's outcome carries over. A practice or an assessment counts nowhere.
        var practice = session.Part<PracticeRun>().Take();
        var assessing = session.Part<AssessmentRun>().TakeScene();
        session.Ending = new LevelEnding(session, () => SoundHolder.StopHeartbeat(scene.Host), counts: practice is null && !assessing);
        // The tutorial hints come in the tutorial level only; an assessment has none.
        session.firstLevelID = assessing ? NoTutorialLevel : TutorialLevel;
        var root = scene.CreateRoot("LevelCanvas");
        root.Rect.Stretch();
        root.AddComponent<LevelSceneStart>();
        var images = root.CreateChild("Images").AddComponent<ImageHolder>();
        LevelPictures.Fill(images, contentFolder);
        LevelWidgets.Box(root, "Background", Theme.Background);

        var parts = new LevelSceneParts(root, images);
        PatientCardLayout.Build(parts);
        OutcomeLayouts.BuildBackToLevels(parts);
        TopBarLayout.Build(parts);
        HubLayout.Build(parts);
        CaseScenarioLayout.Build(parts);
        ReportsLayout.Build(parts);
        SkipInvestigationLayout.Build(parts);
        InvestigationLayout.Build(parts);
        DoctorPanelLayout.Build(parts);
        OutcomeLayouts.BuildCriticalScreens(parts);
        OutcomeLayouts.BuildSuccess(parts);
        TaskScreensLayout.Build(parts);
        PracticeEndLayout.Build(parts, practice, collects: !assessing);
        if (assessing) AssessmentSummaryLayout.Build(parts);
        HubLayout.Link(parts);
        parts.Investigation.drScreenScript = parts.Doctor;
        parts.Patient.screensToHideAtCrtical.AddRange(new[] { parts.HubPanel, parts.CasePanel, parts.ReportsPanel, parts.SkipPanel, parts.DoctorPanel });
        SpecialScenarioLayout.Build(parts);
    }
}
