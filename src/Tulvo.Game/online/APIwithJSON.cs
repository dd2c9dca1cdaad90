using System.Collections;
using System.Globalization;
using System.Text;
using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Tulvo.Platform.Http;
using Tulvo.Platform.Identity;
using Tulvo.Platform.Json;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>
/// The account screens' side of the game server: signs a player in by phone, registers a new one, changes
/// a phone number and name, signs out, fills the state and district lists and the leaderboard, and turns
/// each reply into what the pages show. Every request is a timed sequence on this object.
/// </summary>
public sealed class APIwithJSON : GameComponent, IAccountFlows
{
    public const string MainMenuScreen = "MainMenuScreen";
    public const string UpdatePhoneScreen = "Update phone no";
    public const string MenuCategory = "UI";
    public const int LeaderboardRows = 10;

    private static readonly Rgba ErrorRed = new(255, 0, 0);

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

    /// <summary>The outbox's courier: flushed before every phone lookup; the device-id upload goes through it.</summary>
    public OutboxCourier? courier;

    private RegistrationSceneCreator? Form => GetComponent<RegistrationSceneCreator>();

    // The phone the last lookup found free, so that filling the other slots afterwards can open the register button.
    private string? _freePhone;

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
        if (Form is not { } form || subMitButton is null || _freePhone is null || form.phoneNoInput?.Text != _freePhone) return;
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
            if (signInErrorText is not null) signInErrorText.Text = AccountFlowTexts.PhoneInvalid;
            return;
        }
        spinningBall?.SetActive(true);
        if (signInErrorText is not null) signInErrorText.Text = "";
        playOfflineButton?.SetActive(false);
        StartSequence(waitAndGetScores(phone));
    }

    /// <summary>Looks up a phone number; despite its name the argument is the phone.</summary>
    public IEnumerator waitAndGetScores(string fullName)
    {
        spinningBall?.SetActive(true);
        // What this device still owes the server goes first, so the restore below sees the server up to date.
        if (courier is not null) yield return courier.Flush();
        var request = HttpService.Post(GameServer.Url(Session, GameServer.CheckName), Utf8(ProtocolBodies.PhoneQuery(fullName)), GameServer.JsonExchangeHeaders);
        yield return request.Completion;
        spinningBall?.SetActive(false);
        var result = request.Result;
        if (!result.Succeeded)
        {
            if (debugText is not null) debugText.Text = result.Text;
            Host.Log.Write(result.Text);
            Host.Log.Write(result.Error);
            AnswerNoConnection(fullName);
            yield break;
        }
        Host.Log.Write("Form upload complete!" + result.Text);
        if (debugText is not null) debugText.Text = result.Text;
        if (!JsonRecordReader.TryRead<playerInfoAndStats>(result.Text, out var player))
        {
            // A captive portal's page or a broken proxy: as good as no connection.
            AnswerNoConnection(fullName);
            yield break;
        }
        Host.Log.Write(player.user_exsists.ToString());
        if (player.user_exsists) SignedIn(player, result.Text);
        else NotRegistered(fullName);
    }

    private void SignedIn(playerInfoAndStats player, string reply)
    {
        _freePhone = null;
        var form = Form;
        userDoesNotExist?.SetActive(false);
        form?.RefuseRegisteredPhone();
        if (signInErrorText is not null)
        {
            signInErrorText.Color = ErrorRed;
            signInErrorText.Text = "";
        }
        signInButton?.SetActive(true);
        btn_newRegistration?.SetActive(false);
        GoToUpdatePhoneNoButton?.SetActive(false);
        submitNewPhoneNo?.SetActive(false);
        form?.ShowUpdatePagePhoneLabel(AccountFlowTexts.PhoneInUse, shown: true);

        if (fullNameText is not null) fullNameText.Text = player.full_name;
        Session.state = player.state;
        Session.district = player.district;
        SetLogoutLabel(AccountPageTexts.Logout);
        Session.full_name = player.full_name;
        Session.phoneNo = player.phone;
        Host.Prefs.SetString(PrefsKeys.FullName, player.full_name);
        Host.Log.Write(player.full_name);

        if (!JsonRecordReader.TryRead<ScenarioNoAndScore>(reply, out var progress)) return;
        UpdateDeviceId(Session.phoneNo);
        var date = ProgressRestore.CertificateDate(progress);
        if (date is null) Host.Log.Write("No Certificate ");
        else
        {
            certificateDate = date;
            Host.Log.Write(date);
            certificatePage?.UpdateCertificate(date);
        }
        SavingOnlineScoresToLocal(progress, player, date);
    }

    private void NotRegistered(string phone)
    {
        Host.Log.Write(phone);
        _freePhone = phone;
        userDoesNotExist?.SetActive(true);
        // The empty-field test marks the form's empty slots; it waits until the form is open, so that a lookup
        // from the sign-in page does not replace the form's hints before the player has seen them.
        if (subMitButton is not null) subMitButton.Interactable = registrationPage is not { IsShown: false } && Form?.CheckEmptyCell() == false;
        if (signInErrorText is not null)
        {
            signInErrorText.Color = ErrorRed;
            signInErrorText.Text = AccountFlowTexts.PhoneDoesNotExist;
        }
        Host.Log.Write(AccountFlowTexts.PhoneDoesNotExist);
        signInButton?.SetActive(false);
        btn_newRegistration?.SetActive(true);
        GoToUpdatePhoneNoButton?.SetActive(true);
        submitNewPhoneNo?.SetActive(true);
        Form?.ShowUpdatePagePhoneLabel(AccountFlowTexts.PhoneInUse, shown: false);
    }

    // A health worker without a signal can still play as the player last signed in on this device; anyone else is told why nothing happened.
    private void AnswerNoConnection(string phone)
    {
        if (playOfflineButton is null || !IsLastSignedIn(phone))
        {
            // Without a word the page would look as if the press had been lost.
            if (signInErrorText is not null) signInErrorText.Text = AccountFlowTexts.NoConnection;
            return;
        }
        playOfflineButton.SetActive(true);
        if (signInErrorText is not null) signInErrorText.Text = AccountFlowTexts.NoConnectionPlayOffline(Host.Prefs.GetString(PrefsKeys.FullName));
    }

    private bool IsLastSignedIn(string phone) =>
        phone.Length > 0 && Host.Prefs.HasKey(PrefsKeys.PhoneNo) && Host.Prefs.GetString(PrefsKeys.PhoneNo) == phone && Host.Prefs.HasKey(PrefsKeys.FullName);

    /// <summary>Goes on as the player last signed in here; what they play waits in the outbox until the server answers.</summary>
    public void PlayOffline()
    {
        Session.full_name = Host.Prefs.GetString(PrefsKeys.FullName);
        Session.phoneNo = Host.Prefs.GetString(PrefsKeys.PhoneNo);
        Session.state = Host.Prefs.GetString(PrefsKeys.State);
        Session.district = Host.Prefs.GetString(PrefsKeys.District);
        if (fullNameText is not null) fullNameText.Text = Session.full_name;
        SetLogoutLabel(AccountPageTexts.Logout);
        playOfflineButton?.SetActive(false);
        Host.Log.Write("Playing offline as " + Session.full_name);
        ScreenDirector.Show(MainMenuScreen, MenuCategory);
    }

    public void UpdateDeviceId(string? phone)
    {
        var body = ProtocolBodies.DeviceId(phone, DeviceIdentity.Identifier);
        if (courier is not null) StartSequence(courier.Send(body));
    }

    /// <summary>Replaces the device's progress with the server's for the player just signed in, and re-marks the map.</summary>
    public void SavingOnlineScoresToLocal(ScenarioNoAndScore data, playerInfoAndStats player, string? date)
    {
        var waiting = WaitingReports.For(Session.phoneNo, courier?.outbox.Pending ?? []);
        ProgressRestore.Restore(Session, data, player, waiting, date, levels);
    }

    // ---- Registration ----

    public IEnumerator waitAndRegisterUser(string jsonString)
    {
        Host.Log.Write("REgister called");
        LogOut();
        Host.Log.Write(jsonString);
        var request = HttpService.Post(GameServer.Url(Session, GameServer.GameData), Utf8(jsonString), GameServer.JsonHeaders);
        yield return request.Completion;
        var result = request.Result;
        if (!result.Succeeded)
        {
            Host.Log.Write(result.Error);
            registeringPage?.Hide(animate: false);
            yield break;
        }
        Host.Log.Write("Form upload complete!" + result.Text);
        if (!JsonRecordReader.TryRead<NewRegisteredPlayer>(result.Text, out var registered))
        {
            // Nothing more comes for this registration: the form is the player's again.
            registeringPage?.Hide(animate: false);
            yield break;
        }
        Host.Prefs.SetString(PrefsKeys.State, Session.state ?? "");
        Host.Prefs.SetString(PrefsKeys.District, Session.district ?? "");
        RememberSignedIn(registered.basic_info.full_name, registered.basic_info.phone);
        registeringPage?.Hide(animate: false);
        registrationPage?.Hide(animate: false);
        ScreenDirector.Show(MainMenuScreen, MenuCategory);
    }

    // ---- Changing the phone number and name ----

    public void ValidateOldFullName(InputField? oldNameField)
    {
        spinningBall2?.SetActive(true);
        StartSequence(waitAndValidateOldUserName(oldNameField));
    }

    public IEnumerator waitAndValidateOldUserName(InputField? oldNameField)
    {
        var request = HttpService.Post(GameServer.Url(Session, GameServer.CheckFullNameIsPresent), Utf8(ProtocolBodies.OldNameQuery(RegistrationSceneCreator.Cleaned(oldNameField?.Text))), GameServer.JsonHeaders);
        yield return request.Completion;
        spinningBall2?.SetActive(false);
        var result = request.Result;
        if (!result.Succeeded)
        {
            Host.Log.Write(result.Error);
            if (oldNameField is not null) oldNameField.Text = AccountFlowTexts.UserDoesNotExist;
            yield break;
        }
        Host.Log.Write(result.Text);
        if (!JsonRecordReader.TryRead<Old_Player>(result.Text, out var old)) yield break;
        var canChange = old.full_name_exists && old.can_update_phone_number;
        newPhoneUpdateInputField?.SetActive(canChange);
        newNameChanageInputField?.SetActive(canChange);
        submitNewPhoneNo?.SetActive(canChange);
        if (canChange) yield break;
        SetOldNamePlaceholder(old.full_name_exists ? AccountFlowTexts.NameHasPhone : AccountFlowTexts.NameDoesNotExist);
        if (oldNameField is not null) oldNameField.Text = "";
    }

    public void UpdatePhoneNoAndUserName() => StartSequence(waitAndUpdatePhoneNo());

    public IEnumerator waitAndUpdatePhoneNo()
    {
        if (!RegistrationSceneCreator.IsPhoneNumber(phoneNo?.Text))
        {
            spinningBall?.SetActive(false);
            Form?.ShowUpdatePagePhoneLabel(AccountFlowTexts.PhoneInvalidUpdatePage, shown: true);
            yield break;
        }
        var newName = RegistrationSceneCreator.Cleaned(newFullName?.Text);
        var body = ProtocolBodies.PhoneAndNameUpdate(RegistrationSceneCreator.Cleaned(oldFullName?.Text), phoneNo?.Text, newName);
        Host.Log.Write(body);
        var request = HttpService.Post(GameServer.Url(Session, GameServer.UpdatePhoneNumber), Utf8(body), GameServer.JsonHeaders);
        yield return request.Completion;
        spinningBall?.SetActive(false);
        var result = request.Result;
        if (!result.Succeeded)
        {
            Host.Log.Write(result.Error);
            if (oldFullName is not null) oldFullName.Text = AccountFlowTexts.UserDoesNotExist;
            yield break;
        }
        Host.Log.Write(result.Text);
        if (!JsonRecordReader.TryRead<UpdatePhoneResponse>(result.Text, out var update)) yield break;
        Host.Log.Write(update.user_exist ? "True" : "False");
        if (update.wrong_old_full_name)
        {
            SetOldNamePlaceholder(AccountFlowTexts.WrongOldName);
            yield break;
        }
        if (!update.user_exist)
        {
            if (oldFullName is not null) oldFullName.Text = "";
            SetOldNamePlaceholder(AccountFlowTexts.PhoneNoExist);
            yield break;
        }
        var newPhone = phoneNo?.Text ?? "";
        RememberSignedIn(newName, newPhone);
        ScreenDirector.Show(MainMenuScreen, MenuCategory);
        ScreenDirector.Hide(UpdatePhoneScreen, MenuCategory);
        SetOldNamePlaceholder(AccountPageTexts.OldNamePlaceholder);
        if (oldFullName is not null) oldFullName.Text = "";
        StartSequence(waitAndGetScores(newPhone));
    }

    // A player just registered or renamed is the one signed in from now on, here and on this device's store.
    private void RememberSignedIn(string fullName, string phone)
    {
        Session.full_name = fullName;
        Session.phoneNo = phone;
        Host.Prefs.SetString(PrefsKeys.FullName, fullName);
        // Kept so that the player can go on offline on this device when the server cannot be reached.
        Host.Prefs.SetString(PrefsKeys.PhoneNo, phone);
        Host.Log.Write(fullName);
        if (fullNameText is not null) fullNameText.Text = fullName;
        SetLogoutLabel(AccountPageTexts.Logout);
    }

    private void SetOldNamePlaceholder(string text)
    {
        if (oldFUllNamePlaceHolder is not null) oldFUllNamePlaceHolder.Placeholder = text;
    }

    // ---- Sign-out ----

    public void LogOut()
    {
        var device = DevicePreferences.Read(Host.Prefs);
        Host.Prefs.DeleteAll();
        device.Write(Host.Prefs);
        Host.Prefs.Save();
        // The form is emptied below: no slot's change may take the reset for the player's filling it.
        _freePhone = null;
        Form?.InitializeFields();
        if (signInErrorText is not null) signInErrorText.Text = "";
        foreach (var group in levels)
        {
            group.LockAllScenariosForce();
            if (group.LevelNoForScenarios == 1)
            {
                group.unLocked = 1;
                group.UnlockScenariosAtStart();
            }
            else group.unLocked = 0;
        }
        Session.full_name = "";
        if (fullNameText is not null) fullNameText.Text = "";
        SetLogoutLabel(AccountPageTexts.SignInAgain);
    }

    public void CheckUserName() => Host.Log.Write(Host.Prefs.GetString(PrefsKeys.FullName));

    private void SetLogoutLabel(string text)
    {
        if (logoutButton?.GetComponentInChildren<TextElement>() is { } label) label.Text = text;
    }

    // ---- Lists: states, districts, leaderboard ----

    public void GetLeaderboard() => StartSequence(waitAndGetLeaderBoard());

    public IEnumerator waitAndGetLeaderBoard()
    {
        var request = HttpService.Get(GameServer.Url(Session, GameServer.Leaderboard));
        yield return request.Completion;
        var result = request.Result;
        if (!result.Succeeded)
        {
            InterfaceCellText.Fill(Session, leaderboardMessage, WorksheetLayout.Interface.LeaderboardNotFetched, AccountFlowTexts.LeaderboardNotFetched, FontRole.Body);
            Host.Log.Write(result.Error);
            yield break;
        }
        if (leaderboardMessage is not null) leaderboardMessage.Text = "";
        Host.Log.Write("Form upload complete!" + result.Text);
        if (!JsonRecordReader.TryRead<LeaderBoard>(result.Text, out var board)) yield break;
        if (board.data.Count > 0) Host.Log.Write(board.data[0].full_name);
        var rows = Math.Min(LeaderboardRows, board.data.Count);
        for (var i = 0; i < rows; i++)
        {
            if (i < fullNames.Count) fullNames[i].Text = board.data[i].full_name;
            if (i < totalScores.Count) totalScores[i].Text = board.data[i].total_score;
        }
    }

    public IEnumerator waitAndGetStates(Dropdown? stateList) =>
        FillList<StatesList>(() => HttpService.Get(GameServer.Url(Session, GameServer.States)), stateList, states => states.state.Select(s => s.name).ToList(), keepChoice: true);

    public IEnumerator waitAndGetDistritcs(Dropdown? districtList, int stateId) =>
        FillList<DistrictsList>(() =>
        {
            var body = ProtocolBodies.DistrictQuery(stateId);
            Host.Log.Write(body);
            return HttpService.Post(GameServer.Url(Session, GameServer.Districts), Utf8(body), GameServer.JsonHeaders);
        }, districtList, districts => districts.district.Select(d => d.name).ToList(), keepChoice: false);

    // The state and district lists arrive alike: a failed request is only logged, and the names follow an empty first choice.
    // The request is sent when the sequence starts, not when it is made.
    private IEnumerator FillList<T>(Func<HttpRequest> send, Dropdown? list, Func<T, List<string>> names, bool keepChoice) where T : class, new()
    {
        var request = send();
        yield return request.Completion;
        var result = request.Result;
        if (!result.Succeeded)
        {
            Host.Log.Write(result.Error);
            yield break;
        }
        Host.Log.Write("Form upload complete!" + result.Text);
        if (!JsonRecordReader.TryRead<T>(result.Text, out var reply)) yield break;
        var options = names(reply);
        Host.Log.Write(options.Count.ToString(CultureInfo.InvariantCulture));
        if (list is null) yield break;
        var selected = list.Value;
        list.SetOptions(options.Prepend(""));
        list.Value = keepChoice ? selected : 0;
    }

    private static byte[] Utf8(string body) => Encoding.UTF8.GetBytes(body);
}
