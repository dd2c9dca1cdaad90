using System.Globalization;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Identity;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>
/// The new-player registration form and the phone fields of the sign-in and update-phone pages: marks each
/// filled slot with a tick, refuses a phone number that is not ten digits, looks every valid one up on the
/// server, reads the device's position and sends the registration. Sits beside <see cref="APIwithJSON"/>.
/// </summary>
public sealed class RegistrationSceneCreator : GameComponent
{
    public const int PhoneLength = 10;
    public const int SlotCount = 8;
    public const int PhoneSlot = 7;
    public const int DeliveriesSlot = 5;

    /// <summary>Longest text a slot sends; longer entries are cut.</summary>
    public const int MaxFieldLength = 100;

    public const string DefaultCountry = "India";

    // The placeholders of TextInputs, in its order; the player reads them in the language in force.
    private static readonly string[] Placeholders =
    [
        AccountPageTexts.FullNamePlaceholder, AccountPageTexts.WorkTypePlaceholder, AccountPageTexts.CountryPlaceholder,
        AccountPageTexts.DeliveriesPlaceholder, AccountPageTexts.WorkAddressPlaceholder, AccountPageTexts.PhonePlaceholder,
    ];
    private static readonly Rgba EmptySlotRed = new Rgba(255, 0, 0).WithAlpha(0.5f);

    public TextElement? screenName;
    public TextElement? fullNameText, workTypeText, countryText, stateText, districtText, noOfDeliveriesText, workAddressText;
    public TextElement? registerButtonText, checkButtonText;
    public TextElement? phoneNoText;
    public string latitude = "";
    public string longitutde = "";
    public InputField? fullNameInput, workTypeInput, countryInput;
    public InputField? stateInput, districtInput;
    public InputField? noOfDeliveriesInput, workAddressInput, phoneNoInput;
    public InputField? signInphoneNoInput;
    public Dropdown? dropDwon_State, dropDown_District;
    public List<SceneObject?> ticks = new();
    public List<SceneObject> inputSlots = new();
    public InputField? oldName, phoneNo, newName;
    public TextElement? phoneNoInvalidUpdatePage;
    public TextElement? phoneNoInvalidTextRegistrationPage;

    private APIwithJSON? Api => GetComponent<APIwithJSON>();

    // Set while the flows empty the form themselves: the phone rule answers the player's typing, not a reset.
    private bool _settingFields;

    public override void Start() => Host.Position.Start();

    public void GetStates()
    {
        if (Api is { } api) StartSequence(api.waitAndGetStates(dropDwon_State));
    }

    public void GetDistricts()
    {
        if (Api is { } api) StartSequence(api.waitAndGetDistritcs(dropDown_District, dropDwon_State?.Value ?? 0));
    }

    /// <summary>True when some slot is empty; marks the empty text slots and ticks the filled ones.</summary>
    public bool CheckEmptyCell()
    {
        Host.Log.Write(inputSlots.Count.ToString(CultureInfo.InvariantCulture));
        var anyEmpty = false;
        for (var position = 0; position < Math.Min(SlotCount, inputSlots.Count); position++)
        {
            var slot = inputSlots[position];
            if (slot.GetComponent<InputField>() is { } input)
            {
                if (IsBlank(input.Text))
                {
                    Host.Log.Write(slot.Name + " is blank ");
                    AccountMessages.Placeholder(Session, input, position is DeliveriesSlot or PhoneSlot ? AccountFlowTexts.EnterNumber : AccountFlowTexts.EnterData);
                    MarkPlaceholderRed(input);
                    SetTick(position, false);
                    anyEmpty = true;
                }
                else if (position != PhoneSlot) SetTick(position, true);
            }
            else if (slot.GetComponent<Dropdown>() is { } list)
            {
                if (list.Value == 0)
                {
                    Host.Log.Write(slot.Name + " is blank ");
                    anyEmpty = true;
                }
                else SetTick(position, true);
            }
        }
        return anyEmpty;
    }

    /// <summary>
    /// Ticks the filled slots and unticks the empty ones as the player fills the form, without the empty-field
    /// test's red hints; the phone's tick stays with the phone rule.
    /// </summary>
    public void TickFilledSlots()
    {
        for (var position = 0; position < Math.Min(SlotCount, inputSlots.Count); position++)
        {
            if (position == PhoneSlot) continue;
            var slot = inputSlots[position];
            if (slot.GetComponent<InputField>() is { } input) SetTick(position, !IsBlank(input.Text));
            else if (slot.GetComponent<Dropdown>() is { } list) SetTick(position, list.Value != 0);
        }
    }

