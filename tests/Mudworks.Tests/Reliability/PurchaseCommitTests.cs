/*
 * Runs purchases against a store set to fail on one key, then compares what the store held before
 * and after. Saved renders the currencies, the refused key and two counters as one string, so a
 * single equality covers price and purchase together. Saved state and tables go in before the
 * economy or game starts, the snapshot comes before FailingKey is set, and FailingKey is cleared
 * before the comparison. The first test restarts the economy before comparing; the second drives
 * real windows and also checks that the running game kept the purchase in memory.
 */
using Mudworks.Tests.Economy;
using Mudworks.Tests.Shared;
using Mudworks.Tests.Support;
using Mudworks.Tests.Windows;

namespace Mudworks.Tests.Reliability;

/// <summary>
/// A purchase's price and what it buys reach the save in one commit. The store refusing the second write stands in for
/// a kill between the two: the restarted game must find neither, never the price paid without the purchase.
/// </summary>
public sealed class PurchaseCommitTests
{
    private const string Gold = CurrencyMgr.GOLD;
    private const string Diamond = CurrencyMgr.DIAMOND_KEY;

    /// <summary>
    /// Each name picks its setup by exact text or by the prefix "CEO" or "shop", and its arm in
    /// Purchase. The time warp has no arm of its own but takes the default one, so a new name needs
    /// an arm or it will buy the time warp.
    /// </summary>
    public static TheoryData<string> Purchases =>
        ["floor upgrade", "floor unlock wait", "skip the wait with diamonds", "prestige", "research", "CEO level", "CEO hire", "shop boost", "shop time warp"];

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseCutShortByTheSaveLeavesNeitherPriceNorPurchase(string purchase)
    {
        var store = new FailingStore();
        // Only floor 2 has a wait, of 5 minutes, so unlocking it starts a countdown instead of
        // opening the floor: TryUnlock gives false and the state becomes WaitCutDown.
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
        // The first hire is free; the second costs diamonds.
        if (purchase == "CEO hire")
            scope.Store.SetInt(CEOMgr.HIRE_CEO_COUNT_KEY, 1);
        if (purchase.StartsWith("CEO", StringComparison.Ordinal))
            scope.Ceo(CEOSkillType.AwayTime, 1, hired: purchase == "CEO level");
        // Item 1 is the boost and item 2 the time warp, matching the ids Purchase looks up; both
        // are priced in diamonds.
        if (purchase.StartsWith("shop", StringComparison.Ordinal))
        {
            Toasts.Install();
            Tables.LoadText<RefShop>("shop\nItemId\tUnLockType\tItemType\tParam\tValue\tDesc\n1\tDiamond\tBoost\t30\t1\tDouble income\n2\tDiamond\tTimeWarp\t10\t3600\t1 hour\n");
            ShopMgr.Instance.Init();
        }
        scope.StartEconomy();
        CurrencyMgr.Instance.Gold = 1e12;
        CurrencyMgr.Instance.Diamond = 1000;
        var (bought, act) = Purchase(purchase);
        var before = Saved(store, bought);

        // The refused key is the one written last, so the price has already been written when the
        // refusal comes. The act must still report success.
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
            // Saved also prints the prestige level, so a prestige stored without its floor level
            // would fail the comparison.
            EconomyScope.Floor(1).PrestigeUpgrade();
            return true;
        }),
        "research" => ("1_UpgradeLv", () =>
        {
            UpgradeMgr.Instance.upgradeDic[UpgradeType.Common][0].Upgrade(false);
            return true;
        }),
        "CEO level" => (CEOInfo.CEO_LV_KEY + "1", () =>
        {
            CEOMgr.Instance.infoList[0].Upgrade(false);
            return true;
        }),
        "CEO hire" => (CEOInfo.CEO_LV_KEY + "1", () =>
        {
            // The level check proves that the hire took place in memory; Saved prints the hire
            // count beside it.
            CEOMgr.Instance.RandomHire(false);
            return CEOMgr.Instance.infoList[0].Lv == 1;
        }),
        "shop boost" => (BoostTimer.TOTAL_TIME_KEY + BoostType.Boost_x2, () => ShopMgr.Instance.GetItemInfo(1)!.Buy()),
        _ => (Gold, () => ShopMgr.Instance.GetItemInfo(2)!.Buy()),
    };

    private const double Diamonds = 10_000;

    public static TheoryData<string> WindowPurchases => ["god upgrade", "offline pay for diamonds"];

    [Theory]
    [MemberData(nameof(WindowPurchases))]
    public void APurchaseInAWindowCutShortByTheSaveLeavesNeitherPriceNorPurchase(string purchase)
    {
        var store = new FailingStore(WindowGame.DevelopedSave(gold: 0, diamonds: Diamonds));
        using var game = WindowGame.Start(store);
        // Offline pay gives gold, so its refused key is the gold balance itself.
        var bought = purchase == "god upgrade" ? GodItemView.MAKE_MAN_SPEED : Gold;
        if (purchase == "god upgrade")
            game.Open<GodUpgradeWindow>();
        else
            OfflineWindow.OpenWindow(7200);
        game.Frames(20);
        var before = Saved(store, bought);

        store.FailingKey = bought;
        if (purchase == "god upgrade")
            game.Click<GodUpgradeWindow>("Root/BG/AttributesBg/Attributes/MakeManSpeed/BG/btnCollect");
        else
            game.Click<OfflineWindow>("Root/BG/btnDiamond");
        // Nothing advances the game between here and the comparison, so no autosave can bring the
        // held purchase into the store.
        store.FailingKey = null;

        // Bought in play, kept in memory, and neither half in the save.
        Assert.True(CurrencyMgr.Instance.Diamond < Diamonds);
        if (purchase == "god upgrade")
            Assert.Equal(2, ((GodItemView)FactoryMgr.Instance.GetCurrentFactory()!.GodView!).GetLevel(0));
        Assert.Equal(before, Saved(store, bought));
    }

    /// <summary>
    /// Reads the refused key by the type it is stored as: unlock times, boost times and gold as
    /// strings, the rest as ints. FLOOR_LEVEL_1_1, for example, goes through GetInt. A missing key
    /// reads as 0.
    /// </summary>
    private static string Saved(FailingStore store, string bought) =>
        $"gold {store.GetString(Gold, "0")}, diamonds {store.GetString(Diamond, "0")}, {bought} " +
        (bought.StartsWith(FloorInfo.FLOOR_UNLOCK_TIME, StringComparison.Ordinal) || bought.StartsWith(BoostTimer.TOTAL_TIME_KEY, StringComparison.Ordinal) || bought == Gold
            ? store.GetString(bought, "0") : store.GetInt(bought).ToString()) +
        $", prestige {store.GetInt("FLOOR_PRESTIGE_LEVEL_1_1")}, hires {store.GetInt(CEOMgr.HIRE_CEO_COUNT_KEY)}";
}
