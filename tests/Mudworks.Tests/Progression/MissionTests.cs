/*
 * Exercises the three mission slots: how they are filled from the mission table or by random draw,
 * how progress messages move them, and how collecting pays and refills them. Each test seeds saved
 * keys and scripted draws first, then calls Start, which loads the table, sets the income and runs
 * Init. Progress then arrives through the message bus as it does in play. Keys ending in a slot
 * index hold that slot's mission, while MissionState_ keys end in the table row's id.
 */
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Progression;

public sealed class MissionTests : ProgressionTest
{
    private const string Columns = "MissionId\tMissionType\tMissionMethod\tFactorId\tCondition\tDesc\tRewardType\tRewardValue";

    private static MissionMgr Missions => MissionMgr.Instance;

    /// <summary>
    /// The order matters: Init fills empty slots at once, so the table rows and the income must
    /// already be in place. Calling it without rows leaves an empty table and so only random
    /// missions.
    /// </summary>
    private static void Start(double income, params string[] rows)
    {
        Load(RefMission.cacheMap, Columns, rows);
        Earnings.Start(income);
        Missions.Init();
    }

    /// <summary>
    /// The parameter is the factory id for missions tied to one factory; other types leave it at 0.
    /// </summary>
    private static void Progress(MissionType type, double value, int parameter = 0) =>
        Send.SendMsg(SendType.MissionValueAdd, SendArg.Enum(type), value, parameter);

    [Fact]
    public void FirstIdleTableMissionFillsSlotZeroAndCountsProgressMadeBefore()
    {
        // Floor 4 was reached before the mission existed. The slot reads that game-wide counter
        // when it is filled, so the target of 3 is already met and the mission counts as complete.
        Store.SetString("ReachFloorAny", "4");
        // The table row takes slot 0 without a draw, so these two draws serve the random mission
        // of slot 1.
        Random.Ints(0, 1);

        Start(0, "1\tReachFloorAny\tGlobal\t0\t3\tReach floor {0}\tDiamond\t5");

        var slot = Missions.CurMissionList[0];
        Assert.Equal((MissionType.ReachFloorAny, 4.0, 3.0, 5), (slot.MissionType, slot.CurValue, slot.TargetValue, slot.Reward));
        Assert.Equal(1, Store.GetInt("MissionState_1", 0));
        Assert.Equal(1, Store.GetInt("MissionDataID_0", 0));
        Assert.Equal(1, Missions.CompleteCount);
    }

    [Fact]
    public void WithoutIncomeOnlyOnePlayTimeMissionIsDrawn()
    {
        Random.Ints(0, 1);

        Start(0);

        // Earn and Spend goals scale with income, so at zero income only PlayTime can be drawn. No
        // type may be held twice, which leaves the other two slots at Null.
        Assert.Equal(new[] { MissionType.PlayTime, MissionType.Null, MissionType.Null },
            Missions.CurMissionList.Select(m => m.MissionType));
        var play = Missions.CurMissionList[0];
        Assert.Equal((5.0, 3), (play.TargetValue, play.Reward));
        Assert.Equal(0, Missions.CurMissionList[1].TargetValue);
    }

    /// <summary>
    /// The first draw picks the type and the second, k, sets the size. The reward is k + 2, and the
    /// Earn and Spend goals fit income * 600 * (k + 1): with income 10 and k = 4 that is 30000,
    /// paying 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1, MissionType.PlayTime, 5.0, 3)]
    [InlineData(1, 4, MissionType.Earn, 30000.0, 6)]
    [InlineData(2, 1, MissionType.Spend, 12000.0, 3)]
    [InlineData(1, 2, MissionType.Earn, 18000.0, 4)]
    public void RandomMissionGoalFollowsIncomeAndDraw(int typeDraw, int k, MissionType type, double target, int reward)
    {
        Random.Ints(typeDraw, k);

        Start(10);

        var slot = Missions.CurMissionList[0];
        Assert.Equal((type, target, reward, 0.0), (slot.MissionType, slot.TargetValue, slot.Reward, slot.CurValue));
        // Request 1 is the size draw of slot 0; its upper bound is exclusive, so k runs from 1 to
        // 4. Later slots find the script empty and get the lowest value.
        Assert.Equal((1, 5), Random.IntRequests[1]);
        Assert.Equal(3, Missions.CurMissionList.Select(m => m.MissionType).Distinct().Count());
    }

