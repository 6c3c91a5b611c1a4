/*
 * Turns one row of the CEO table into a typed record. Column names must match the strings in
 * LoadByLine; a missing column is logged and leaves 0 or an empty string.
 */
namespace Mudworks;

/// <summary>One CEO that can be hired; Skills lists skill indexes separated by commas.</summary>
public sealed class RefCEO : RefRecord<RefCEO>
{
    public int Index { get; private set; }
    public string Name { get; private set; } = "";
    public string Skills { get; private set; } = "";
    public int Probability { get; private set; }
    public int Cost { get; private set; }
    public string Icon { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public int BuildingID { get; private set; }
    public string BuildingName { get; private set; } = "";

    /// <summary>
    /// Names the column whose integer becomes the map key; when two records share a key, the later
    /// one stays.
    /// </summary>
    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        Name = GetString("Name");
        // Kept as the raw text: the list is neither split nor checked while loading.
        Skills = GetString("Skills");
        Probability = GetInt("Probability");
        Cost = GetInt("Cost");
        Icon = GetString("Icon");
        Desc = GetString("Desc");
        BuildingID = GetInt("BuildingID");
        BuildingName = GetString("BuildingName");
    }
}
