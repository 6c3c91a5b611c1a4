using System.Collections;

namespace Mudworks;

/// <summary>A set of record tables, each loaded by a routine of its own.</summary>
public abstract class BaseRefDataMgr<T> : Singleton<T> where T : class, new()
{
    /// <summary>Line 1 of a table is free text, line 2 names the columns, records follow.</summary>
    protected const int FIELD_LINE = 2;
    protected const int CONTENT_LINE = 3;

    /// <summary>Table loads started and not yet finished.</summary>
    public static int pendings;

    static BaseRefDataMgr() => GameReset.Register(static () => pendings = 0);

    /// <summary>Loads the table of a record type into its map; ends once no table load is pending.</summary>
    public static IEnumerator Co_LoadGeneric<TValue>(Dictionary<int, TValue> _table) where TValue : RefBase, new()
    {
        pendings++;
        LocalAssetMgr.Instance.Load_RefData(D2TableMgr.TableName<TValue>(), text =>
        {
            if (D2TableMgr.LoadByTable(_table, D2TableMgr.LoadTable(text, FIELD_LINE, CONTENT_LINE)))
                pendings--;
        });
        while (pendings > 0)
            yield return null;
    }
}
