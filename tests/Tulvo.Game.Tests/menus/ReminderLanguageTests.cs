/*
 * Checks the title and message of each kind of reminder in English and Hindi. The test stores the
 * language, starts a session on that store and lets PlayUntilScheduled play whatever triggers the
 * kind, then picks the reminder out of the pending list. A new kind needs both its data rows and a
 * case in that switch.
 */
using System.Globalization;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The reminders the desktop shows while the game is away speak the language the player chose.</summary>
public sealed class ReminderLanguageTests
{
    [Theory]
    [InlineData(TulvoNotifications.PausedKind, "English", "Game Paused", "Please complete the current scenario")]
    [InlineData(TulvoNotifications.PausedKind, "Hindi", "खेल रुका है", "कृपया अभी वाला केस पूरा करें")]
    [InlineData(TulvoNotifications.TwoDaysKind, "English", "Not Played for two days", "We haven't seen you for two days")]
    [InlineData(TulvoNotifications.TwoDaysKind, "Hindi", "दो दिन से नहीं खेला", "दो दिन से आप खेलने नहीं आए")]
    [InlineData(TulvoNotifications.LastLevelKind, "English", "Last Level", "You only need finish the last level to complete the game")]
    [InlineData(TulvoNotifications.LastLevelKind, "Hindi", "आखिरी ग्रुप", "खेल पूरा करने के लिए बस आखिरी ग्रुप पूरा करना बाकी है")]
    public void Each_reminder_is_given_to_the_desktop_in_the_stored_language(string kind, string language, string title, string message)
    {
        // The language is stored before the session exists, so the game reads it at start-up as it
        // would on a device where it was chosen earlier.
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, language);
        var game = new MenuSession(store);

        PlayUntilScheduled(game, kind);

        // Filtering by kind allows other reminders to be pending, but still demands exactly one of
        // this kind.
        var reminder = Assert.Single(game.Reminders.Pending, r => r.Kind == kind);
        Assert.Equal((title, message), (reminder.Title, reminder.Message));
    }

    /// <summary>What a player does that sets the reminder of this kind.</summary>
    private static void PlayUntilScheduled(MenuSession game, string kind)
    {
        switch (kind)
        {
            case TulvoNotifications.PausedKind:
                game.Game.StartLevel(3);
                game.Host.Advance(1.5f);
                game.Play("""
                    press "Pause"
                    wait 0.5
                    """);
                break;
            case TulvoNotifications.TwoDaysKind:
                game.ToMainMenu();
                game.Game.Leave();
                break;
            case TulvoNotifications.LastLevelKind:
                // With levels 1 to 24 already scored, winning level 21 once more is enough to set
                // the last-level reminder, which spares the test from playing the others. The
                // scores have to be in place before that win.
                foreach (var level in Enumerable.Range(1, 24)) game.Store.SetInt(level.ToString(CultureInfo.InvariantCulture), 60);
                game.ToMainMenu();
                game.Host.Advance(3.2f);
                game.WinFromMenu(21);
                game.Host.Advance(6);
                break;
            default:
                // Fails loudly for a kind without a case, instead of leaving the test to report a
                // missing reminder.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no way to play to this reminder");
        }
    }
}
