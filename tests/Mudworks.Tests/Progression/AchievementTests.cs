/*
 * Tests achievements from table row to claimed profit. Start loads the rows and runs Init, Produce
 * sends the message that adds progress, and Complete claims the reward. Progress and claims are
 * then read from the data objects, the store and the messages caught by Capture. The current world
 * matters throughout: only production in an achievement's own world counts, and moving on to a new
 * world skips what was left unfinished.
 */
namespace Mudworks.Tests.Progression;

public sealed class AchievementTests : ProgressionTest
{
    /// <summary>
    /// The rows in the tests are tab-separated in this order; a shifted field would be read as
    /// another column.
    /// </summary>
    private const string Columns = "Index\tWorldID\tAchievementType\tDesc\tProductID\tCondition\tProfit\tDifficulty";

    /// <summary>
    /// Tests begin in world 100, so rows with that WorldID can make progress and rows of other
    /// worlds cannot.
    /// </summary>
    public AchievementTests() => FactoryMgr.Instance.CurWorldID = 100;

    private static AchievementMgr Achievements => AchievementMgr.Instance;

    /// <summary>
    /// Saved progress and states must be in the store before this call, because Init reads them.
    /// </summary>
    private static void Start(params string[] rows)
    {
        Load(RefAchievement.cacheMap, Columns, rows);
        Achievements.Init();
    }

    /// <summary>
    /// Single throws if the index is missing or occurs twice, so a badly loaded table fails at
    /// once.
    /// </summary>
    private static AchievementData Data(int index) => Achievements.infoDic.Values
        .SelectMany(i => i.dataList).Single(d => d.refAchievement.Index == index);

    private static void Produce(int productID, int count = 1) =>
        Send.SendMsg(SendType.AddAchievement, SendArg.Enum(AchievementType.Product), productID, count);

    /// <summary>
    /// 100 × 0.33 gives 33, and 7 × 0.5 = 3.5 is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(100, 1.5f, 150)]
    [InlineData(100, 0.33f, 33)]
    [InlineData(7, 0.5f, 3)]
    public void GoalIsConditionTimesDifficultyTruncated(int condition, float difficulty, int expected)
    {
        Start($"1\t100\tProduct\tMake {{0}}\t0\t{condition}\t0.5\t{difficulty}");

        Assert.Equal(expected, Data(1).GetCondition());
        Assert.Equal($"Make {expected}", Data(1).GetDesc());
    }

    /// <summary>
    /// Product 0 in a row accepts any product, while product 2 accepts only itself.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(0, 5, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(2, 5, 0)]
    public void OnlyTheRowsProductOrAnyProductCounts(int rowProduct, int made, int expected)
    {
        Start($"1\t100\tProduct\tMake {{0}}\t{rowProduct}\t10\t0.5\t1");

        Produce(made);

        Assert.Equal(expected, Data(1).CurValue);
    }

    [Fact]
    public void UnitsMadeInAnotherWorldDoNotCount()
    {
        Start("1\t101\tProduct\tMake {0}\t0\t10\t0.5\t1");

        Produce(1);

        Assert.Equal(0, Data(1).CurValue);
    }

    [Fact]
    public void ProgressStopsAtTheFirstValueReachingTheGoalAndIsSavedOnlyOnSave()
    {
        Start("1\t100\tProduct\tMake {0}\t0\t3\t0.5\t1");
        var ready = Capture(SendType.AchievementCanComplete);

        // The goal is 3. Progress goes from 2 to 4 without being cut back to the goal, and the
        // third batch is ignored, so the ready message is sent only once.
        Produce(1, 2);
        Produce(1, 2);
        Produce(1, 2);

        Assert.Equal(4, Data(1).CurValue);
        Assert.Single(ready);
        Assert.Equal(1, Achievements.GetCanCompleteCount());
        Assert.False(Store.HasKey("AchievementCurValue_1"));
        Send.SendMsg(SendType.SaveGame);
        Assert.Equal(4, Store.GetInt("AchievementCurValue_1", 0));
    }

    [Fact]
    public void ClaimsAddTheirProfitAndAZeroProfitSendsNoChange()
    {
        Start(
            "1\t100\tProduct\tMake {0}\t0\t1\t0.5\t1",
            "2\t100\tProduct\tMake {0}\t0\t1\t1.0\t1",
            "3\t100\tProduct\tMake {0}\t0\t1\t0\t1",
            "4\t101\tProduct\tMake {0}\t0\t1\t2.0\t1");
        var changes = Capture(SendType.AchievementProfitChange);
        Produce(1);

        Data(1).Complete();
        Data(2).Complete();
        Assert.Equal(2, changes.Count);
        Data(3).Complete();

        // The third claim has a profit of 0 and adds no message. The total is 0.5 + 1.0 = 1.5, and
        // the row in world 101 made no progress, so that world stays at 0.
        Assert.Equal(2, changes.Count);
        Assert.Equal(1.5f, Achievements.GetProfit(100), 5);
        Assert.Equal(0f, Achievements.GetProfit(101));
        Assert.Equal(3, Store.GetInt("AchievementState_1", 0));
    }

