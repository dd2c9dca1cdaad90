using Tulvo.Game.Online;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Support;

/// <summary>
/// The account screens' objects, wired to the account flows as the menu's pages wire them: the phone
/// fields run the phone rule when they change, the buttons call the flows.
/// </summary>
public sealed class AccountScreens
{
    public AccountScreens(HeadlessHost host, string? outboxFolder = null)
    {
        var scene = host.CreateScene("Accounts");
        var root = scene.CreateRoot("Accounts");
        Api = root.AddComponent<APIwithJSON>();
        Form = root.AddComponent<RegistrationSceneCreator>();
        Courier = scene.CreateRoot("GameManager").AddComponent<OutboxCourier>();
        Courier.outbox = new UploadOutbox(outboxFolder);
        Api.courier = Courier;

        SceneObject Child(string name, bool active = true)
        {
            var o = root.CreateChild(name);
            o.SetActive(active);
            return o;
        }
        InputField Input(string name) => Child(name).AddComponent<InputField>();
        TextElement Text(string name) => Child(name).AddComponent<TextElement>();
        ScreenPanel Panel(string name)
        {
            var panel = Child(name).AddComponent<ScreenPanel>();
            panel.PanelName = name;
            return panel;
        }

        Api.userDoesNotExist = Child("UserDoesNotExist", active: false);
        Api.subMitButton = Child("Register").AddComponent<ButtonElement>();
        Api.signInButton = Child("SignInButton", active: false);
        Api.btn_newRegistration = Child("NewRegistration");
        Api.spinningBall = Child("Spinner", active: false);
        Api.logoutButton = Child("Logout");
        var logoutLabel = Api.logoutButton.CreateChild("Label").AddComponent<TextElement>();
        // No workbook here: the label shows the cell it is pointed at.
        Api.relabelLogout = cell => logoutLabel.Text = cell;
        Api.GoToUpdatePhoneNoButton = Child("GoToUpdatePhone");
        Api.registrationPage = Panel("Registration");
        Api.registeringPage = Panel("Registering");
        Api.connectionErrorPage = Panel("ConnectionError");
        Api.connectionErrorPage.Hide(animate: false);
        Courier.connectionErrorPage = Api.connectionErrorPage;
        MainMenu = Panel(APIwithJSON.MainMenuScreen);
        MainMenu.Hide(animate: false);
        UpdatePage = Panel(APIwithJSON.UpdatePhoneScreen);
        Api.fullNameText = Text("PlayerName");
        Api.signInErrorText = Text("SignInError");
        for (var row = 0; row < APIwithJSON.LeaderboardRows; row++)
        {
            Api.fullNames.Add(Text($"Name{row}"));
            Api.totalScores.Add(Text($"Score{row}"));
        }
        Api.levels.AddRange(Groups);
        Certificate = new RecordingCertificate();
        Api.certificatePage = Certificate;
        Api.oldFullName = Input("OldName");
        Api.phoneNo = Input("NewPhone");
        Api.newFullName = Input("NewName");
        Api.oldFUllNamePlaceHolder = Api.oldFullName;
        Api.debugText = Text("Debug");
        Api.submitNewPhoneNo = Child("SubmitNewPhone");
        Api.submitNewPhoneNo.AddComponent<ButtonElement>();
        Api.newPhoneUpdateInputField = Api.phoneNo.Owner;
        Api.newNameChanageInputField = Api.newFullName.Owner;
        Api.spinningBall2 = Child("Spinner2", active: false);
        Api.playOfflineButton = Child("PlayOffline", active: false);

        Form.fullNameInput = Input("FullName");
        Form.workTypeInput = Input("WorkType");
        Form.countryInput = Input("Country");
        Form.dropDwon_State = Child("State").AddComponent<Dropdown>();
        Form.dropDown_District = Child("District").AddComponent<Dropdown>();
        Form.noOfDeliveriesInput = Input("Deliveries");
        Form.noOfDeliveriesInput.Accepts = CharacterSet.Digits;
        Form.workAddressInput = Input("WorkAddress");
        Form.phoneNoInput = Input("Phone");
        Form.phoneNoInput.Accepts = CharacterSet.Digits;
        Form.phoneNoInput.MaxLength = 11;
        Form.inputSlots.AddRange([Form.fullNameInput.Owner, Form.workTypeInput.Owner, Form.countryInput.Owner, Form.dropDwon_State.Owner,
            Form.dropDown_District.Owner, Form.noOfDeliveriesInput.Owner, Form.workAddressInput.Owner, Form.phoneNoInput.Owner]);
        for (var i = 0; i < RegistrationSceneCreator.SlotCount; i++) Form.ticks.Add(Child($"Tick{i}", active: false));
        Form.signInphoneNoInput = Input("SignInPhone");
        Form.oldName = Api.oldFullName;
        Form.phoneNo = Api.phoneNo;
        Form.newName = Api.newFullName;
        Form.phoneNoInvalidUpdatePage = Text("UpdatePhoneInvalid");
        Form.phoneNoInvalidTextRegistrationPage = Text("RegistrationPhoneInvalid");

        Form.phoneNoInput.ValueChanged.Add(_ => Form.phoneNoDIgitCountCheck(Form.phoneNoInput));
        Api.phoneNo.ValueChanged.Add(_ => Form.phoneNoDIgitCountCheck(Api.phoneNo));
        host.Frame(0);
    }

    public APIwithJSON Api { get; }
    public RegistrationSceneCreator Form { get; }
    public OutboxCourier Courier { get; }
    public ScreenPanel MainMenu { get; }
    public ScreenPanel UpdatePage { get; }
    public RecordingCertificate Certificate { get; }
    public List<RecordingLevelGroup> Groups { get; } = [new(1), new(2), new(3)];

    /// <summary>The interface cell the logout button's label is pointed at.</summary>
    public string LogoutLabel => Api.logoutButton!.GetComponentInChildren<TextElement>()!.Text ?? "";

    public void FillForm(string name = "Asha", string phone = "")
    {
        Form.fullNameInput!.Text = name;
        Form.workTypeInput!.Text = "ASHA";
        Form.countryInput!.Text = "India";
        Form.dropDwon_State!.SetOptions(["", "Bihar", "Rajasthan"]);
        Form.dropDwon_State.Value = 2;
        Form.dropDown_District!.SetOptions(["", "Jaipur"]);
        Form.dropDown_District.Value = 1;
        Form.noOfDeliveriesInput!.Text = "4";
        Form.workAddressInput!.Text = "PHC Amer";
        if (phone.Length > 0) Form.phoneNoInput!.Text = phone;
    }
}

/// <summary>A level group of the map that records how the flows lock, open and re-mark it.</summary>
public sealed class RecordingLevelGroup(int number) : ILevelMapGroup
{
    public List<string> Calls { get; } = new();
    public int LevelNoForScenarios => number;
    public int unLocked { get; set; }
    public void LockAllScenarios() => Calls.Add("lock");
    public void LockAllScenariosForce() => Calls.Add("lock-force");
    public void UnlockScenariosAtStart() => Calls.Add("open");
    public void MarkCleardScenariosAtStart() => Calls.Add("mark");
}

public sealed class RecordingCertificate : ICertificatePage
{
    public List<string> Dates { get; } = new();
    public void UpdateCertificate(string supplicedDate) => Dates.Add(supplicedDate);
    public void Fill() { }
}
