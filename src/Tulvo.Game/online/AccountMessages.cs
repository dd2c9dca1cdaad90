using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Online;

/// <summary>
/// The account flows' messages and the fields' placeholders as a player reads them: the interface cell of the
/// player's document for each English text, or the English where the document has no such cell. What goes to
/// the server stays the English. They are drawn in the interface's own faces, since a name or number put into
/// them is not in the legacy layout.
/// </summary>
public static class AccountMessages
{
    private static readonly Dictionary<string, string> CellOf = new(StringComparer.Ordinal)
    {
        [AccountFlowTexts.EnterData] = Ui.AccountEnterData,
        [AccountFlowTexts.EnterNumber] = Ui.AccountEnterNumber,
        [AccountFlowTexts.InvalidPhoneField] = Ui.AccountInvalidPhoneField,
        [AccountFlowTexts.PhoneExists] = Ui.AccountPhoneExists,
        [AccountFlowTexts.PhoneInvalid] = Ui.AccountPhoneInvalid,
        [AccountFlowTexts.PhoneInvalidUpdatePage] = Ui.AccountPhoneInvalidUpdatePage,
        [AccountFlowTexts.PhoneInUse] = Ui.AccountPhoneInUse,
        [AccountFlowTexts.PhoneDoesNotExist] = Ui.AccountPhoneDoesNotExist,
        [AccountFlowTexts.NameHasPhone] = Ui.AccountNameHasPhone,
        [AccountFlowTexts.NameDoesNotExist] = Ui.AccountNameDoesNotExist,
        [AccountFlowTexts.WrongOldName] = Ui.AccountWrongOldName,
        [AccountFlowTexts.PhoneNoExist] = Ui.AccountPhoneNoExist,
        [AccountFlowTexts.NoConnection] = Ui.AccountNoConnection,
        [AccountFlowTexts.UnreadableReply] = Ui.AccountUnreadableReply,
        [AccountFlowTexts.SignInNotConfirmed] = Ui.AccountSignInNotConfirmed,
        [AccountFlowTexts.PhoneAlreadyRegistered] = Ui.AccountPhoneAlreadyRegistered,
        [AccountFlowTexts.RegistrationNotConfirmed] = Ui.AccountRegistrationNotConfirmed,
        [AccountFlowTexts.StatesNotFetched] = Ui.AccountStatesNotFetched,
        [AccountFlowTexts.NoStates] = Ui.AccountNoStates,
        [AccountFlowTexts.DistrictsNotFetched] = Ui.AccountDistrictsNotFetched,
        [AccountFlowTexts.NoDistricts] = Ui.AccountNoDistricts,
        [AccountFlowTexts.OldNameNotChecked] = Ui.AccountOldNameNotChecked,
        [AccountFlowTexts.PhoneNotChanged] = Ui.AccountPhoneNotChanged,
        [AccountFlowTexts.LeaderboardUnreadable] = Ui.AccountLeaderboardUnreadable,
        [AccountFlowTexts.ServerErrorTemplate] = Ui.AccountServerError,
        [AccountFlowTexts.NoConnectionPlayOfflineTemplate] = Ui.AccountNoConnectionPlayOffline,
        [AccountFlowTexts.WaitingResultsNotSent] = Ui.AccountWaitingResultsNotSent,
        [AccountPageTexts.PhonePlaceholder] = Ui.AccountPhonePlaceholder,
        [AccountPageTexts.OldNamePlaceholder] = Ui.AccountOldNamePlaceholder,
        [AccountPageTexts.NewPhonePlaceholder] = Ui.AccountNewPhonePlaceholder,
        [AccountPageTexts.NewNamePlaceholder] = Ui.AccountNewNamePlaceholder,
        [AccountPageTexts.FullNamePlaceholder] = Ui.AccountFullNamePlaceholder,
        [AccountPageTexts.WorkTypePlaceholder] = Ui.AccountWorkTypePlaceholder,
        [AccountPageTexts.CountryPlaceholder] = Ui.AccountCountryPlaceholder,
        [AccountPageTexts.StatePlaceholder] = Ui.AccountStatePlaceholder,
        [AccountPageTexts.DistrictPlaceholder] = Ui.AccountDistrictPlaceholder,
        [AccountPageTexts.DeliveriesPlaceholder] = Ui.AccountDeliveriesPlaceholder,
        [AccountPageTexts.WorkAddressPlaceholder] = Ui.AccountWorkAddressPlaceholder,
    };

    /// <summary>The text a player reads for one of the flows' English texts, as Unicode (the workbook keeps Hindi in the legacy font layout).</summary>
    public static string Text(GameSession session, string english) =>
        CellOf.TryGetValue(english, out var cell) ? InterfaceCellText.Plain(session, cell, english) : english;

    /// <summary>The line a failed request shows; a page may give its own for a reply that cannot be read.</summary>
    public static string For(GameSession session, ServerFailure failure, string unreadable = AccountFlowTexts.UnreadableReply) => failure.Kind switch
    {
        ServerFailureKind.Unreachable => Text(session, AccountFlowTexts.NoConnection),
        ServerFailureKind.ErrorStatus => AccountFlowTexts.WithStatus(Text(session, AccountFlowTexts.ServerErrorTemplate), failure.Status),
        _ => Text(session, unreadable),
    };

    public static string NoConnectionPlayOffline(GameSession session, string name) =>
        AccountFlowTexts.WithName(Text(session, AccountFlowTexts.NoConnectionPlayOfflineTemplate), name);

    /// <summary>Shows a message in the interface's own faces, which draw the Unicode text and any name or number in it.</summary>
    public static void Show(TextElement? text, string shown)
    {
        if (text is null) return;
        text.Text = shown;
        text.Font = null;
    }

    public static void Placeholder(GameSession session, InputField? field, string english)
    {
        if (field is not null) field.Placeholder = Text(session, english);
    }
}
