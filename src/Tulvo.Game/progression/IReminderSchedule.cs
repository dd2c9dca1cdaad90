namespace Tulvo.Game.Progression;

/// <summary>The reminder component that sits on the game-manager object.</summary>
public interface IReminderSchedule
{
    void CancelAllReminders();
}
