using Tulvo.Game.Content;
using System.Collections;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Identity;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>
/// The account screens' objects and the entries their buttons and fields call. Each page's work is a
/// flow of its own (<see cref="SignInFlow"/>, <see cref="RegistrationFlow"/>, <see cref="PhoneChangeFlow"/>,
/// <see cref="SignOutFlow"/>, <see cref="PlaceListsFlow"/>, <see cref="LeaderboardFlow"/>), each talking
/// to the game server through one <see cref="AccountClient"/>; every request is a timed sequence on this object.
/// </summary>
public sealed class APIwithJSON : GameComponent, IAccountFlows
{
    public const string MainMenuScreen = "MainMenuScreen";
    public const string UpdatePhoneScreen = "Update phone no";
    public const string MenuCategory = "UI";
    public const int LeaderboardRows = 10;

    // Objects of the account screens, set up with the screens.
    public SceneObject? userDoesNotExist;
    public ButtonElement? subMitButton;
    public SceneObject? signInButton;
    public SceneObject? btn_newRegistration;
    public SceneObject? spinningBall;
    public SceneObject? logoutButton;
    public SceneObject? GoToUpdatePhoneNoButton;
    public ScreenPanel? registrationPage;
    public ScreenPanel? registeringPage;
    public ScreenPanel? connectionErrorPage;
    public TextElement? fullNameText;
    public TextElement? signInErrorText;
    public List<TextElement> fullNames = new();
    public List<TextElement> totalScores = new();

    /// <summary>Says on the leaderboard page when the server could not be reached.</summary>
    public TextElement? leaderboardMessage;
    public List<ILevelMapGroup> levels = new();
    public string certificateDate = "";
    public ICertificatePage? certificatePage;
    public InputField? oldFullName;
    public InputField? phoneNo;
    public InputField? newFullName;
    public InputField? oldFUllNamePlaceHolder;
    public TextElement? debugText;
    public SceneObject? submitNewPhoneNo;
    public SceneObject? newPhoneUpdateInputField;
    public SceneObject? newNameChanageInputField;
    public SceneObject? spinningBall2;

    /// <summary>Offered on the sign-in page when the server cannot be reached and the phone is the one last signed in here.</summary>
    public SceneObject? playOfflineButton;

    /// <summary>The outbox's courier: resent beside every phone lookup; the device-id upload goes through it.</summary>
    public OutboxCourier? courier;

    private readonly SignInFlow _signIn;
    private readonly SignOutFlow _signOut;
    private readonly RegistrationFlow _registration;
    private readonly PhoneChangeFlow _phoneChange;
    private readonly PlaceListsFlow _placeLists;
    private readonly LeaderboardFlow _leaderboard;

    public APIwithJSON()
    {
        var client = new AccountClient(() => Host);
        _signIn = new SignInFlow(this, client);
        _signOut = new SignOutFlow(this, _signIn);
        _registration = new RegistrationFlow(this, client, _signOut);
        _phoneChange = new PhoneChangeFlow(this, client, _signIn);
        _placeLists = new PlaceListsFlow(this, client);
        _leaderboard = new LeaderboardFlow(this, client);
    }

    /// <summary>The registration form's controller, on the same object.</summary>
    public RegistrationSceneCreator? Form => GetComponent<RegistrationSceneCreator>();

    public override void Start()
    {
        if (fullNameText is not null) fullNameText.Text = Session.full_name;
    }

    // ---- What the account pages' buttons ask for ----

    public void SignIn(string phone) => CheckUserForSignIn(phone);

    public void Register()
    {
        registeringPage?.Show();
        // A form that is refused before sending has nothing to wait for.
        if (Form?.SubmitData() != true) registeringPage?.Hide(animate: false);
    }

    public void ValidateOldName(string oldName) => ValidateOldFullName(oldFullName);

    public void UpdatePhoneAndName()
    {
        spinningBall?.SetActive(true);
        UpdatePhoneNoAndUserName();
    }

