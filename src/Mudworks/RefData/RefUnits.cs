namespace Mudworks;

/// <summary>Suffix for a thousand to the power of the key plus one.</summary>
public sealed class RefUnits : RefRecord<RefUnits>
{
    public int UnitsID { get; private set; }
    public string Part { get; private set; } = "";

    public override string GetFirstKeyName() => "UnitsID";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        UnitsID = GetInt("UnitsID");
        Part = GetString("Part");
    }
}
