/*
 * Turns one row of the boost table into a typed record, which D2TableMgr files under its Index and
 * not under its BoostType.
 */
namespace Mudworks;

/// <summary>One boost kind: its multiplier and the seconds one unit adds.</summary>
public sealed class RefBoost : RefRecord<RefBoost>
{
    public int Index { get; private set; }
    public BoostType BoostType { get; private set; }
    public float Multiple { get; private set; }
    public int Time { get; private set; }
    public string IconStr { get; private set; } = "";

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        // An empty or unknown cell becomes Boost_x2, the member with value 0.
        BoostType = GetEnum<BoostType>("BoostType");
        Multiple = GetFloat("Multiple");
        Time = GetInt("Time");
        IconStr = GetString("IconStr");
    }
}
