/*
 * Checks how a stored certificate date and the pending code are shown in English and in Hindi. The
 * language and the date are put into the store before the session starts; the tests then either
 * open the certificate page or pass a date straight to ShownDate.Of with that session. Formatting
 * affects only what is shown, and the stored text stays as it was.
 */
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The certificate page in the stored language: its date with the month's own name and the order a reader of the language expects, and its code pending.</summary>
public sealed class CertificateLanguageTests
{
    private static MenuSession InMainMenu(string language, string certificateDate)
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        store.SetString(PrefsKeys.CertificateDate, certificateDate);
        var game = new MenuSession(store);
        game.ToMainMenu();
        return game;
    }

    /// <summary>
    /// The date may be kept in two forms, "Dec-17-2026" or "2026-12-17 09:05:09". Both must read
    /// the same on the page, with the time of day dropped.
    /// </summary>
    [Theory]
    [InlineData("English", "Dec-17-2026", "Dec-17-2026", "code pending")]
    [InlineData("English", "2026-12-17 09:05:09", "Dec-17-2026", "code pending")]
    [InlineData("Hindi", "Dec-17-2026", "17 दिसंबर 2026", "कोड आना बाकी है")]
    [InlineData("Hindi", "2026-12-17 09:05:09", "17 दिसंबर 2026", "कोड आना बाकी है")]
    public void The_certificate_page_dates_itself_and_waits_for_its_code_in_the_stored_language(string language, string kept, string date, string pending)
    {
        var game = InMainMenu(language, kept);

        game.Play("press \"Certificate\"\nwait 0.5");

        game.Driver.AssertShowing(date);
        game.Driver.AssertShowing(pending);
        // Opening the page must not rewrite the kept date in the shown form.
        Assert.Equal(kept, game.Host.Prefs.GetString(PrefsKeys.CertificateDate));
    }

    /// <summary>
    /// Every month appears once in the short form, and days lose their leading zero: "Jan-04-2027"
    /// becomes day 4. The two timestamps on one day, before noon and just before midnight, must
    /// give the same date.
    /// </summary>
    [Theory]
    [InlineData("Jan-04-2027", "4 जनवरी 2027")]
    [InlineData("Feb-28-2027", "28 फ़रवरी 2027")]
    [InlineData("Mar-01-2027", "1 मार्च 2027")]
    [InlineData("Apr-15-2027", "15 अप्रैल 2027")]
    [InlineData("May-09-2027", "9 मई 2027")]
    [InlineData("Jun-30-2027", "30 जून 2027")]
    [InlineData("Jul-04-2027", "4 जुलाई 2027")]
    [InlineData("Aug-15-2027", "15 अगस्त 2027")]
    [InlineData("Sep-05-2027", "5 सितंबर 2027")]
    [InlineData("Oct-02-2027", "2 अक्टूबर 2027")]
    [InlineData("Nov-14-2027", "14 नवंबर 2027")]
    [InlineData("Dec-31-2026", "31 दिसंबर 2026")]
    [InlineData("2027-02-01 11:59:59", "1 फ़रवरी 2027")]
    [InlineData("2027-02-01 23:59:59", "1 फ़रवरी 2027")]
    public void A_hindi_date_names_its_month_in_devanagari_after_the_day(string kept, string shown)
    {
        // The session is needed only for its language; the date under test is handed over
        // directly, not read from the store.
        var session = InMainMenu("Hindi", "Dec-17-2026").Host.Session;

        Assert.Equal(shown, ShownDate.Of(session, kept));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Hindi")]
    public void A_kept_date_in_no_known_form_is_shown_as_it_stands(string language)
    {
        var session = InMainMenu(language, "Dec-17-2026").Host.Session;

        // Text that matches neither form comes back unchanged in both languages, without an
        // exception.
        Assert.Equal("17/12/2026", ShownDate.Of(session, "17/12/2026"));
    }
}
