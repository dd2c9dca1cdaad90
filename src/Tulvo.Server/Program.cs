using Tulvo.Server.Certificates;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Hosting;

if (AccountCommand.IsCommand(args)) return await AccountCommand.RunAsync(args, Console.In, Console.Out, Console.Error);
if (RevokeCommand.IsCommand(args)) return await RevokeCommand.RunAsync(args, Console.Out, Console.Error);

RunningServer server;
try
{
    server = await GameServer.StartAsync(args);
}
catch (Exception e) when (StartFailure.IsExpected(e))
{
    Console.Error.WriteLine($"The game server did not start: {StartFailure.Describe(e)}");
    return 2;
}
await using (server) await server.App.WaitForShutdownAsync();
return 0;
