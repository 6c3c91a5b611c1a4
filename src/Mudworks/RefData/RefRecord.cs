using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A record type with its own table of rows keyed by the integer in its key column.</summary>
public abstract class RefRecord<T> : RefBase where T : RefRecord<T>
{
    /// <summary>Every row of the table in file order; filled once at start-up.</summary>
    public static readonly Dictionary<int, T> cacheMap = new();

    public static T? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var record))
            return record;
        Log.Error("error " + typeof(T).Name + " key:" + key.ToString(CultureInfo.InvariantCulture));
        return null;
    }
}
