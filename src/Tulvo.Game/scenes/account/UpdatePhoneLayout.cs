using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Account;

/// <summary>The update-phone page: the existing full name to check, then the new phone number and name to submit.</summary>
public static class UpdatePhoneLayout
{
    public const int DrawingOrder = 11;
    public const string CheckButtonName = "CheckOldName";
    public const string SubmitButtonName = "SubmitNewPhone";
    public const string MessageName = "UpdatePhoneMessage";
    public const string OldNameField = "OldName";
    public const string NewPhoneField = "NewPhone";
    public const string NewNameField = "NewName";

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.UpdatePhone, DrawingOrder);
        parts.UpdatePhonePanel = panel;
        var x = MenuWidgets.ColumnX;
        var width = MenuWidgets.ColumnWidth;
        MenuWidgets.Follow(parts, LevelWidgets.Text(page, "Title", new Area(x, 96, width, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true, text: AccountPageTexts.UpdateTitle), Ui.AccountUpdateTitle, FontRole.Heading, FontRole.ButtonLabel);
        var oldName = FormFields.Input(page, OldNameField, x, 216, width, AccountPageTexts.OldNamePlaceholder, CharacterSet.Name);
        var check = LevelWidgets.Button(page, CheckButtonName, new Area(x, 312, width, Theme.ButtonHeight), Theme.Surface, Theme.Primary, label: AccountPageTexts.CheckName);
        MenuWidgets.Follow(parts, check.Label, Ui.AccountCheckName);
        check.Navigation.Button.OnClick(() => parts.Accounts.ValidateOldName(oldName.Text));
        FormFields.Input(page, NewPhoneField, x, 440, width, AccountPageTexts.NewPhonePlaceholder, CharacterSet.Digits, 10);
        FormFields.Input(page, NewNameField, x, 536, width, AccountPageTexts.NewNamePlaceholder, CharacterSet.Name);
        var submit = LevelWidgets.Button(page, SubmitButtonName, new Area(x, 640, width, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: AccountPageTexts.Submit);
        MenuWidgets.Follow(parts, submit.Label, Ui.AccountSubmit);
        submit.Navigation.Button.OnClick(() => parts.Accounts.UpdatePhoneAndName());
        var back = BackControl.Mark(LevelWidgets.Button(page, "UpdatePhoneBack", new Area(x, 752, width, Theme.ButtonHeight), Theme.Surface, Theme.Primary, label: AccountPageTexts.Back));
        MenuWidgets.Follow(parts, back.Label, Ui.AccountBack);
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShow.Add(parts.SignInPanel);
        parts.UpdatePhoneMessage = LevelWidgets.Text(page, MessageName, new Area(x, 864, width, 120), Theme.SmallSize, Theme.Critical, TextAlign.Center);
    }
}
