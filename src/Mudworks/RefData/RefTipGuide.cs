/*
 * Reads one guide tip, with its kind, icon, text, show mode and cool-down, into a record keyed by
 * Index.
 */
namespace Mudworks;

/// <summary>One guide tip and its cool-down in seconds.</summary>
public sealed class RefTipGuide : RefRecord<RefTipGuide>
{
    public int Index { get; private set; }
    public TipGuideType TipGuideType { get; private set; }
    public string IconStr { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public TipGuildShowType TipGuildShowType { get; private set; }
    public float Time { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        TipGuideType = GetEnum<TipGuideType>("TipGuideType");
        IconStr = GetString("IconStr");
        Desc = GetString("Desc");
        // Column and enum are both spelled with Guild, unlike TipGuideType above; the string must
        // match the table header as it stands.
        TipGuildShowType = GetEnum<TipGuildShowType>("TipGuildShowType");
        // GetFloat keeps fractions, so a cool-down of 1.5 seconds stays 1.5.
        Time = GetFloat("Time");
    }
}
