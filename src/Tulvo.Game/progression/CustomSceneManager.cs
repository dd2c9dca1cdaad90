using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Progression;

/// <summary>
/// Sits on the level map: starts a level as its level button asks (the level scene is loaded and
/// the per-level state reset), asks for the level scene to be unloaded, and writes the map's
/// headings in the current language.
/// </summary>
public sealed class CustomSceneManager : GameComponent
{
    public const string ScoreTextName = "ScoreText";

    public TextElement? levelSelectionText;

    /// <summary>The group headings of the map, in display order; each holds its heading text and, below it, its group.</summary>
    public List<SceneObject> Levels = new();

    /// <summary>The whole level map, whose texts take their fonts on every language setting.</summary>
    public SceneObject? levelMapScreen;
    /// <summary>The names of the map's texts that keep their own face in every language: the points, and signs that are no workbook text.</summary>
    public readonly HashSet<string> ownFaceTexts = [ScoreTextName];

    /// <param name="countsAttempt">False for a practice or an assessment: the lifetime count of levels attempted stays.</param>
    public void LoadLevel(int levelNo, bool countsAttempt = true)
    {
        ScreenDirector.Show(LevelSceneNames.LoadingScreen, LevelSceneNames.MenuCategory);
        ScreenDirector.SendGameEvent(LevelSceneNames.LoadEvent);
        Session.SetLevel_Id(levelNo);
        Session.Score = 0;
        Session.ResetPreviosScenarioScore();
        if (countsAttempt) Session.AddAttemptedLevels();
        ScreenDirector.Hide(LevelSceneNames.LevelSelectionScreen, LevelSceneNames.MenuCategory);
    }

    /// <summary>Sends the unload event of the active scene; the level number is not needed.</summary>
    public void UnloadLevel(int levelNo)
    {
        var active = Host.FindScene(LevelSceneNames.SceneName) is not null
            ? LevelSceneNames.LevelBuildIndex
            : LevelSceneNames.MenuBuildIndex;
        ScreenDirector.SendGameEvent(LevelSceneNames.UnloadEventPrefix + active.ToString(CultureInfo.InvariantCulture));
    }

    public void UnloadCurrentLevel()
    {
    }

    public void ChangeLanguageForLevelHeadings()
    {
        if (levelSelectionText is not null) levelSelectionText.Text = Read(Ui.LevelMapHeading);
        for (var i = 0; i < Levels.Count; i++)
        {
            var heading = Levels[i];
            if (heading.GetComponentInChildren<TextElement>() is { } text)
                text.Text = Read(Ui.GroupHeadingWord) + " " + (i + 1).ToString(CultureInfo.InvariantCulture);
            heading.GetComponentInChildren<ScenarioSelectionCreator>()?.ChangeLanguageForSecnarioButtons();
        }
        CorrectFonts();
    }

    public void CorrectFonts()
    {
        if (levelMapScreen is not { } map) return;
        foreach (var text in map.GetComponentsInChildren<TextElement>(includeInactive: false))
        {
            if (ownFaceTexts.Contains(text.Owner.Name)) continue;
            FontSlots.Apply(Session, text, FontRole.ButtonLabel);
        }
        FontSlots.ApplyTitle(Session, levelSelectionText);
    }

    private string? Read(string cell) => ContentWorkbook.ReadText(Host.Spreadsheets, Session.DocName, CellRef.FromKey(cell), Session.UISheedLoaded);
}
