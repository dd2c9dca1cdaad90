using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Progression;

/// <summary>
/// The badge screen: a group's large badge and title picture with a burst of confetti, the small
/// badge of the main menu, and the final picture after the last group. The picture lists are
/// indexed by the group number.
/// </summary>
public sealed class AchievementScreenCreator : GameComponent
{
    public List<Sprite?> badgeImages = new();
    public List<Sprite?> badgeImagesMenu = new();
    public List<Sprite?> levelTextImagesEnglish = new();
    public List<Sprite?> levelTextImagesHindi = new();
    public SceneObject? finalImage;
    public Certificate? certificateScript;
    public TextElement? finalText;
    public ParticleBurst? ps;
    public ImageElement? BadgeImage;
    public ImageElement? badgeImageMenu;
    public ImageElement? levelTextImage;

    /// <summary>The group's name written on its title picture (the picture itself holds no text).</summary>
    public TextElement? levelTextName;

    public void ChangeBadge(int levelNo)
    {
        Host.Log.Write("Achivement called ");
        if (Required(ps) is { } burst)
        {
            burst.Stop();
            burst.Play();
        }
        if (Required(BadgeImage) is { } badge) badge.Sprite = Entry(badgeImages, levelNo);
        if (levelTextImage is not null)
            levelTextImage.Sprite = Entry(Session.Language == LanguageType.Hindi ? levelTextImagesHindi : levelTextImagesEnglish, levelNo);
        if (levelTextName is not null)
        {
            levelTextName.Text = LevelGroups.Name(Session, levelNo);
            FontSlots.Apply(Session, levelTextName, FontRole.Heading, FontRole.ButtonLabel);
        }
        ChangeBadgeMenu(levelNo);
    }

    public void ChangeBadgeMenu(int levelNo)
    {
        if (Required(badgeImageMenu) is { } menuBadge) menuBadge.Sprite = Entry(badgeImagesMenu, levelNo);
    }

    public void ShowFinalImage()
    {
        if (finalText is not null)
        {
            finalText.Text = ContentWorkbook.ReadText(Host.Spreadsheets, Session.DocName, CellRef.FromKey(Ui.FinalPictureText), Session.UISheedLoaded);
            FontSlots.Apply(Session, finalText, FontRole.ButtonLabel);
        }
        Required(finalImage)?.SetActive(true);
        if (!Host.Prefs.HasKey(PrefsKeys.CertificateDate)) Required(certificateScript)?.UpdateCertificate(Certificate.Today(Host.Clock));
    }

    // A group number without a picture shows none rather than failing the sequence.
    private static Sprite? Entry(List<Sprite?> pictures, int levelNo) => levelNo >= 0 && levelNo < pictures.Count ? pictures[levelNo] : null;
}