    /// <summary>A phone field changed: ten digits start a lookup, anything else is refused.</summary>
    public void phoneNoDIgitCountCheck(InputField? field)
    {
        if (_settingFields) return;
        var text = field?.Text ?? "";
        Host.Log.Write(text.Length.ToString(CultureInfo.InvariantCulture));
        if (IsPhoneNumber(text))
        {
            SetTick(PhoneSlot, true);
            CheckEmptyCellOnUpdatePage();
            ShowUpdatePagePhoneLabel(AccountFlowTexts.PhoneInvalidUpdatePage, shown: false);
            phoneNoInvalidTextRegistrationPage?.Owner.SetActive(false);
            Api?.CheckUser(text);
            return;
        }
        SetTick(PhoneSlot, false);
        var api = Api;
        if (api?.subMitButton is { } register) register.Interactable = false;
        if (api?.submitNewPhoneNo?.GetComponent<ButtonElement>() is { } submit) submit.Interactable = false;
        phoneNoInvalidUpdatePage?.Owner.SetActive(true);
        ShowRegistrationMessage(AccountFlowTexts.PhoneInvalid);
        // The new-phone field takes digits only, so the refusal is shown where the number goes, not written into it.
        AccountMessages.Placeholder(Session, phoneNo, AccountFlowTexts.InvalidPhoneField);
        if (api?.signInErrorText is { } error) AccountMessages.Show(error, AccountMessages.Text(Session, AccountFlowTexts.PhoneInvalid));
        api?.btn_newRegistration?.SetActive(false);
        api?.GoToUpdatePhoneNoButton?.SetActive(false);
    }

    /// <summary>Exactly ten digits 0 to 9.</summary>
    public static bool IsPhoneNumber(string? text) => text is { Length: PhoneLength } && text.All(char.IsAsciiDigit);

    public void CheckEmptyCellOnUpdatePage()
    {
        var filled = !IsBlank(oldName?.Text) && !IsBlank(phoneNo?.Text) && !IsBlank(newName?.Text);
        if (Api?.submitNewPhoneNo?.GetComponent<ButtonElement>() is { } submit) submit.Interactable = filled;
    }

    /// <summary>Sends the registration; false when the phone is refused and nothing is sent.</summary>
    public bool SubmitData()
    {
        Host.Log.Write("Submit called");
        if (Host.Position.IsEnabledByUser)
        {
            latitude = Host.Position.Latitude.ToString("G7", CultureInfo.InvariantCulture);
            longitutde = Host.Position.Longitude.ToString("G7", CultureInfo.InvariantCulture);
        }
        else
        {
            latitude = AccountFlowTexts.GpsDisabled;
            longitutde = "";
        }
        var phone = phoneNoInput?.Text ?? "";
        if (!IsPhoneNumber(phone))
        {
            Host.Log.Write("Registration not sent: the phone number is not ten digits");
            return false;
        }
        var state = dropDwon_State?.ShownText ?? "";
        var district = dropDown_District?.ShownText ?? "";
        var details = new RegistrationDetails(
            phone, Cleaned(fullNameInput?.Text), Cleaned(workTypeInput?.Text), Cleaned(countryInput?.Text),
            state, district, Cleaned(noOfDeliveriesInput?.Text), Cleaned(workAddressInput?.Text),
            longitutde, latitude, DeviceIdentity.Identifier);
        Session.state = state;
        Session.district = district;
        if (Api is not { } api) return false;
        api.StartSequence(api.waitAndRegisterUser(details));
        return true;
    }

    /// <summary>Empty, or blanks only: what is sent would be empty.</summary>
    private static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>A typed text as it is sent: trimmed and cut to the longest a slot takes.</summary>
    public static string Cleaned(string? text)
    {
        var trimmed = (text ?? "").Trim();
        return WholeCharacters.Cut(trimmed, MaxFieldLength).TrimEnd();
    }

