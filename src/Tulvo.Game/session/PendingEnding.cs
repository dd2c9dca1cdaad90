using System.Collections;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Session;

/// <summary>
/// An ending that a pick sets off after a wait. The countdown runs on through the wait; when it ran
/// out meanwhile, the level ended critical and that end stands, so the waiting ending does nothing.
/// </summary>
public static class PendingEnding
{
    public static IEnumerator After(GameSession session, Wait wait, Action end)
    {
        yield return wait;
        if (session.patientCritical == 1) yield break;
        end();
    }
}
