/*
 * Holds one floor row as typed values; RefDataMgr.Init loads this table before the other sixteen,
 * and GetRef then finds a floor by its id.
 */
namespace Mudworks;

/// <summary>One floor of a factory; floor ids are global and unique.</summary>
public sealed class RefFloor : RefRecord<RefFloor>
{
    public int FloorID { get; private set; }
    /// <summary>
    /// Floor ids do not restart per factory, so this field is what tells which factory a floor
    /// belongs to.
    /// </summary>
    public int Factory { get; private set; }
    public int GrindRate { get; private set; }
    /// <summary>Read as a whole number: a fractional cell gives 0.</summary>
    public float UnlockTime { get; private set; }
    public FactoryType FactoryType { get; private set; }
    public int ProductID { get; private set; }
    public ProductType ProductType { get; private set; }
    public int TipModel { get; private set; }

    /// <summary>
    /// Must name the column that fills FloorID, because its integer becomes the cacheMap key that
    /// GetRef looks up.
    /// </summary>
    public override string GetFirstKeyName() => "FloorID";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        FloorID = GetInt("FloorID");
        Factory = GetInt("Factory");
        GrindRate = GetInt("GrindRate");
        UnlockTime = GetInt("UnlockTime");
        FactoryType = GetEnum<FactoryType>("FactoryType");
        ProductID = GetInt("ProductID");
        ProductType = GetEnum<ProductType>("ProductType");
        TipModel = GetInt("TipModel");
    }
}
