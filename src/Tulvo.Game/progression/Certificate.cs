using System.Globalization;
using Tulvo.Game.Online;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Json;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Time;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Progression;

/// <summary>
/// The certificate page: the player's name, the date, the district and state and a state logo,
/// filled once the last group is complete; its save button prints the certificate at print size, as a
/// PDF and a PNG in the data folder, and the page then says where, or that it could not. The date is kept
/// under "Date", as it came (the device's own form or the server's), whose presence means the certificate
/// has been issued; it is shown in the player's language. The code the game server issues with the
/// last group's completion, and the QR code of its check page, come with the server's reply; until
/// then the page says "code pending".
/// </summary>
public sealed class Certificate : GameComponent, ICertificatePage
{
    public const string DateFormat = "MMM-dd-yyyy";
    public const string FileTimeFormat = "HH_mm_ss dd MMMM yyyy";
    public const string FilePrefix = "/Tulvo Certificate ";
    public const string NotAchieved = "Not achived";
    public const string YetToComplete = "Yet to complete the game";
    public const string LogoState = "Rajasthan";
    public const string SavedEnglish = "Certificate saved to print, as a PDF and as a picture, in this folder:";
    public const string FailedEnglish = "The certificate could not be saved.";
    public const string CodePending = "code pending";

    public TextElement? personName;
    public TextElement? date;
    public TextElement? districtNstate;
    public TextElement? certificatePath;
    public ButtonElement? certificateButton;
    public ImageElement? logoImage;
    public Sprite? rajastanLogo;
    public Sprite? mpLogo;

    /// <summary>The certificate itself, which is printed with everything drawn on it; the page's controls lie outside it.</summary>
    public SceneObject? printedArea;

    /// <summary>Under the save button: whether the picture was saved.</summary>
    public TextElement? saveStatus;
    /// <summary>The folder it was saved in, in Latin letters whatever the language.</summary>
    public TextElement? saveFolder;

    /// <summary>The code anyone can check the certificate by.</summary>
    public TextElement? certificateCode;
    /// <summary>The QR code of the check page's address, hidden while there is none.</summary>
    public ImageElement? checkCode;

    public static string Today(IClock clock) => clock.Now.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The name the page is saved under, as a PNG and beside it a PDF: universal time on the 24-hour clock.</summary>
    public static string FileName(IClock clock) => FilePrefix + clock.UtcNow.ToString(FileTimeFormat, CultureInfo.InvariantCulture) + ".png";

    public override void Start() => Fill();

    /// <summary>
    /// Fills the page from the store, as when it starts; the layout runs it again whenever the page
    /// opens, so a player who signed in after the launch finds their own name on it.
    /// </summary>
    public void Fill()
    {
        ClearSaved();
        if (!Host.Prefs.HasKey(PrefsKeys.CertificateDate))
        {
            if (certificateButton is not null) certificateButton.Interactable = false;
            if (personName is not null) personName.Text = NotAchieved;
            if (date is not null) date.Text = YetToComplete;
            ShowCode("", "");
            Host.Log.Write("Person does not have certificate");
            return;
        }
        if (certificateButton is not null) certificateButton.Interactable = true;
        if (date is not null) date.Text = ShownDate.Of(Session, Host.Prefs.GetString(PrefsKeys.CertificateDate));
        if (personName is not null) personName.Text = Session.full_name;
        FillPlace();
        FillCode();
        Host.Log.Write("Person has certificate");
    }

    public void UpdateCertificate(string supplicedDate)
    {
        if (certificateButton is not null) certificateButton.Interactable = true;
        if (personName is not null) personName.Text = Session.full_name;
        if (date is not null) date.Text = ShownDate.Of(Session, supplicedDate);
        FillPlace();
        FillCode();
        // Kept as it came, whatever the language it is shown in.
        Host.Prefs.SetString(PrefsKeys.CertificateDate, supplicedDate);
        Host.Log.Write("Person Achiveing certificate");
    }

    /// <summary>
    /// Given every body the server accepted with its reply: a reply to this player's completion of the last group
    /// carries the certificate's code, which is kept and shown.
    /// </summary>
    public void TakeReply(string body, string reply)
    {
        if (!JsonRecordReader.TryRead<LevelCompletionSent>(body, out var sent) || sent.level_id_completed != ProgressRestore.CertificateGroup) return;
        // A completion answered after its player signed out (the store forgets the phone) is not the certificate of whoever plays now.
        var prefs = Host.Prefs;
        if (!prefs.HasKey(PrefsKeys.PhoneNo) || sent.phone != prefs.GetString(PrefsKeys.PhoneNo)) return;
        if (!JsonRecordReader.TryRead<CertificateCodeReply>(reply, out var issued) || issued.certificate_code.Length == 0) return;
        CertificateCodes.Keep(prefs, issued.certificate_code, issued.certificate_check);
        if (prefs.HasKey(PrefsKeys.CertificateDate)) FillCode();
        Host.Log.Write("Certificate code received");
    }

    private void FillCode()
    {
        var (code, check) = CertificateCodes.Kept(Host.Prefs);
        ShowCode(code.Length > 0 ? code : InterfaceCellText.Plain(Session, Ui.CertificateCodePending, CodePending), check);
    }

    private void ShowCode(string code, string check)
    {
        if (certificateCode is not null) certificateCode.Text = code;
        if (checkCode is null) return;
        if (check.Length > 0 && checkCode.Sprite?.Name != CertificateQr.NameOf(check)) checkCode.Sprite = CertificateQr.Picture(check);
        checkCode.Owner.SetActive(check.Length > 0);
    }

    /// <summary>
    /// Prints the certificate, drawn afresh at print size whatever the window's, so neither the save button nor
    /// the back control, which stand beside it, is in it.
    /// </summary>
    public void TakeScreenShot()
    {
        ClearSaved();
        var saved = printedArea is null ? null : ScenePrinter.Print(Owner, printedArea, FileName(Host.Clock));
        InterfaceCellText.Fill(Session, saveStatus, saved is null ? Ui.CertificateFailed : Ui.CertificatePrinted, saved is null ? FailedEnglish : SavedEnglish, FontRole.Body);
        if (saveFolder is not null) saveFolder.Text = Path.GetDirectoryName(saved?.Png) ?? "";
    }

    // Neither in the picture nor left from an earlier visit.
    private void ClearSaved()
    {
        if (saveStatus is not null) saveStatus.Text = "";
        if (saveFolder is not null) saveFolder.Text = "";
    }

    private void FillPlace()
    {
        if (logoImage is not null) logoImage.Sprite = Session.state == LogoState ? rajastanLogo : mpLogo;
        // A player playing offline since the launch has no district or state here: an empty line, not "(), ".
        if (districtNstate is not null)
            districtNstate.Text = string.IsNullOrEmpty(Session.district) && string.IsNullOrEmpty(Session.state)
                ? ""
                : "(" + Session.district + "), " + Session.state;
    }
}
