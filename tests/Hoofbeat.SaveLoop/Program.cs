using System.Globalization;
using Hoofbeat.Platform;

// The crash test's child: saves a counter as fast as it can in the data folder given, and prints each
// value once its save is confirmed, until it is killed.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: Hoofbeat.SaveLoop FOLDER KEY");
    return 2;
}
var store = new FilePreferenceStore(Path.Combine(args[0], "prefs.dat"));
store.SetEncryptionKey(args[1]);
var n = store.GetInt("n");
// About as many values as the game saves, so a write takes as long as the game's.
for (var i = 0; i < 200; i++) store.SetInt("ShopUpgrade.level" + i.ToString(CultureInfo.InvariantCulture), i);
var stdout = Console.Out;
while (true)
{
    store.SetInt("n", ++n);
    store.Flush();
    if (store.FlushProblem == SaveProblem.None) stdout.WriteLine(n.ToString(CultureInfo.InvariantCulture));
}
