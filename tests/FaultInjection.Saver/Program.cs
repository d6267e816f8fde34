using Engine.Testing;
using FaultInjection.Saver;
using HalvrenKit;
using Marlune;

// saver DATA_DIR SERVER_URL FIRST: saves every kind in turn with counters FIRST, FIRST+1, ... and prints
// "KIND N" once save N of that kind is complete, until it is killed.
if (args.Length != 3 || !int.TryParse(args[2], out int first))
{
    Console.Error.WriteLine("usage: FaultInjection.Saver DATA_DIR SERVER_URL FIRST");
    return 2;
}
using var host = new TestHost(dataDir: args[0]);
using var settings = AppSettings.Override(AppSettings.ForServer(args[1]));
TemplateCatalog.RegisterAll();
// As the start-up scene does, before anything is read.
StoredFolders.RemoveLeftovers();
DataReset.ResetOldDataIfNeeded(false);
Console.Out.Flush();
Console.WriteLine("ready");
for (int n = first; ; n++)
{
    foreach (var (name, save) in SavedKinds.All)
    {
        save(host, n);
        Console.WriteLine($"{name} {n}");
    }
}
