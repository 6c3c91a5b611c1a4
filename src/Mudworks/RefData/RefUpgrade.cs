/*
 * Reads one research upgrade, with its world, cost, profit and limit, into a record keyed by
 * Index, as the twelfth table of RefDataMgr.Init.
 */
namespace Mudworks;

/// <summary>One research upgrade.</summary>
public sealed class RefUpgrade : RefRecord<RefUpgrade>
{
    public int Index { get; private set; }
    public int WorldID { get; private set; }
    public UpgradeType UpgradeType { get; private set; }
    public string Name { get; private set; } = "";
    public string Icon { get; private set; } = "";
    public string Desc { get; private set; } = "";
    /// <summary>
    /// The currency follows UpgradeType: a cost of 100 is gold on a Common row and diamonds on an
    /// Epic one.
    /// </summary>
    public int BaseCost { get; private set; }
    public float Profit { get; private set; }
    public ProfitType ProfitType { get; private set; }
    public int Max { get; private set; }
    /// <summary>
    /// A float here, while RefFloor.GrindRate is an int; reading this column with GetInt would turn
    /// a cell such as 0.5 into 0.
    /// </summary>
    public float GrindRate { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        WorldID = GetInt("WorldID");
        UpgradeType = GetEnum<UpgradeType>("UpgradeType");
        Name = GetString("Name");
        Icon = GetString("Icon");
        Desc = GetString("Desc");
        BaseCost = GetInt("BaseCost");
        Profit = GetFloat("Profit");
        ProfitType = GetEnum<ProfitType>("ProfitType");
        Max = GetInt("Max");
        GrindRate = GetFloat("GrindRate");
    }
}
