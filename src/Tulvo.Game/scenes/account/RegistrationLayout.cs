using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Account;

/// <summary>The registration form: the eight slots of a new player's details, the register button and the way back to sign-in.</summary>
public static class RegistrationLayout
{
    public const int DrawingOrder = 11;
    public const string RegisterButtonName = "Register";
    public const string MessageName = "RegistrationMessage";
    public const string TitleName = "Title";
    private const float SlotPitch = FormFields.Height + 16;
    private const float FirstSlotY = 200;
    private const float TickInset = 64;

    /// <summary>The tick that marks a slot filled, at the slot's right end.</summary>
    public static string TickName(string slot) => slot + "Tick";

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.Registration, DrawingOrder);
        parts.RegistrationPanel = panel;
        var width = 1200f;
        var x = (1920 - width) / 2;
        MenuWidgets.Follow(parts, LevelWidgets.Text(page, TitleName, new Area(x, 96, width, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true, text: AccountPageTexts.RegistrationTitle), Ui.AccountRegistrationTitle, FontRole.Heading, FontRole.ButtonLabel);
        var column = (width - Theme.Gap) / 2;
        var slots = AccountPageTexts.RegistrationSlots;
        for (var i = 0; i < slots.Count; i++)
        {
            var (name, placeholder) = slots[i];
            var slotX = x + (i % 2) * (column + Theme.Gap);
            var slotY = FirstSlotY + (i / 2) * SlotPitch;
            SceneObject slot;
            if (name is "State" or "District") slot = FormFields.List(page, name, slotX, slotY, column, placeholder).Owner;
            else
            {
                var accepts = name is "Deliveries" or "Phone" ? CharacterSet.Digits : name == "FullName" ? CharacterSet.Name : CharacterSet.Any;
                var field = FormFields.Input(page, name, slotX, slotY, column, placeholder, accepts, name == "Phone" ? 10 : 0);
                if (name == "Country") field.Text = "India";
                slot = field.Owner;
            }
            Icons.Tick(slot, TickName(name), column - TickInset, (FormFields.Height - 32) / 2, Theme.Done).SetActive(false);
        }
        var buttonsY = FirstSlotY + 4 * SlotPitch + 24;
        var register = LevelWidgets.Button(page, RegisterButtonName, new Area(x + column + Theme.Gap, buttonsY, column, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: AccountPageTexts.Register);
        MenuWidgets.Follow(parts, register.Label, Ui.AccountRegister);
        register.Navigation.Button.OnClick(() => parts.Accounts.Register());
        var back = BackControl.Mark(LevelWidgets.Button(page, "RegistrationBack", new Area(x, buttonsY, column, Theme.ButtonHeight), Theme.Surface, Theme.Primary, label: AccountPageTexts.Back));
        MenuWidgets.Follow(parts, back.Label, Ui.AccountBack);
        back.Navigation.PanelsToHide.Add(panel);
        back.Navigation.PanelsToShow.Add(parts.SignInPanel);
        parts.RegistrationMessage = LevelWidgets.Text(page, MessageName, new Area(x, buttonsY + Theme.ButtonHeight + 24, width, 96), Theme.SmallSize, Theme.Critical, TextAlign.Center);
    }
}
