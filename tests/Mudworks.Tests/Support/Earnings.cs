using System.Globalization;
using Mudworks.Engine;
using Mudworks.Tests.Shared;

namespace Mudworks.Tests.Support;

/// <summary>An economy that earns a chosen amount a second through its own formulas, for tests that need income.</summary>
internal static class Earnings
{
    private const string FloorColumns = "FloorID\tFactory\tGrindRate\tUnlockTime\tFactoryType\tProductID\tProductType\tTipModel";

    /// <summary>
    /// One factory with its first floor open at level 1, which earns 10 coins a cycle of 2 / speed seconds, so the
    /// product speed is set to a fifth of the income. Worlds a test loaded are kept.
    /// </summary>
    public static void Start(double perSecond)
    {
        Tables.LoadText<RefFloor>("floors\n" + FloorColumns + "\n1\t1\t1\t0\tPlace\t1\t1\t1\n");
        if (RefWorld.cacheMap.Count == 0)
            Tables.LoadText<RefWorld>("worlds\nIndex\tWorldID\tMapName\tStartFactory\tEndFactory\n100\t100\tValley\t1\t1\n");
        Tables.LoadText<RefProduct>("products\nLv\tSpeed\n1\t" + (perSecond / 5).ToString("R", CultureInfo.InvariantCulture) + "\n");
        Runtime.Current.Preferences.SetInt(FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, 1, 1), 1);
        FactoryMgr.Instance.Init();
    }
}
