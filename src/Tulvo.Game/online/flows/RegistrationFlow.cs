using System.Collections;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>
/// Sends a new player's registration: the last player is signed out first, and the new one is signed in
/// only when the server's answer names the phone that was sent. A refused registration says why and
/// leaves the form as the player filled it.
/// </summary>
public sealed class RegistrationFlow(APIwithJSON pages, AccountClient client, SignOutFlow signOut)
{
    public IEnumerator Register(RegistrationDetails details)
    {
        pages.Host.Log.Write("Registration sent");
        signOut.SignOut(resetForm: false);
        var call = client.Register(details);
        yield return call.Completion;
        pages.registeringPage?.Hide(animate: false);
        var reply = call.Reply;
        if (reply.Record is not { } player)
        {
            pages.Form?.ShowRegistrationMessage(MessageFor(reply.Failure!));
            yield break;
        }
        pages.Host.Prefs.SetString(PrefsKeys.State, pages.Session.state ?? "");
        pages.Host.Prefs.SetString(PrefsKeys.District, pages.Session.district ?? "");
        pages.RememberSignedIn(player.full_name, player.phone);
        // Registered: the form is done with, and opens empty for the next new player.
        signOut.ResetForm();
        pages.registrationPage?.Hide(animate: false);
        pages.ScreenDirector.Show(APIwithJSON.MainMenuScreen, APIwithJSON.MenuCategory);
    }

    private string MessageFor(ServerFailure failure) => failure switch
    {
        // The server's answer to a phone that is registered already.
        { Kind: ServerFailureKind.ErrorStatus, Status: 409 } => AccountFlowTexts.PhoneAlreadyRegistered,
        { Kind: ServerFailureKind.NotConfirmed } => AccountFlowTexts.RegistrationNotConfirmed,
        _ => AccountMessages.For(pages.Session, failure),
    };
}
