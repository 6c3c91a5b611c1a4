using Mudworks.Tests.Economy;
using Mudworks.Tests.Shared;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Reliability;

/// <summary>
/// A purchase's price and what it buys reach the save in one commit. The store refusing the second write stands in for
/// a kill between the two: the restarted game must find neither, never the price paid without the purchase.
/// </summary>
public sealed class PurchaseCommitTests
{
    private const string Gold = CurrencyMgr.GOLD;
    private const string Diamond = CurrencyMgr.DIAMOND_KEY;

    public static TheoryData<string> Purchases => ["floor upgrade", "floor unlock wait", "skip the wait with diamonds", "prestige", "research", "CEO level"];

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseCutShortByTheSaveLeavesNeitherPriceNorPurchase(string purchase)
    {
        var store = new FailingStore();
        using var scope = new EconomyScope(factories: 1, unlockMinutes: id => id == 2 ? 5 : 0, store: store);
        scope.SaveFloor(1, purchase == "prestige" ? FactoryInfo.MAX_FLOOR_LEVEL : 3);
        if (purchase == "skip the wait with diamonds")
            scope.SaveFloor(2, 0, unlockTime: EconomyScope.StartTime);
        if (purchase == "research")
        {
            // A row of the first world, so it has a price.
            Tables.LoadText<RefUpgrade>("upgrades\nIndex\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate\n" +
                "1\t100\tCommon\tResearch\ticon\tdesc\t1\t0.1\tProductPrice\t10\t1\n");
            UpgradeMgr.Instance.Init();
        }
        if (purchase == "CEO level")
            scope.Ceo(CEOSkillType.AwayTime, 1);
        scope.StartEconomy();
        CurrencyMgr.Instance.Gold = 1e12;
        CurrencyMgr.Instance.Diamond = 1000;
        var (bought, act) = Purchase(purchase);
        var before = Saved(store, bought);

        store.FailingKey = bought;
        Assert.True(act());
        store.FailingKey = null;
        scope.Restart();

        Assert.Equal(before, Saved(store, bought));
    }

    /// <summary>The key the purchase writes last, and the purchase itself.</summary>
    private static (string Key, Func<bool> Act) Purchase(string purchase) => purchase switch
    {
        "floor upgrade" => ("FLOOR_LEVEL_1_1", () => EconomyScope.Floor(1).TryUpgrade()),
        "floor unlock wait" => ("FLOOR_UNLOCK_TIME_2_1", () => !EconomyScope.Floor(2).TryUnlock(false, false) && EconomyScope.Floor(2).State == FloorState.WaitCutDown),
        "skip the wait with diamonds" => ("FLOOR_UNLOCK_TIME_2_1", () => EconomyScope.Floor(2).TrySkipUnlockTime(UnLockType.Diamond)),
        "prestige" => ("FLOOR_LEVEL_1_1", () =>
        {
            EconomyScope.Floor(1).PrestigeUpgrade();
            return true;
        }),
        "research" => ("1_UpgradeLv", () =>
        {
            UpgradeMgr.Instance.upgradeDic[UpgradeType.Common][0].Upgrade(false);
            return true;
        }),
        _ => (CEOInfo.CEO_LV_KEY + "1", () =>
        {
            CEOMgr.Instance.infoList[0].Upgrade(false);
            return true;
        }),
    };

    private static string Saved(FailingStore store, string bought) =>
        $"gold {store.GetString(Gold, "0")}, diamonds {store.GetString(Diamond, "0")}, {bought} " +
        (bought.StartsWith(FloorInfo.FLOOR_UNLOCK_TIME, StringComparison.Ordinal) ? store.GetString(bought, "0") : store.GetInt(bought).ToString()) +
        $", prestige {store.GetInt("FLOOR_PRESTIGE_LEVEL_1_1")}";
}
