/*
 * Copies one row of the achievement table into typed properties. D2TableMgr creates the record,
 * has LoadByLine fill it and files it under the integer in its Index column.
 */
namespace Mudworks;

/// <summary>One production goal of a world.</summary>
public sealed class RefAchievement : RefRecord<RefAchievement>
{
    public int Index { get; private set; }
    public int WorldID { get; private set; }
    public AchievementType AchievementType { get; private set; }
    public string Desc { get; private set; } = "";
    public int ProductID { get; private set; }
    public int Condition { get; private set; }
    public float Profit { get; private set; }
    public float Difficulty { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        // Must run first: it sets the row that the getters below read from.
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        WorldID = GetInt("WorldID");
        // Product has value 0, so an empty or unknown cell also gives Product.
        AchievementType = GetEnum<AchievementType>("AchievementType");
        Desc = GetString("Desc");
        ProductID = GetInt("ProductID");
        Condition = GetInt("Condition");
        Profit = GetFloat("Profit");
        Difficulty = GetFloat("Difficulty");
    }
}
