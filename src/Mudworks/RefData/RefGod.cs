/*
 * Reads the value and cost figures of one god upgrade line; its table is the last of the seventeen
 * that RefDataMgr.Init loads.
 */
namespace Mudworks;

/// <summary>One of the god's two upgrade lines: 0 worker-making time, 1 worker lifespan.</summary>
public sealed class RefGod : RefRecord<RefGod>
{
    public int Index { get; private set; }
    public string Name { get; private set; } = "";
    public float BaseValue { get; private set; }
    public float Addtion { get; private set; }
    public int BaseCost { get; private set; }
    public int CostMul { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        Name = GetString("Name");
        BaseValue = GetFloat("BaseValue");
        // The lookup uses this exact spelling, so the string and the table's column header have to
        // change together.
        Addtion = GetFloat("Addtion");
        BaseCost = GetInt("BaseCost");
        CostMul = GetInt("CostMul");
    }
}
