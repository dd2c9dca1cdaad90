using Tulvo.Game.Content;
using System.Collections;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>
/// The phone lookup, from whichever page asked: a registered phone signs its player in and brings back
/// their progress, a free one opens the ways to register, and no answer offers to go on offline.
/// </summary>
public sealed class SignInFlow(APIwithJSON pages, AccountClient client)
{
    private static readonly Rgba ErrorRed = new(255, 0, 0);

    /// <summary>The phone the last lookup found free, so that filling the other slots afterwards can open the register button.</summary>
    public string? FreePhone { get; private set; }

    public void Forget() => FreePhone = null;

    public IEnumerator LookUp(string phone)
    {
        pages.spinningBall?.SetActive(true);
        // What the device still owes the server is resent beside the lookup, so a long outbox does not hold
        // the sign-in back. What waits is noted before the lookup goes out: a body that arrives meanwhile
        // still counts as waiting, and the restore keeps it rather than lose it between the two.
        var courier = pages.courier;
        courier?.Flush();
        var waiting = WaitingReports.For(phone, courier?.outbox.Pending.ToList() ?? []);
        var call = client.LookUpPhone(phone);
        yield return call.Completion;
        pages.spinningBall?.SetActive(false);
        var reply = call.Reply;
        if (pages.debugText is not null) pages.debugText.Text = reply.Text;
        if (reply.Record is { } found)
        {
            if (found.Player.user_exsists) SignedIn(found, waiting);
            else NotRegistered(phone);
        }
        else if (reply.Failure is { Kind: ServerFailureKind.NotConfirmed })
        {
            pages.signInButton?.SetActive(false);
            SetSignInError(AccountFlowTexts.SignInNotConfirmed);
            ShowOnOtherPages(AccountFlowTexts.SignInNotConfirmed);
        }
        // A captive portal's page or a broken proxy is as good as no connection.
        else AnswerNoConnection(phone);
    }

    private void SignedIn(PhoneLookup found, WaitingReports waiting)
    {
        var player = found.Player;
        FreePhone = null;
        var form = pages.Form;
        pages.userDoesNotExist?.SetActive(false);
        form?.RefuseRegisteredPhone();
        SetSignInError("");
        pages.signInButton?.SetActive(true);
        pages.btn_newRegistration?.SetActive(false);
        pages.GoToUpdatePhoneNoButton?.SetActive(false);
        pages.submitNewPhoneNo?.SetActive(false);
        form?.ShowUpdatePagePhoneLabel(AccountFlowTexts.PhoneInUse, shown: true);

        if (pages.fullNameText is not null) pages.fullNameText.Text = player.full_name;
        pages.Session.state = player.state;
        pages.Session.district = player.district;
        pages.SetLogoutLabel(WorksheetLayout.Interface.AccountLogout);
        pages.Session.full_name = player.full_name;
        pages.Session.phoneNo = player.phone;
        pages.Host.Prefs.SetString(PrefsKeys.FullName, player.full_name);

        pages.UpdateDeviceId(player.phone);
        var date = ProgressRestore.CertificateDate(found.Progress);
        if (date is not null)
        {
            pages.certificateDate = date;
            pages.certificatePage?.UpdateCertificate(date);
        }
        ProgressRestore.Restore(pages.Session, found.Progress, player, waiting, date, pages.levels);
        // Without a date of their own the player does not inherit the certificate of the one signed in before.
        pages.certificatePage?.Fill();
        pages.Host.Log.Write("Signed in; the progress is the game server's");
    }

    private void NotRegistered(string phone)
    {
        FreePhone = phone;
        pages.userDoesNotExist?.SetActive(true);
        // The empty-field test marks the form's empty slots; it waits until the form is open, so that a lookup
        // from the sign-in page does not replace the form's hints before the player has seen them.
        if (pages.subMitButton is not null)
            pages.subMitButton.Interactable = pages.registrationPage is not { IsShown: false } && pages.Form?.CheckEmptyCell() == false;
        SetSignInError(AccountFlowTexts.PhoneDoesNotExist);
        pages.signInButton?.SetActive(false);
        pages.btn_newRegistration?.SetActive(true);
        pages.GoToUpdatePhoneNoButton?.SetActive(true);
        pages.submitNewPhoneNo?.SetActive(true);
        pages.Form?.ShowUpdatePagePhoneLabel(AccountFlowTexts.PhoneInUse, shown: false);
    }

    // A health worker without a signal can still play as the player last signed in on this device; anyone else is told why nothing happened.
    private void AnswerNoConnection(string phone)
    {
        ShowOnOtherPages(AccountFlowTexts.NoConnection);
        if (pages.playOfflineButton is null || !IsLastSignedIn(phone))
        {
            // Without a word the page would look as if the press had been lost.
            AccountMessages.Show(pages.signInErrorText, AccountMessages.Text(pages.Session, AccountFlowTexts.NoConnection));
            return;
        }
        pages.playOfflineButton.SetActive(true);
        AccountMessages.Show(pages.signInErrorText, AccountMessages.NoConnectionPlayOffline(pages.Session, pages.Host.Prefs.GetString(PrefsKeys.FullName)));
    }

    private bool IsLastSignedIn(string phone) =>
        phone.Length > 0 && pages.Host.Prefs.HasKey(PrefsKeys.PhoneNo) && pages.Host.Prefs.GetString(PrefsKeys.PhoneNo) == phone && pages.Host.Prefs.HasKey(PrefsKeys.FullName);

    /// <summary>Goes on as the player last signed in here; what they play waits in the outbox until the server answers.</summary>
    public void PlayOffline()
    {
        pages.Session.full_name = pages.Host.Prefs.GetString(PrefsKeys.FullName);
        pages.Session.phoneNo = pages.Host.Prefs.GetString(PrefsKeys.PhoneNo);
        pages.Session.state = pages.Host.Prefs.GetString(PrefsKeys.State);
        pages.Session.district = pages.Host.Prefs.GetString(PrefsKeys.District);
        if (pages.fullNameText is not null) pages.fullNameText.Text = pages.Session.full_name;
        pages.SetLogoutLabel(WorksheetLayout.Interface.AccountLogout);
        pages.playOfflineButton?.SetActive(false);
        pages.Host.Log.Write("Playing offline as the player last signed in here");
        pages.ScreenDirector.Show(APIwithJSON.MainMenuScreen, APIwithJSON.MenuCategory);
    }

    // A lookup started from the form's phone or the new phone is said there too: the sign-in page is not in view.
    private void ShowOnOtherPages(string text)
    {
        if (pages.registrationPage is { IsShown: true }) pages.Form?.ShowRegistrationMessage(text);
        pages.Form?.ShowUpdatePagePhoneLabel(text, shown: true);
    }

    private void SetSignInError(string text)
    {
        if (pages.signInErrorText is null) return;
        pages.signInErrorText.Color = ErrorRed;
        AccountMessages.Show(pages.signInErrorText, AccountMessages.Text(pages.Session, text));
    }
}
