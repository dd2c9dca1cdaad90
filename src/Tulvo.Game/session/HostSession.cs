using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Session;

/// <summary>Every host has its own game session, so two games in one process never share a value.</summary>
public static class HostSession
{
    extension(Host host)
    {
        /// <summary>This host's session, fresh the first time it is asked for; setting one starts the run over.</summary>
        public GameSession Session
        {
            get => host.Attached(() => new GameSession(host));
            set => host.Attach(value);
        }
    }
}
