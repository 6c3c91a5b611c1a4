using System.Globalization;
using Mudworks.Engine;

// Usage: Mudworks.StoreProbe <data directory>
// Writes one value of each kind in turn and prints the number of each write once the store has taken it,
// so the parent knows which writes must survive when it kills this process.
using var store = new SqlitePreferenceStore(args[0]);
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
