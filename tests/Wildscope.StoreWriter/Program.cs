using System.Globalization;
using Wildscope.Engine;

// Writes to the store in a data folder as fast as it can until it is killed: a rising "Counter",
// then a string and a float derived from it. Each number is printed only after all three writes
// of that round have returned, so whatever the parent read must survive the kill.
// With --read it opens the store once (as another user, say), makes one change and prints what it found.
if (args is ["--read", var readFolder])
{
    using var opened = PrefStore.Open(readFolder);
    opened.Set("Experience", PrefValue.Of(1));
    Console.WriteLine($"Cash={opened.Get("Cash", PrefKind.Int)?.Int}");
    Console.WriteLine($"Experience={opened.Get("Experience", PrefKind.Int)?.Int}");
    Console.WriteLine($"InMemory={opened.IsInMemory}");
    Console.WriteLine($"Problem={opened.SaveProblem}");
    Console.WriteLine($"Errors={Log.Lines.Count(l => l.Level == LogLevel.Error)}");
    return 0;
}
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Wildscope.StoreWriter <data folder> | --read <data folder>");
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
