namespace Tulvo.Game.Session;

/// <summary>The reminder component that sits on the game-manager object: the game manager cancels what is scheduled when it starts.</summary>
public interface IReminderSchedule
{
    void CancelAllReminders();
}
