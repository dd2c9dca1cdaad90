using Tulvo.Game.Online;

// Queues upload body after upload body until it is killed, and reports each one queued on stdout.
// Bodies are large enough that a kill often lands in the middle of writing one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tulvo.OutboxWriter <outbox folder>");
    return 2;
}

var outbox = new UploadOutbox(args[0]);
var padding = new string('x', 64 * 1024);
for (var round = outbox.Count + 1; ; round++)
{
    outbox.Add($"{{\"round\":{round},\"padding\":\"{padding}\"}}");
    Console.WriteLine("queued " + round);
}