    [Fact]
    public void CollectingPaysOnceAndRefillsEveryEmptySlot()
    {
        Random.Ints(0, 1);
        Start(10);
        var slot = Missions.CurMissionList[0];
        var tips = Capture(SendType.MissionTip);
        var completes = Capture(SendType.MissionComplete);
        // The drawn goal is 5, so five steps of 1 just reach it.
        for (int i = 0; i < 5; i++)
            Progress(MissionType.PlayTime, 1.0);
        Assert.Equal(1, Missions.CompleteCount);

        slot.CompleteMission();
        // The second call must pay nothing: the balance stays at 3 diamonds and only one
        // completion message is sent.
        slot.CompleteMission();

        Assert.Equal(3, CurrencyMgr.Instance.Diamond);
        Assert.Equal(new object[] { 0 }, completes.Single());
        Assert.Equal(3, Missions.CurMissionList.Select(m => m.MissionType).Distinct().Count());
        Assert.DoesNotContain(MissionType.Null, Missions.CurMissionList.Select(m => m.MissionType));
        Assert.Equal(0, Missions.CompleteCount);
        Assert.Equal(2, tips.Count);
    }

    [Fact]
    public void OnlyTheFirstIdleTableMissionIsConsideredAndACollectedOneNeverReturns()
    {
        Store.SetString("UnlockFactory", "1");
        Start(0,
            "1\tUnlockFactory\tGlobal\t0\t1\tUnlock {0} factory\tDiamond\t4",
            "2\tUnlockFactory\tGlobal\t0\t2\tUnlock {0} factories\tDiamond\t5",
            "3\tReachFloorAny\tGlobal\t0\t6\tReach floor {0}\tDiamond\t5");
        // Row 1 takes slot 0. For slot 1 the first idle row is row 2, whose type is already held,
        // so the search stops there instead of going on to row 3, and a random PlayTime is used.
        // Slot 2 finds nothing.
        Assert.Equal(new[] { 1, 0, 0 }, Missions.CurMissionList.Select(m => m.DataID));
        Assert.Equal(MissionType.PlayTime, Missions.CurMissionList[1].MissionType);

        Missions.CurMissionList[0].CompleteMission();

        Assert.Equal(2, Store.GetInt("MissionState_1", 0));
        // Collecting row 1 sets its state to 2 and frees its type. Slot 0 then takes row 2, which
        // makes row 3 the first idle row for slot 2.
        Assert.Equal(new[] { 2, 0, 3 }, Missions.CurMissionList.Select(m => m.DataID));
        Assert.Equal(4, CurrencyMgr.Instance.Diamond);
    }

    [Fact]
    public void SlotWhoseTableRowIsGoneLoadsAsARandomMissionFromItsOwnKeys()
    {
        // No row 9 is loaded, so the slot falls back on the type, target, reward and progress
        // saved under its own index. The saved 120 plus 30 gives 150, and the table mission goes
        // to slot 1 instead.
        Store.SetInt("MissionDataID_0", 9);
        Store.SetInt("MissionType_0", (int)MissionType.Earn);
        Store.SetString("MissionTarget_0", "500");
        Store.SetInt("MissionReward_0", 4);
        Store.SetString("MissionCur_0", "120");

        Start(10, "1\tReachFloorAny\tGlobal\t0\t3\tReach floor {0}\tDiamond\t5");
        Progress(MissionType.Earn, 30);

        var slot = Missions.CurMissionList[0];
        Assert.Null(slot.missionData);
        Assert.Equal((MissionType.Earn, 150.0, 500.0, 4), (slot.MissionType, slot.CurValue, slot.TargetValue, slot.Reward));
        Assert.Equal(MissionType.ReachFloorAny, Missions.CurMissionList[1].MissionType);
    }