    /// <summary>A slot of the form changed: once the phone has been found free, a full form opens the register button.</summary>
    public void RecheckRegisterButton()
    {
        if (Form is not { } form || subMitButton is null || _signIn.FreePhone is not { } free || form.phoneNoInput?.Text != free) return;
        subMitButton.Interactable = !form.CheckEmptyCell();
    }

    // ---- Sign-in and the phone lookup ----

    public void CheckUser(string? phone)
    {
        if (subMitButton is not null) subMitButton.Interactable = false;
        if (!string.IsNullOrEmpty(phone)) StartSequence(waitAndGetScores(phone));
        else if (Form?.CheckEmptyCell() == true && subMitButton is not null) subMitButton.Interactable = false;
    }

    public void CheckUserForSignIn(string? phone)
    {
        if (string.IsNullOrEmpty(phone)) return;
        if (!RegistrationSceneCreator.IsPhoneNumber(phone))
        {
            AccountMessages.Show(signInErrorText, AccountMessages.Text(Session, AccountFlowTexts.PhoneInvalid));
            return;
        }
        spinningBall?.SetActive(true);
        if (signInErrorText is not null) signInErrorText.Text = "";
        playOfflineButton?.SetActive(false);
        StartSequence(waitAndGetScores(phone));
    }

    public IEnumerator waitAndGetScores(string phone) => _signIn.LookUp(phone);

    public void PlayOffline() => _signIn.PlayOffline();

    public void UpdateDeviceId(string? phone)
    {
        var body = ProtocolBodies.DeviceId(phone, DeviceIdentity.Identifier);
        if (courier is not null) StartSequence(courier.Send(body));
    }

    // ---- Registration ----

    public IEnumerator waitAndRegisterUser(RegistrationDetails details) => _registration.Register(details);

    // ---- Changing the phone number and name ----

    public void ValidateOldFullName(InputField? oldNameField)
    {
        spinningBall2?.SetActive(true);
        StartSequence(waitAndValidateOldUserName(oldNameField));
    }

    public IEnumerator waitAndValidateOldUserName(InputField? oldNameField) => _phoneChange.CheckOldName(oldNameField);

    public void UpdatePhoneNoAndUserName() => StartSequence(waitAndUpdatePhoneNo());

    public IEnumerator waitAndUpdatePhoneNo() => _phoneChange.ChangePhone();

    // ---- Sign-out ----

    public void LogOut() => _signOut.SignOut(resetForm: true);

    /// <summary>Says in the log whether a name is stored; the name itself stays out of it.</summary>
    public void CheckUserName() => Host.Log.Write(Host.Prefs.HasKey(PrefsKeys.FullName) ? "A player name is stored" : "No player name is stored");

    // ---- Lists: states, districts, leaderboard ----

    public void GetLeaderboard() => StartSequence(waitAndGetLeaderBoard());

    public IEnumerator waitAndGetLeaderBoard() => _leaderboard.Show();

    public IEnumerator waitAndGetStates(Dropdown? stateList) => _placeLists.FillStates(stateList);

    public IEnumerator waitAndGetDistritcs(Dropdown? districtList, int stateId) => _placeLists.FillDistricts(districtList, stateId);

    // ---- What the flows share ----

    /// <summary>A player just registered or renamed is the one signed in from now on, here and on this device's store.</summary>
    internal void RememberSignedIn(string fullName, string phone)
    {
        Session.full_name = fullName;
        Session.phoneNo = phone;
        Host.Prefs.SetString(PrefsKeys.FullName, fullName);
        // Kept so that the player can go on offline on this device when the server cannot be reached.
        Host.Prefs.SetString(PrefsKeys.PhoneNo, phone);
        if (fullNameText is not null) fullNameText.Text = fullName;
        SetLogoutLabel(WorksheetLayout.Interface.AccountLogout);
    }

    internal void SetOldNamePlaceholder(string text)
    {
        AccountMessages.Placeholder(Session, oldFUllNamePlaceHolder, text);
    }

    /// <summary>Points the logout button's label at an interface cell; set by the layout, which keeps the label in the language in force.</summary>
    public Action<string>? relabelLogout;

    internal void SetLogoutLabel(string cell) => Required(relabelLogout)?.Invoke(cell);
}
