/*
 * Tests buying shop items, both directly through Buy and through the purchase message. The
 * constructor prepares what a purchase touches: number units for the toast text, a toast recorder
 * and one boost. Items then loads the shop rows and starts the shop manager. The outcome is read
 * from the balances, the toast shown and the error log.
 */
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Progression;

public sealed class ShopTests : ProgressionTest
{
    private const string Columns = "ItemId\tUnLockType\tItemType\tParam\tValue\tDesc";

    public ShopTests()
    {
        Units();
        Toasts.Install();
        // Shop rows of type Boost point at this row by its index, and the boost manager is started
        // only once the row is loaded.
        Load(RefBoost.cacheMap, "Index\tBoostType\tMultiple\tTime\tIconStr", "1\tBoost_x2\t2\t3600\tboost2");
        BoostMgr.Instance.Init();
    }

    private static void Items(params string[] rows)
    {
        Load(RefShop.cacheMap, Columns, rows);
        ShopMgr.Instance.Init();
    }

    private static ShopItemInfo Item(int id) => ShopMgr.Instance.GetItemInfo(id)!;

    [Fact]
    public void TimeWarpPaysTodaysIncomeForItsSecondsAndTakesTheExactBalance()
    {
        // Param is the price in diamonds and Value the seconds of income: 250 * 3600 = 900000,
        // shown as 900K. Holding exactly 10 diamonds shows that the price may empty the balance.
        Items("1\tDiamond\tTimeWarp\t10\t3600\t1 hour");
        Earnings.Start(250);
        CurrencyMgr.Instance.Diamond = 10;
        var success = Capture(SendType.UnLockItemSuccess);

        Assert.True(Item(1).Buy());

        Assert.Equal(900000, CurrencyMgr.Instance.Gold);
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.Equal("Get 900K Cash!", Toasts.Shown);
        Assert.Equal(new object[] { ShopItemState.Lock }, success.Single());
    }

    [Fact]
    public void BoostIsUsedAtOnceAndAnnounced()
    {
        // Here Value is the boost's index, not a duration. The price of 30 leaves 15 of the 45
        // diamonds, and the multiplier is 2 straight away.
        Items("2\tDiamond\tBoost\t30\t1\tDouble income");
        CurrencyMgr.Instance.Diamond = 45;

        Assert.True(Item(2).Buy());

        Assert.Equal(15, CurrencyMgr.Instance.Diamond);
        Assert.Equal(2f, BoostMgr.Instance.GetTotalMul());
        Assert.Equal("Get Double income Boost!", Toasts.Shown);
    }

    [Fact]
    public void TooFewDiamondsBuysNothingAndSaysSo()
    {
        Items("1\tDiamond\tTimeWarp\t10\t3600\t1 hour");
        Earnings.Start(250);
        CurrencyMgr.Instance.Diamond = 9;

        Assert.False(Item(1).Buy());

        Assert.Equal((0.0, 9.0), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
        Assert.Equal("Not much diamonds", Toasts.Shown);
    }

    /// <summary>
    /// For a Task item Param is the task's id, which is why the error names 3. Both cases fail
    /// without paying income or showing a toast.
    /// </summary>
    [Theory]
    [InlineData("AD", "not define type:AD")]
    [InlineData("Task", "taskinfo is null:3")]
    public void ItemsThatCannotBePaidForAreNeverBought(string unlock, string error)
    {
        Items($"1\t{unlock}\tTimeWarp\t3\t3600\t1 hour");
        Earnings.Start(250);

        Assert.False(Item(1).Buy());

        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Contains(error, LogSink.Errors);
        Assert.Null(Toasts.Shown);
    }

    [Theory]
    [InlineData(7, 0, "iteminfo is null:7")]
    [InlineData(1, 5, "Condition is Fail:1")]
    public void PurchaseByMessageLogsWhyItFailed(int itemId, double diamonds, string error)
    {
        Items("1\tDiamond\tTimeWarp\t10\t3600\t1 hour");
        CurrencyMgr.Instance.Diamond = diamonds;

        // A message returns no result, so the reason is found in the log: item 7 does not exist,
        // and item 1 costs 10 with only 5 held. The balance must stay as it was.
        Send.SendMsg(SendType.TryUnLockItem, itemId);

        Assert.Contains(error, LogSink.Errors);
        Assert.Equal(diamonds, CurrencyMgr.Instance.Diamond);
    }
}
