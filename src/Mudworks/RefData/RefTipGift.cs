/*
 * Reads the kind and text of one gift tip into a record keyed by Index.
 */
namespace Mudworks;

/// <summary>One gift tip.</summary>
public sealed class RefTipGift : RefRecord<RefTipGift>
{
    public int Index { get; private set; }
    public TipGiftType TipGiftType { get; private set; }
    public string Desc { get; private set; } = "";

    /// <summary>
    /// The integer in this column becomes the cacheMap key, so it must stay the column that fills
    /// Index.
    /// </summary>
    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        Index = GetInt("Index");
        TipGiftType = GetEnum<TipGiftType>("TipGiftType");
        Desc = GetString("Desc");
    }
}
