/*
 * Runs the economy in a headless game instead of calling Init and Update by hand, so the wiring of
 * start-up, bus, frame loop and save file is tested too. One test lets two timed powers run out on
 * the loop; the other changes floors, coins, gold and a boost, quits, restarts from disk and
 * compares.
 */
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Economy;

/// <summary>The economy inside the real start-up and frame loop.</summary>
public class EconomyGameTests
{
    [Fact]
    public void After_start_up_the_powers_answer_the_bus_and_run_on_the_frame_loop()
    {
        using var game = HeadlessGame.Start();

        Send.SendMsg(SendType.OpenBoost);
        Send.SendMsg(SendType.OpenAutoCollect);
        Assert.True(FactoryMgr.Instance.BoostOpen && FactoryMgr.Instance.AutoCollect);

        // 301 s is past the 300 s speed boost but within the 600 s of auto collect; 300 s more
        // make 601 and end that as well.
        game.RunSeconds(301, 0.5f);
        Assert.False(FactoryMgr.Instance.BoostOpen);
        Assert.True(FactoryMgr.Instance.AutoCollect);
        game.RunSeconds(300, 0.5f);
        Assert.False(FactoryMgr.Instance.AutoCollect);
    }

    [Fact]
    public void Floors_gold_coins_and_a_running_boost_survive_a_restart_from_the_save_file()
    {
        using var game = HeadlessGame.Start(sqlite: true);
        CurrencyMgr.Instance.Gold = 1e9;
        var first = EconomyScope.Floor(1);
        Assert.True(first.TryUnlock(false, false));
        // Unlocking gives level 1, and two upgrades make the 3 expected after the restart.
        Assert.True(first.TryUpgrade() && first.TryUpgrade());
        Assert.True(EconomyScope.Floor(2).TryUnlock(false, false));
        EconomyScope.Floor(2).PrestigeUpgrade();
        // Floor 3 waits a minute before it opens.
        Assert.False(EconomyScope.Floor(3).TryUnlock(false, false));
        var unlockTime = EconomyScope.Floor(3).UnlockTime;
        FactoryMgr.Instance.FactoryDic[1].Coin = 1234;
        BoostMgr.Instance.AddBoost(0, true, false);
        // Read after the last purchase, so it is the balance the save must hold.
        var gold = CurrencyMgr.Instance.Gold;

        // Coins set on a factory reach the store only with a save, so the 1234 depends on quitting
        // to write them.
        game.Quit();
        game.RestartFromDisk();

        Assert.Equal((3, 0), (EconomyScope.Floor(1).Level, EconomyScope.Floor(1).PrestigeLv));
        Assert.Equal((1, 1), (EconomyScope.Floor(2).Level, EconomyScope.Floor(2).PrestigeLv));
        Assert.Equal((FloorState.WaitCutDown, unlockTime), (EconomyScope.Floor(3).State, EconomyScope.Floor(3).UnlockTime));
        Assert.Equal(gold, CurrencyMgr.Instance.Gold);
        Assert.Equal(1234, FactoryMgr.Instance.FactoryDic[1].Coin);
        Assert.True(BoostMgr.Instance.GetTimer(BoostType.Boost_x2)!.inUse);
        Assert.Equal(2f, BoostMgr.Instance.TotalMul);
    }
}
