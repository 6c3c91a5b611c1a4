/*
 * Turns one row of the CEO skill table into a typed record, which RefDataMgr.Init loads seventh
 * and GetRef then finds by Index.
 */
namespace Mudworks;

/// <summary>One CEO skill: the amount it adds per CEO level.</summary>
public sealed class RefCEOSkill : RefRecord<RefCEOSkill>
{
    public int Index { get; private set; }
    public CEOSkillType CEOSkillType { get; private set; }
    public string Desc { get; private set; } = "";
    public float Add { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        // Must run first: the getters below take just a column name, so the row has to reach them
        // through the base class.
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        CEOSkillType = GetEnum<CEOSkillType>("CEOSkillType");
        Desc = GetString("Desc");
        Add = GetFloat("Add");
    }
}
