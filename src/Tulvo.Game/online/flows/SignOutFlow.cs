using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>
/// Signs out on this device: the store is erased but for the device's own choices, the level map is
/// relocked to its first group and the main menu forgets the name. The outbox is left as it is.
/// </summary>
public sealed class SignOutFlow(APIwithJSON pages, SignInFlow signIn)
{
    /// <param name="resetForm">False for the sign-out that opens a registration: the form keeps what was typed in it.</param>
    public void SignOut(bool resetForm)
    {
        var device = DevicePreferences.Read(pages.Host.Prefs);
        pages.Host.Prefs.DeleteAll();
        device.Write(pages.Host.Prefs);
        pages.Host.Prefs.Save();
        pages.certificatePage?.Fill();
        if (resetForm) ResetForm();
        if (pages.signInErrorText is not null) pages.signInErrorText.Text = "";
        foreach (var group in pages.levels)
        {
            group.LockAllScenariosForce();
            if (group.LevelNoForScenarios == 1)
            {
                group.unLocked = 1;
                group.UnlockScenariosAtStart();
            }
            else group.unLocked = 0;
        }
        pages.Session.full_name = "";
        if (pages.fullNameText is not null) pages.fullNameText.Text = "";
        pages.SetLogoutLabel(WorksheetLayout.Interface.AccountSignInAgain);
    }

    /// <summary>Empties the registration form; the phone last found free is forgotten with it.</summary>
    public void ResetForm()
    {
        // No slot's change may take the reset for the player's filling it.
        signIn.Forget();
        pages.Form?.InitializeFields();
    }
}
