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
/// Puts the account flows behind the account pages: the game-server client and the registration form's
/// controller on one object, given the pages' fields, buttons and messages, and the field events that run
/// the phone rule, the empty-field test and the state and district lists.
/// </summary>
public static class AccountFlowsLayout
{
    public const string ObjectName = "AccountFlows";
    public const string LogoutButtonName = "Logout";
    public const string BusyName = "AccountBusy";
    public const string OldNameBusyName = "OldNameBusy";
    public const string RegisteringName = "RegisteringScreen";
    private const float LogoutWidth = 240;
    private const float BusyWidth = 360;
    private const float BusyHeight = 64;

    // Above the account pages, below the dialogs.
    private const int BusyDrawingOrder = 40;
    private const int RegisteringDrawingOrder = 43;

    public static APIwithJSON Build(MenuSceneParts parts, OutboxCourier? courier)
    {
        var holder = parts.Root.CreateChild(ObjectName);
        var api = holder.AddComponent<APIwithJSON>();
        var form = holder.AddComponent<RegistrationSceneCreator>();
        api.courier = courier;

        var signIn = parts.SignInPanel.Owner;
        var registration = parts.RegistrationPanel.Owner;
        var update = parts.UpdatePhonePanel.Owner;
        var leaderboard = parts.LeaderboardPanel.Owner;

        api.signInErrorText = parts.SignInMessage;
        api.subMitButton = Get<ButtonElement>(registration, RegistrationLayout.RegisterButtonName);
        api.signInButton = Find(signIn, SignInLayout.ContinueButtonName);
        api.btn_newRegistration = Find(signIn, SignInLayout.RegisterButtonName);
        api.GoToUpdatePhoneNoButton = Find(signIn, SignInLayout.ChangePhoneButtonName);
        api.spinningBall = BusyBadge(parts, BusyName);
        api.spinningBall2 = BusyBadge(parts, OldNameBusyName);
        api.playOfflineButton = Find(signIn, SignInLayout.PlayOfflineButtonName);
        api.playOfflineButton.GetComponent<ButtonElement>()!.OnClick(api.PlayOffline);
        api.registrationPage = parts.RegistrationPanel;
        api.registeringPage = RegisteringDialog(parts);
        api.connectionErrorPage = parts.Root.Find(MenuPanelNames.ConnectionError)?.GetComponent<ScreenPanel>();
        if (courier is not null) courier.connectionErrorPage = api.connectionErrorPage;
        api.fullNameText = parts.PlayerName;
        api.logoutButton = LogoutButton(parts, api);
        for (var row = 1; row <= LeaderboardLayout.Rows; row++)
        {
            api.fullNames.Add(Get<TextElement>(leaderboard, LeaderboardLayout.NameCell(row)));
            api.totalScores.Add(Get<TextElement>(leaderboard, LeaderboardLayout.ScoreCell(row)));
        }
        api.leaderboardMessage = parts.LeaderboardMessage;
        api.levels.AddRange(parts.Groups);
        api.certificatePage = parts.Certificate;
        api.oldFullName = Get<InputField>(update, UpdatePhoneLayout.OldNameField);
        api.phoneNo = Get<InputField>(update, UpdatePhoneLayout.NewPhoneField);
        api.newFullName = Get<InputField>(update, UpdatePhoneLayout.NewNameField);
        api.oldFUllNamePlaceHolder = api.oldFullName;
        api.submitNewPhoneNo = Find(update, UpdatePhoneLayout.SubmitButtonName);
        api.newPhoneUpdateInputField = api.phoneNo.Owner;
        api.newNameChanageInputField = api.newFullName.Owner;
        // The new phone and name open once the existing name has been checked.
        api.submitNewPhoneNo.SetActive(false);
        api.newPhoneUpdateInputField.SetActive(false);
        api.newNameChanageInputField.SetActive(false);

        var slots = AccountPageTexts.RegistrationSlots.Select(slot => Find(registration, slot.Name)).ToList();
        form.inputSlots.AddRange(slots);
        form.ticks.AddRange(AccountPageTexts.RegistrationSlots.Select(slot => (SceneObject?)Find(registration, RegistrationLayout.TickName(slot.Name))));
        form.fullNameInput = slots[0].GetComponent<InputField>();
        form.workTypeInput = slots[1].GetComponent<InputField>();
        form.countryInput = slots[2].GetComponent<InputField>();
        form.dropDwon_State = slots[3].GetComponent<Dropdown>();
        form.dropDown_District = slots[4].GetComponent<Dropdown>();
        form.noOfDeliveriesInput = slots[5].GetComponent<InputField>();
        form.workAddressInput = slots[6].GetComponent<InputField>();
        form.phoneNoInput = slots[RegistrationSceneCreator.PhoneSlot].GetComponent<InputField>();
        form.signInphoneNoInput = Get<InputField>(signIn, SignInLayout.PhoneFieldName);
        form.oldName = api.oldFullName;
        form.phoneNo = api.phoneNo;
        form.newName = api.newFullName;
        form.phoneNoInvalidUpdatePage = parts.UpdatePhoneMessage;
        form.phoneNoInvalidTextRegistrationPage = parts.RegistrationMessage;
        parts.RegistrationMessage.Text = AccountFlowTexts.PhoneInvalid;
        parts.RegistrationMessage.Owner.SetActive(false);

        // The form's title and its register button take their interface cells on every language switch
        // (RegistrationLayout), so the form's own relabelling, fixed English, is not handed them.
        parts.Menu.registrationLanguageChanged = form.LanguageChangeEvent;

        form.phoneNoInput!.ValueChanged.Add(_ => form.phoneNoDIgitCountCheck(form.phoneNoInput));
        api.phoneNo.ValueChanged.Add(_ => form.phoneNoDIgitCountCheck(api.phoneNo));
        foreach (var slot in slots.Where(s => s != form.phoneNoInput.Owner))
        {
            slot.GetComponent<InputField>()?.ValueChanged.Add(_ => SlotChanged(form, api));
            slot.GetComponent<Dropdown>()?.ValueChanged.Add(_ => SlotChanged(form, api));
        }
        form.dropDwon_State!.ValueChanged.Add(_ => form.GetDistricts());
        api.oldFullName.ValueChanged.Add(_ => form.CheckEmptyCellOnUpdatePage());
        api.newFullName.ValueChanged.Add(_ => form.CheckEmptyCellOnUpdatePage());
        parts.RegistrationPanel.Opened.Add(form.GetStates);
        parts.RegistrationPanel.Opened.Add(form.TickFilledSlots);
        api.subMitButton.Interactable = false;
        return api;
    }

