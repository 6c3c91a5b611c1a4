/*
 * Ties a factory to its scene name, zoo flag and factory type, read from one table row.
 */
namespace Mudworks;

/// <summary>The scene of one factory, keyed by factory id.</summary>
public sealed class RefMap : RefRecord<RefMap>
{
    /// <summary>
    /// The factory id, which is also the cacheMap key: GetRef(3) returns the row whose Index cell
    /// is 3.
    /// </summary>
    public int Index { get; private set; }
    public string MapName { get; private set; } = "";
    public bool ShowZoo { get; private set; }
    public FactoryType FactoryType { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        MapName = GetString("MapName");
        ShowZoo = GetBool("ShowZoo");
        FactoryType = GetEnum<FactoryType>("FactoryType");
    }
}
