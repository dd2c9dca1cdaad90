using Tulvo.Platform.Storage;
using Tulvo.PrefsWriter;

// Stores round after round until it is killed, one durable write per frame, and reports each
// completed write on stdout. Continues from the round the store already holds.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tulvo.PrefsWriter <prefs folder>");
    return 2;
}

var prefs = new JsonPrefsFile(args[0]);
for (var round = prefs.GetInt(WriterRound.RoundKey) + 1; ; round++)
{
    WriterRound.Store(prefs, round);
    prefs.EndOfFrame();
    Console.WriteLine(WriterRound.SavedLinePrefix + round);
}
