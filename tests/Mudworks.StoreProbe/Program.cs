using System.Globalization;
using Mudworks.Engine;

// Usage: Mudworks.StoreProbe <data directory> [batch]
// Writes one value of each kind in turn and prints the number of each write once the store has taken it,
// so the parent knows which writes must survive when it kills this process.
// With "batch": writes "before", then opens a batch, writes inside it, prints "in batch" and waits to be killed.
using var store = new SqlitePreferenceStore(args[0]);
if (args.Length > 1 && args[1] == "batch")
{
    store.SetInt("before", 1);
    var batch = store.BeginBatch();
    store.SetInt("before", 2);
    store.SetInt("inside", 1);
    Console.Out.WriteLine("in batch");
    Thread.Sleep(Timeout.Infinite);
    batch.Commit();
}
for (var i = 0; i < 1_000_000; i++)
{
    var key = "key" + i.ToString(CultureInfo.InvariantCulture);
    switch (i % 3)
    {
        case 0: store.SetInt(key, i); break;
        case 1: store.SetFloat(key, i + 0.5f); break;
        default: store.SetString(key, "value " + i.ToString(CultureInfo.InvariantCulture)); break;
    }
    store.SetInt("last", i);
    Console.Out.WriteLine(i);
}
