using System.Collections;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>
/// The update-phone page: the existing name is checked first, then the new phone and name are sent, and
/// an accepted change signs the player in under the new phone. Every failure is said on the page.
/// </summary>
public sealed class PhoneChangeFlow(APIwithJSON pages, AccountClient client, SignInFlow signIn)
{
    /// <summary>How long the results waiting on this device may take to go before the change gives up on them.</summary>
    public const float WaitingResultsSeconds = 60;

    public IEnumerator CheckOldName(InputField? oldNameField)
    {
        var call = client.CheckOldName(RegistrationSceneCreator.Cleaned(oldNameField?.Text));
        yield return call.Completion;
        pages.spinningBall2?.SetActive(false);
        if (call.Reply.Record is not { } old)
        {
            ShowFailure(call.Reply.Failure!, AccountFlowTexts.OldNameNotChecked);
            yield break;
        }
        var canChange = old.full_name_exists && old.can_update_phone_number;
        pages.newPhoneUpdateInputField?.SetActive(canChange);
        pages.newNameChanageInputField?.SetActive(canChange);
        pages.submitNewPhoneNo?.SetActive(canChange);
        if (canChange) yield break;
        pages.SetOldNamePlaceholder(old.full_name_exists ? AccountFlowTexts.NameHasPhone : AccountFlowTexts.NameDoesNotExist);
        if (oldNameField is not null) oldNameField.Text = "";
    }

    public IEnumerator ChangePhone()
    {
        var newPhone = pages.phoneNo?.Text ?? "";
        if (!RegistrationSceneCreator.IsPhoneNumber(newPhone))
        {
            pages.spinningBall?.SetActive(false);
            pages.Form?.ShowUpdatePagePhoneLabel(AccountFlowTexts.PhoneInvalidUpdatePage, shown: true);
            yield break;
        }
        var newName = RegistrationSceneCreator.Cleaned(pages.newFullName?.Text);
        // The server moves the old phone's results to the new one when it accepts the change; a result that
        // arrived after it would be kept under a phone that is nobody's. So what waits goes first, or nothing does.
        var courier = pages.courier;
        if (courier is { outbox.Count: > 0 }) yield return courier.SendWaiting(WaitingResultsSeconds);
        if (courier is { outbox.Count: > 0 })
        {
            pages.spinningBall?.SetActive(false);
            pages.Form?.ShowUpdatePagePhoneLabel(AccountFlowTexts.WaitingResultsNotSent, shown: true);
            yield break;
        }
        var call = client.ChangePhoneAndName(RegistrationSceneCreator.Cleaned(pages.oldFullName?.Text), newPhone, newName);
        yield return call.Completion;
        pages.spinningBall?.SetActive(false);
        if (call.Reply.Record is not { } update)
        {
            ShowFailure(call.Reply.Failure!, AccountFlowTexts.PhoneNotChanged);
            yield break;
        }
        if (update.wrong_old_full_name)
        {
            pages.SetOldNamePlaceholder(AccountFlowTexts.WrongOldName);
            yield break;
        }
        if (!update.user_exist)
        {
            if (pages.oldFullName is not null) pages.oldFullName.Text = "";
            pages.SetOldNamePlaceholder(AccountFlowTexts.PhoneNoExist);
            yield break;
        }
        pages.RememberSignedIn(newName, newPhone);
        pages.ScreenDirector.Show(APIwithJSON.MainMenuScreen, APIwithJSON.MenuCategory);
        pages.ScreenDirector.Hide(APIwithJSON.UpdatePhoneScreen, APIwithJSON.MenuCategory);
        pages.SetOldNamePlaceholder(AccountPageTexts.OldNamePlaceholder);
        if (pages.oldFullName is not null) pages.oldFullName.Text = "";
        pages.StartSequence(signIn.LookUp(newPhone));
    }

    // The page's message line says it; what the player typed stays, ready to be sent again.
    private void ShowFailure(ServerFailure failure, string unreadable) =>
        pages.Form?.ShowUpdatePagePhoneLabel(AccountMessages.For(pages.Session, failure, unreadable), shown: true);
}
