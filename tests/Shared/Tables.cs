namespace Mudworks.Tests.Shared;

/// <summary>Tables for tests and benchmarks: one given as text, or the whole set at once with the start-up's own log lines.</summary>
internal static class Tables
{
    // The table format: the field names on line 2, the records from line 3.
    private const int FieldLine = 2;
    private const int ContentLine = 3;

    /// <summary>Replaces one record type's rows with a table given as text, through the game's own reader.</summary>
    public static void LoadText<T>(string tableText) where T : RefRecord<T>, new() => Load(RefRecord<T>.cacheMap, tableText);

    public static void Load<T>(Dictionary<int, T> map, string tableText) where T : RefBase, new()
    {
        map.Clear();
        D2TableMgr.LoadByTable(map, D2TableMgr.LoadTableByText(D2TableMgr.TableName<T>(), tableText, FieldLine, ContentLine));
    }

    /// <summary>The start-up's table routine, run to its end without frames in between.</summary>
    public static void LoadAll()
    {
        var routine = RefDataMgr.Instance.Init();
        while (routine.MoveNext())
        {
        }
    }
}