    public void InitializeFields()
    {
        var inputs = TextInputs();
        _settingFields = true;
        try
        {
            for (var i = 0; i < inputs.Length; i++)
            {
                if (inputs[i] is not { } input) continue;
                AccountMessages.Placeholder(Session, input, Placeholders[i]);
                input.Text = "";
            }
            if (countryInput is not null) countryInput.Text = DefaultCountry;
        }
        finally
        {
            _settingFields = false;
        }
        var api = Api;
        if (api?.signInErrorText is { } error) error.Text = "";
        if (signInphoneNoInput is not null) signInphoneNoInput.Text = "";
        api?.signInButton?.SetActive(false);
        for (var position = 0; position < SlotCount; position++) SetTick(position, false);
        if (api?.subMitButton is { } register) register.Interactable = false;
    }

    /// <summary>The form's labels, which stay English, and the fields' placeholders in the language in force.</summary>
    public void LanguageChangeEvent()
    {
        SetText(screenName, "New Player Registration");
        SetText(fullNameText, "Full Name");
        SetText(workTypeText, "Work Type");
        SetText(countryText, "Country");
        SetText(stateText, "State");
        SetText(districtText, "District");
        SetText(workAddressText, "Work Address");
        SetText(noOfDeliveriesText, "No of deliveries you conducted last month");
        SetText(registerButtonText, "Register");
        SetText(checkButtonText, "Check");
        SetText(phoneNoText, "Phone no");
        ShowPlaceholders();
    }

    /// <summary>The fields' own placeholders and the lists' hints in the language in force; what is typed or chosen stays.</summary>
    private void ShowPlaceholders()
    {
        var inputs = TextInputs();
        for (var i = 0; i < inputs.Length; i++) AccountMessages.Placeholder(Session, inputs[i], Placeholders[i]);
        AccountMessages.Placeholder(Session, signInphoneNoInput, AccountPageTexts.PhonePlaceholder);
        AccountMessages.Placeholder(Session, oldName, AccountPageTexts.OldNamePlaceholder);
        AccountMessages.Placeholder(Session, phoneNo, AccountPageTexts.NewPhonePlaceholder);
        AccountMessages.Placeholder(Session, newName, AccountPageTexts.NewNamePlaceholder);
        if (dropDwon_State?.GetComponent<ListHint>() is { } state) state.Hint = AccountMessages.Text(Session, AccountPageTexts.StatePlaceholder);
        if (dropDown_District?.GetComponent<ListHint>() is { } district) district.Hint = AccountMessages.Text(Session, AccountPageTexts.DistrictPlaceholder);
    }

    /// <summary>A looked-up phone is registered: the form refuses it for a new account.</summary>
    public void RefuseRegisteredPhone()
    {
        var api = Api;
        _settingFields = true;
        try
        {
            if (phoneNoInput is not null) phoneNoInput.Text = "";
            if (CheckEmptyCell() && api?.subMitButton is { } register) register.Interactable = false;
            if (phoneNoInput is not null)
            {
                phoneNoInput.Text = "";
                MarkPlaceholderRed(phoneNoInput);
                AccountMessages.Placeholder(Session, phoneNoInput, AccountFlowTexts.PhoneExists);
            }
        }
        finally
        {
            _settingFields = false;
        }
        SetTick(PhoneSlot, false);
        if (api?.subMitButton is { } button) button.Interactable = false;
    }

    /// <summary>The form's message line: a refused phone, a refused registration, a list that did not come.</summary>
    public void ShowRegistrationMessage(string text)
    {
        if (phoneNoInvalidTextRegistrationPage is null) return;
        AccountMessages.Show(phoneNoInvalidTextRegistrationPage, AccountMessages.Text(Session, text));
        phoneNoInvalidTextRegistrationPage.Owner.SetActive(true);
    }

    public void ShowUpdatePagePhoneLabel(string text, bool shown)
    {
        if (phoneNoInvalidUpdatePage is null) return;
        AccountMessages.Show(phoneNoInvalidUpdatePage, AccountMessages.Text(Session, text));
        phoneNoInvalidUpdatePage.Owner.SetActive(shown);
    }

    private InputField?[] TextInputs() => [fullNameInput, workTypeInput, countryInput, noOfDeliveriesInput, workAddressInput, phoneNoInput];

    private void SetTick(int position, bool shown)
    {
        if (position < ticks.Count) ticks[position]?.SetActive(shown);
    }

    private static void MarkPlaceholderRed(InputField input)
    {
        if (input.TextView is { } view) view.Color = EmptySlotRed;
    }

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null) element.Text = text;
    }
}
