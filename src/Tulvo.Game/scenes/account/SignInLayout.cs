using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Account;

/// <summary>
/// The sign-in page: the phone field and its sign-in button, the ways to register or to change the
/// phone number, and "play offline", which goes on to the main menu without the server.
/// </summary>
public static class SignInLayout
{
    public const int DrawingOrder = 10;
    public const string PhoneFieldName = "SignInPhone";
    public const string SignInButtonName = "SignIn";
    public const string RegisterButtonName = "NewRegistration";
    public const string ChangePhoneButtonName = "ChangePhone";
    public const string PlayOfflineButtonName = "PlayOffline";
    public const string ContinueButtonName = "SignInContinue";
    public const string MessageName = "SignInMessage";

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.SignIn, DrawingOrder);
        parts.SignInPanel = panel;
        var x = MenuWidgets.ColumnX;
        var width = MenuWidgets.ColumnWidth;
        LevelWidgets.Text(page, "Name", new Area(0, 96, 1920, 96), 72, Theme.Primary, TextAlign.Center, bold: true, text: TitleLayout.GameName);
        MenuWidgets.Follow(parts, LevelWidgets.Text(page, "Title", new Area(x, 232, width, 64), Theme.HeadingSize, Theme.Ink, TextAlign.Center, bold: true, text: AccountPageTexts.SignInTitle), Ui.AccountSignInTitle, FontRole.Heading, FontRole.ButtonLabel);
        var phone = FormFields.Input(page, PhoneFieldName, x, 320, width, AccountPageTexts.PhonePlaceholder, CharacterSet.Digits, 10);
        var signIn = LevelWidgets.Button(page, SignInButtonName, new Area(x, 424, width, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: AccountPageTexts.SignInButton);
        MenuWidgets.Follow(parts, signIn.Label, Ui.AccountSignIn);
        signIn.Navigation.Button.OnClick(() => parts.Accounts.SignIn(phone.Text));
        parts.SignInMessage = LevelWidgets.Text(page, MessageName, new Area(x, 528, width, 96), Theme.SmallSize, Theme.Critical, TextAlign.Center);
        var half = (width - Theme.Gap) / 2;
        var register = LevelWidgets.Button(page, RegisterButtonName, new Area(x, 640, half, Theme.ButtonHeight), Theme.Surface, Theme.Primary, label: AccountPageTexts.NewRegistration);
        MenuWidgets.Follow(parts, register.Label, Ui.AccountNewRegistration);
        register.Navigation.PanelsToHide.Add(panel);
        register.Navigation.PanelsToShowByName.Add(new PanelRef(MenuPanelNames.Registration, Progression.LevelSceneNames.MenuCategory));
        var change = LevelWidgets.Button(page, ChangePhoneButtonName, new Area(x + half + Theme.Gap, 640, half, Theme.ButtonHeight), Theme.Surface, Theme.Primary, label: AccountPageTexts.ChangePhone);
        MenuWidgets.Follow(parts, change.Label, Ui.AccountChangePhone);
        change.Navigation.PanelsToHide.Add(panel);
        change.Navigation.PanelsToShowByName.Add(new PanelRef(MenuPanelNames.UpdatePhone, Progression.LevelSceneNames.MenuCategory));
        // Shown once the phone lookup has found the player.
        var proceed = LevelWidgets.Button(page, ContinueButtonName, new Area(x, 800, width, Theme.ButtonHeight), Theme.Done, Theme.OnPrimary, label: AccountPageTexts.Continue);
        MenuWidgets.Follow(parts, proceed.Label, Ui.AccountContinue);
        proceed.Navigation.PanelsToHide.Add(panel);
        proceed.Navigation.PanelsToShow.Add(parts.MainMenuPanel);
        proceed.Object.SetActive(false);
        // Offered only when the server cannot be reached and the phone is the one last signed in on this device.
        var offline = LevelWidgets.Button(page, PlayOfflineButtonName, new Area(x, 912, width, Theme.ButtonHeight), Theme.Surface, Theme.Primary, label: AccountPageTexts.PlayOffline);
        MenuWidgets.Follow(parts, offline.Label, Ui.AccountPlayOffline);
        offline.Navigation.PanelsToHide.Add(panel);
        offline.Object.SetActive(false);
    }
}
