namespace Mudworks;

/// <summary>
/// The next diamond price of a god upgrade, for the CEO strip's badge: the god's own rule (base cost plus a step per
/// level, none at level 10) over the two levels every factory's god shares.
/// </summary>
public static class GodUpgradeCost
{
    public const int MAX_LEVEL = 10;
    private static readonly string[] LevelKeys = { SaveKeys.MakeManSpeed, SaveKeys.HumanLifespan };

    /// <summary>−1 at the cap or without the god's table row.</summary>
    public static double Next(int index)
    {
        var level = LocalSave.GetInt(LevelKeys[index], 1);
        if (level >= MAX_LEVEL || RefGod.GetRef(index) is not { } row)
            return -1;
        return row.BaseCost + (level - 1) * row.CostMul;
    }
}
