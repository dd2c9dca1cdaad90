using Tulvo.Game.Content;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Widgets;
using Sheets = Tulvo.Game.Content.WorksheetLayout.SheetIds;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Frontend;

/// <summary>
/// The main menu's owner of the interface language and the mute switch. Switching the language
/// points the game at the other document and its worksheets, rebuilds the card catalogue, stores
/// the choice and relabels the menus, the tutorial and the level map. Clearing the cache erases the
/// device store.
/// </summary>
public sealed class MenuScreenCreator : GameComponent
{
    public const string English = "English";
    public const string Hindi = "Hindi";

    public string docName = "";
    public int uiSheetID;
    public string DocNameToSet = WorksheetLayout.Documents.English;
    public string DocNameHindiToSet = WorksheetLayout.Documents.Hindi;
    public TextElement? playBtnText, settingsScrenNameText, languageLableText, englishBtnText, HindiBtnText, audioVoloumText,
        creditsBtnText, loadingPatientInfoText, yesBtnText, noBtnText, quitText;
    public int LevelDataEngSheetId = Sheets.EnglishLevelData;
    public int LevelDataKurtiDevSheetId = Sheets.HindiLevelData;
    public int UIEnglishSheetId = Sheets.EnglishInterface;
    public int UIKurtiDevSheetId = Sheets.HindiInterface;
    public int cardSheetEngID = Sheets.EnglishCards;
    public int cardSheetKurtiDeviId = Sheets.HindiCards;
    public int kurtiDevTTSsheetID = Sheets.HindiSpeech;
    public List<int> cardIds = new();
    public List<string> cardNames = new();
    public CustomSceneManager? levelLoadingScript;
    public List<SceneObject> muteButtons = new();
    public List<SceneObject> unmuteButtons = new();
    public TutorialLanguage? tutorialLanguageScript;

    /// <summary>The menus' other texts, relabelled with the ones above.</summary>
    public List<MenuLabel> interfaceLabels = new();

    /// <summary>The registration form's relabelling, when the account pages provide one.</summary>
    public Action? registrationLanguageChanged;

    public void ChangeLanguageHindi() => ChangeLanguage(LanguageType.Hindi);

    public void ChangeLanguageEnglish() => ChangeLanguage(LanguageType.English);

    /// <summary>Points the game at the language's document and worksheets, stores the choice and relabels the menus.</summary>
    public void ChangeLanguage(LanguageType language)
    {
        Session.Language = language;
        (Session.DocName, Session.UISheedLoaded, Session.LevelDataSheetLoaded, Session.cardSheetLoaded, var stored) = language switch
        {
            LanguageType.Hindi => (DocNameHindiToSet, UIKurtiDevSheetId, LevelDataKurtiDevSheetId, cardSheetKurtiDeviId, Hindi),
            _ => (DocNameToSet, UIEnglishSheetId, LevelDataEngSheetId, cardSheetEngID, English),
        };
        Host.Prefs.SetString(PrefsKeys.Language, stored);
        Host.Log.Write("Language changed to " + Host.Prefs.GetString(PrefsKeys.Language));
        MapCardNames();
        ChangeLanguageEvent();
    }

    /// <summary>The language kept in the store: Hindi for any stored value but "English", English without one.</summary>
    public void ApplyStoredLanguage() =>
        ChangeLanguage(Host.Prefs.HasKey(PrefsKeys.Language) && Host.Prefs.GetString(PrefsKeys.Language) != English ? LanguageType.Hindi : LanguageType.English);

    public void ChangeLanguageEvent()
    {
        Host.Prefs.Save();
        docName = Session.DocName;
        uiSheetID = Session.UISheedLoaded;
        if (MuteSetting.IsMuted(Host.Prefs)) Mute();
        else UnMute();
        SetScreenLanguage();
    }

    public void SetScreenLanguage()
    {
        Label(playBtnText, Ui.PlayButton);
        Host.Log.Write(docName + uiSheetID + " " + playBtnText?.Text);
        Label(settingsScrenNameText, Ui.SettingsTitle);
        Label(languageLableText, Ui.LanguageLabel);
        Label(englishBtnText, Ui.EnglishButton);
        Label(HindiBtnText, Ui.HindiButton);
        Label(creditsBtnText, Ui.CreditsButton);
        Label(audioVoloumText, Ui.VolumeLabel);
        Label(loadingPatientInfoText, Ui.LoadingText);
        Label(yesBtnText, Ui.Yes);
        Label(noBtnText, Ui.No);
        Label(quitText, Ui.QuitQuestion);
        Required(tutorialLanguageScript)?.ChangeLanguageForTutorial(docName, uiSheetID);

        FontSlots.Apply(Session, playBtnText, FontRole.ButtonLabel);
        foreach (var title in new[] { settingsScrenNameText, languageLableText, creditsBtnText, audioVoloumText })
            FontSlots.Apply(Session, title, FontRole.Heading, FontRole.ButtonLabel);
        foreach (var button in new[] { englishBtnText, HindiBtnText, yesBtnText, noBtnText })
            FontSlots.Apply(Session, button, FontRole.ButtonLabel);
        FontSlots.Apply(Session, loadingPatientInfoText, FontRole.Heading);
        FontSlots.Apply(Session, quitText, FontRole.Body);
        foreach (var label in interfaceLabels) label.Relabel(docName, uiSheetID);

        Required(levelLoadingScript)?.ChangeLanguageForLevelHeadings();
        registrationLanguageChanged?.Invoke();
    }

    public void Mute()
    {
        Host.Audio.Paused = true;
        foreach (var button in muteButtons) button.SetActive(false);
        foreach (var button in unmuteButtons) button.SetActive(true);
        MuteSetting.Store(Host.Prefs, true);
    }

    public void UnMute()
    {
        Host.Audio.Paused = false;
        foreach (var button in muteButtons) button.SetActive(true);
        foreach (var button in unmuteButtons) button.SetActive(false);
        MuteSetting.Store(Host.Prefs, false);
    }

    /// <summary>Erases everything the game keeps on the device; what is on screen stays until the next launch.</summary>
    public void ClearCache()
    {
        Host.Prefs.DeleteAll();
        Host.Prefs.Save();
        Host.Log.Write("Stored data cleared");
    }

    /// <summary>Reads the card worksheet of the current language into <see cref="Session.cardMapping"/>.</summary>
    public void MapCardNames()
    {
        cardIds = CardCatalogueReader.Ids(Host.Spreadsheets, Session.DocName, Session.cardSheetLoaded);
        cardNames = CardCatalogueReader.Names(Host.Spreadsheets, Session.DocName, Session.cardSheetLoaded);
        Session.cardMapping = CardCatalogueReader.Pair(Host.Log, cardIds, cardNames);
    }

    private void Label(TextElement? text, string cell)
    {
        if (text is not null) text.Text = ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.FromKey(cell), uiSheetID);
    }
}
