using Roost.Engine.Storage;
using Roost.SettingsWriter;

// Usage: Roost.SettingsWriter <settings file> <payload length>
// Saves forever, alternating two complete states in one update each, so whoever kills this process can
// check that the file on disk is always exactly one of them. Prints "ready" once the
// first state is on disk.
if (args.Length != 2 || !int.TryParse(args[1], out var length) || length < 1)
{
    Console.Error.WriteLine("usage: Roost.SettingsWriter <settings file> <payload length>");
    return 2;
}

var store = new SettingsStore(args[0], Console.Error.WriteLine);
var payloads = new[] { new string('a', length), new string('b', length) };
for (long round = 0; ; round++)
{
    var which = (int)(round % 2);
    var current = round;
    // Saving after each write, as the profile does, inside one update: the three keys
    // must still reach the disk together.
    var saved = store.Update(s =>
    {
        s.SetInt(WriterKeys.Marker, which + 1);
        s.Save();
        s.SetString(WriterKeys.Payload, payloads[which]);
        s.Save();
        s.SetFloat(WriterKeys.Round, current);
    });
    if (!saved)
    {
        return 1;
    }

    if (round == 0)
    {
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
    }
}
