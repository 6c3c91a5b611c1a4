/*
 * Reads one shop row, with how the item is bought, its kind and its numbers, into a record that
 * GetRef finds by ItemId.
 */
namespace Mudworks;

/// <summary>One shop item.</summary>
public sealed class RefShop : RefRecord<RefShop>
{
    public int ItemId { get; private set; }
    /// <summary>
    /// Shares its enum with the skipping of unlock waits, so renumbering a value for the shop
    /// affects those too.
    /// </summary>
    public UnLockType UnLockType { get; private set; }
    public ItemType ItemType { get; private set; }
    public int Param { get; private set; }
    public int Value { get; private set; }
    public string Desc { get; private set; } = "";

    public override string GetFirstKeyName() => "ItemId";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        ItemId = GetInt("ItemId");
        UnLockType = GetEnum<UnLockType>("UnLockType");
        ItemType = GetEnum<ItemType>("ItemType");
        Param = GetInt("Param");
        Value = GetInt("Value");
        Desc = GetString("Desc");
    }
}
