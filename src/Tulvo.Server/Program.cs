using Tulvo.Server.Hosting;

await using var server = await GameServer.StartAsync(args);
await server.App.WaitForShutdownAsync();
