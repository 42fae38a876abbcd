using System.Globalization;
using Wildscope.Engine;

// Writes to the store in a data folder as fast as it can until it is killed: a rising "Counter",
// then a string and a float derived from it. Each number is printed only after all three writes
// of that round have returned, so whatever the parent read must survive the kill.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Wildscope.StoreWriter <data folder>");
    return 2;
}
using var store = PrefStore.Open(args[0]);
var counter = store.Get("Counter", PrefKind.Int)?.Int ?? 0;
var stdout = Console.Out;
while (true)
{
    counter++;
    store.Set("Counter", PrefValue.Of(counter));
    store.Set("Label", PrefValue.Of("round " + counter.ToString(CultureInfo.InvariantCulture)));
    store.Set("Half", PrefValue.Of(counter * 0.5f));
    stdout.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}