    private static void SlotChanged(RegistrationSceneCreator form, APIwithJSON api)
    {
        form.TickFilledSlots();
        api.RecheckRegisterButton();
    }

    // Over every page, so that a lookup started from any of them (sign-in, the form's phone, the new phone) shows.
    private static SceneObject BusyBadge(MenuSceneParts parts, string name)
    {
        var badge = parts.Root.CreateChild(name);
        badge.Rect.Stretch();
        badge.AddComponent<CanvasLayer>().SortingOrder = BusyDrawingOrder;
        var pill = LevelWidgets.Box(badge, "Pill", new Area((1920 - BusyWidth) / 2, Theme.Margin / 3, BusyWidth, BusyHeight), Theme.Surface, BusyHeight / 2, shadow: true);
        pill.CatchesPointer = false;
        MenuWidgets.Follow(parts, LevelWidgets.Text(pill.Owner, "Text", new Area(0, 0, BusyWidth, BusyHeight), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center, text: AccountPageTexts.Checking), Ui.AccountChecking, FontRole.Body, FontRole.Body);
        badge.SetActive(false);
        return badge;
    }

    // Shown while a registration is on its way; it takes the pointer, so the form cannot be sent twice.
    private static ScreenPanel RegisteringDialog(MenuSceneParts parts)
    {
        var (_, panel, surface) = MenuWidgets.Dialog(parts.Root, RegisteringName, 720, 240, RegisteringDrawingOrder);
        MenuWidgets.Follow(parts, LevelWidgets.Text(surface, "Message", new Area(48, 48, 624, 144), Theme.ButtonLabelSize, Theme.Ink, TextAlign.Center, text: AccountPageTexts.Registering), Ui.AccountRegistering, FontRole.Body, FontRole.Body);
        return panel;
    }

    // Signing out erases this device's store (the outbox stays) and goes back to the sign-in page.
    private static SceneObject LogoutButton(MenuSceneParts parts, APIwithJSON api)
    {
        var logout = LevelWidgets.Button(parts.MainMenuPanel.Owner, LogoutButtonName, new Area(Theme.Margin, Theme.Margin, LogoutWidth, Theme.ButtonHeight),
            Theme.Surface, Theme.Primary, label: AccountPageTexts.Logout);
        var label = MenuWidgets.Follow(parts, logout.Label, Ui.AccountLogout).Owner.Require<MenuLabel>();
        api.relabelLogout = cell =>
        {
            label.cell = cell;
            label.Relabel(label.Session.DocName, label.Session.UISheedLoaded);
        };
        logout.Navigation.Button.OnClick(api.LogOut);
        logout.Navigation.PanelsToHide.Add(parts.MainMenuPanel);
        logout.Navigation.PanelsToShow.Add(parts.SignInPanel);
        return logout.Object;
    }

    private static SceneObject Find(SceneObject page, string name) =>
        page.Find(name) ?? throw new InvalidOperationException($"The page {page.Name} has no {name}");

    private static T Get<T>(SceneObject page, string name) where T : Component =>
        Find(page, name).GetComponent<T>() ?? throw new InvalidOperationException($"{page.Name}/{name} is no {typeof(T).Name}");
}
