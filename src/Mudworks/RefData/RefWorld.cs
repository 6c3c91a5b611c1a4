/*
 * Reads one world's name and the first and last factory of its run into a typed record.
 */
namespace Mudworks;

/// <summary>One world: a run of consecutive factories; keys start at 100.</summary>
public sealed class RefWorld : RefRecord<RefWorld>
{
    /// <summary>
    /// This is the key, not WorldID, so GetRef must be given the Index value.
    /// </summary>
    public int Index { get; private set; }
    public int WorldID { get; private set; }
    public string WorldName { get; private set; } = "";
    public int StartFactory { get; private set; }
    public int EndFactory { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        WorldID = GetInt("WorldID");
        // The name comes from the MapName column, so looking up "WorldName" here would ask for a
        // different column.
        WorldName = GetString("MapName");
        StartFactory = GetInt("StartFactory");
        EndFactory = GetInt("EndFactory");
    }
}