    /// <summary>Slot 1 holds a saved play-time mission while slots 0 and 2 wait empty.</summary>
    [Theory]
    [InlineData(0.0, new[] { MissionType.Null, MissionType.PlayTime, MissionType.Null })]
    [InlineData(10.0, new[] { MissionType.Earn, MissionType.PlayTime, MissionType.Spend })]
    public void EmptySlotsAreRefilledAtStartWithTypesNoOtherSlotHolds(double income, MissionType[] expected)
    {
        Store.SetInt("MissionType_1", (int)MissionType.PlayTime);
        Store.SetString("MissionTarget_1", "5");
        Store.SetInt("MissionReward_1", 3);
        // Two draws for each empty slot. A type draw of 0 picks the first type still free, so with
        // PlayTime held slot 0 gets Earn and slot 2 then gets Spend.
        Random.Ints(0, 1, 0, 1);

        Start(income);

        Assert.Equal(expected, Missions.CurMissionList.Select(m => m.MissionType));
        Assert.Equal(5, Missions.CurMissionList[1].TargetValue);
    }

    /// <summary>
    /// Floor counters keep the highest value seen, so 7 replaces 5 but 2 does not. UnlockFactory
    /// adds one per message whatever the value, so 5 becomes 6. Only ReachFloor puts the factory id
    /// in its key.
    /// </summary>
    [Theory]
    [InlineData(MissionType.ReachFloor, 7.0, 3, "ReachFloor_3", "7")]
    [InlineData(MissionType.ReachFloor, 2.0, 3, "ReachFloor_3", "5")]
    [InlineData(MissionType.ReachFloorAny, 9.0, 0, "ReachFloorAny", "9")]
    [InlineData(MissionType.UnlockFactory, 9.0, 0, "UnlockFactory", "6")]
    public void GameWideCountersAreKeyedByTypeAndFactory(MissionType type, double value, int factory, string key, string expected)
    {
        Store.SetString(key, "5");
        Start(0);

        Progress(type, value, factory);

        Assert.Equal(expected, Store.GetString(key, ""));
    }

    [Fact]
    public void TableMissionOfAFactoryReadsThatFactorysCounter()
    {
        Start(0, "1\tReachFloor\tSingle\t3\t4\tReach floor {1} in factory {0}\tDiamond\t5");

        // Floor 6 in factory 2 must not count, because the row names factory 3. For such a row the
        // text takes the factory as {0} and the goal as {1}.
        Progress(MissionType.ReachFloor, 6, 2);
        Assert.Equal(0, Missions.CurMissionList[0].CurValue);
        Progress(MissionType.ReachFloor, 4, 3);

        Assert.Equal(4, Missions.CurMissionList[0].CurValue);
        Assert.Equal("Reach floor 4 in factory 3", Missions.CurMissionList[0].GetDescText());
    }

    [Fact]
    public void SpendingThroughNegativeEarningsLowersEarnProgressWithEvenRounding()
    {
        Random.Ints(1, 4);
        Start(10);
        var earn = Missions.CurMissionList[0];

        Progress(MissionType.Earn, 500);
        Progress(MissionType.Earn, -200);
        // 500 - 200 + 2.5 is 302.5, and the half goes to the even neighbour, 302 rather than 303.
        Progress(MissionType.Earn, 2.5);

        Assert.Equal(302, earn.CurValue);
        Assert.Equal("302", Store.GetString("MissionCur_0", ""));
    }

    [Fact]
    public void NonFiniteProgressNeverReachesTheSave()
    {
        Random.Ints(1, 4);
        Start(10);
        var earn = Missions.CurMissionList[0];
        Progress(MissionType.Earn, 40);

        // NaN is dropped and leaves 40, while infinity is held at the largest finite double. Each
        // logs one error, which gives the two counted at the end.
        Progress(MissionType.Earn, double.NaN);
        Assert.Equal(40, earn.CurValue);
        Progress(MissionType.Earn, double.PositiveInfinity);

        Assert.Equal(double.MaxValue, earn.CurValue);
        Assert.Equal(2, LogSink.Errors.Count());
    }
}
