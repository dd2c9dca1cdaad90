using Microsoft.Extensions.Options;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Hosting;

if (AccountCommand.IsCommand(args)) return await AccountCommand.RunAsync(args, Console.In, Console.Out, Console.Error);

RunningServer server;
try
{
    server = await GameServer.StartAsync(args);
}
catch (Exception e) when (e is OptionsValidationException or InvalidOperationException or IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
{
    Console.Error.WriteLine($"The game server did not start: {e.Message}");
    return 2;
}
await using (server) await server.App.WaitForShutdownAsync();
return 0;
