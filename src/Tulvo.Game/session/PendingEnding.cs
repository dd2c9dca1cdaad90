using System.Collections;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Session;

/// <summary>
/// What a pick sets off after a wait. The countdown runs on through the wait; when the level ended
/// meanwhile, that end stands, so what was waiting does nothing.
/// </summary>
public static class PendingEnding
{
    public static IEnumerator After(GameSession session, Wait wait, Action end)
    {
        yield return wait;
        if (session.Ending.IsOver) yield break;
        end();
    }
}