    /// <summary>
    /// In turn: one short of the goal, finished but already skipped, and finished while still in
    /// progress. Only the last changes state and sends a message.
    /// </summary>
    [Theory]
    [InlineData(4, AchievementState.Doing, AchievementState.Doing)]
    [InlineData(5, AchievementState.Skip, AchievementState.Skip)]
    [InlineData(5, AchievementState.Doing, AchievementState.Complete)]
    public void OnlyAFinishedAchievementStillBeingWorkedOnCanBeClaimed(int progress, AchievementState saved, AchievementState expected)
    {
        Store.SetInt("AchievementCurValue_1", progress);
        Store.SetInt("AchievementState_1", (int)saved);
        Start("1\t100\tProduct\tMake {0}\t0\t5\t0.5\t1");
        var changes = Capture(SendType.AchievementProfitChange);

        Data(1).Complete();

        Assert.Equal(expected, Data(1).State);
        Assert.Equal(expected == AchievementState.Complete ? 1 : 0, changes.Count);
    }

    [Fact]
    public void ItemTextsShowTheRewardAndTheProgressAgainstTheGoal()
    {
        Worlds();
        Load(RefMap.cacheMap, "Index\tMapName\tShowZoo\tFactoryType", "1\tValley\tFalse\tPlace");
        Start("1\t100\tProduct\tMake {0}\t0\t5\t0.5\t1");
        Produce(1, 2);

        Assert.Equal("Reward: Place profit X0.5", Data(1).GetRewardText());
        Assert.Equal("2/5", Data(1).GetProgressText());
        // Two of five made is 2 / 5 = 0.4.
        Assert.Equal(0.4f, Data(1).GetProgress(), 5);
    }

    [Fact]
    public void AGoalThatTruncatesToZeroIsMetFromTheStart()
    {
        // 1 × 0.5 is cut to a goal of 0. Progress must then read as full, since dividing by that
        // goal gives no usable number.
        Start("1\t100\tProduct\tMake {0}\t0\t1\t0.5\t0.5");

        Assert.Equal(0, Data(1).GetCondition());
        Assert.Equal(1f, Data(1).GetProgress());
        Assert.Equal(1, Achievements.GetCanCompleteCount());
    }

    [Fact]
    public void SavedClaimsCountAtStart()
    {
        Store.SetInt("AchievementState_1", 3);

        Start("1\t100\tProduct\tMake {0}\t0\t1\t0.5\t1", "2\t100\tProduct\tMake {0}\t0\t1\t1.0\t1");

        // Only the first row was saved as claimed, so the second row's 1.0 is left out.
        Assert.Equal(0.5f, Achievements.GetProfit(100));
    }

    [Fact]
    public void EnteringTheNextWorldSkipsWhatIsUnfinishedBehindAndKeepsClaims()
    {
        Store.SetInt("AchievementState_2", 3);
        Start(
            "1\t100\tProduct\tMake {0}\t0\t5\t0.5\t1",
            "2\t100\tProduct\tMake {0}\t0\t5\t1.0\t1",
            "3\t101\tProduct\tMake {0}\t0\t5\t0.5\t1",
            "4\t102\tProduct\tMake {0}\t0\t5\t0.5\t1",
            "5\t103\tProduct\tMake {0}\t0\t5\t0.5\t1");

        // The world is changed before the message goes out, so its handlers already see 101.
        FactoryMgr.Instance.CurWorldID = 101;
        Send.SendMsg(SendType.WorldChange, 4);

        Assert.Equal(AchievementState.Skip, Data(1).State);
        Assert.Equal(2, Store.GetInt("AchievementState_1", 0));
        Assert.Equal(AchievementState.Complete, Data(2).State);
        Assert.Equal(AchievementState.Doing, Data(3).State);
        Assert.Equal(1.0f, Achievements.GetProfit(100));
        // The list holds the current world and the next one; row 5, two worlds ahead, is left out,
        // as are the rows of world 100.
        Assert.Equal(new[] { 3, 4 }, Achievements.GetDataList().Select(d => d.refAchievement.Index));
    }
}
