/*
 * Loads the shipped text tables through LoadContent and checks them against the rules that game
 * code depends on. Most tests read the static cacheMap of each record type straight after loading,
 * so LoadContent has to run first in each test. Some checks cover keys, order and links between
 * tables; others add up bonuses with the Max helpers to show that costs and intervals keep a
 * margin. The last two tests push income to its top, once by formula and once in a started
 * headless game with a maxed save.
 */
using Mudworks.Tests.Shared;
using System.Globalization;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.RefData;

/// <summary>The authored tables: they load cleanly and keep the shapes and limits the game relies on.</summary>
public sealed class ContentTablesTests : IDisposable
{
    /// <summary>
    /// Ties the product table to the income bounds: there must be one speed row for each level from
    /// 1 to this one. Raising it without adding rows breaks ProductSpeedsCoverEveryLevel.
    /// </summary>
    private const int MaxFloorLevel = 25;
    /// <summary>
    /// Skill additions are multiplied by this level in MaxCeoAddition, and the maxed save stores it
    /// for each CEO.
    /// </summary>
    private const int MaxCeoLevel = 5;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own scope and
    /// Dispose ends it.
    /// </summary>
    private readonly GameScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void EveryTableLoadsCleanlyWithRows()
    {
        var log = LoadContent();

        Assert.Empty(log.Errors);
        var counts = log.Lines.Where(l => l.StartsWith("LoadTable:<", StringComparison.Ordinal)).ToList();
        // One count line per table is expected, so a table that is skipped or loaded twice shows
        // up here.
        Assert.Equal(RefDataMgr.TableCount, counts.Count);
        // The pattern needs the zero right after the colon, so cnt:10 passes and cnt:0 fails.
        Assert.All(counts, l => Assert.DoesNotMatch(@"cnt:0$", l));
    }

    [Fact]
    public void SignAndTaskTablesHaveTheirColumns()
    {
        var log = LoadContent();

        // LoadAll leaves these two tables out, so they are read from the output folder and parsed
        // directly.
        Tables.LoadText<RefSign>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "refdata", "sign.txt")));
        Tables.LoadText<RefTask>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "refdata", "task.txt")));

        Assert.Empty(log.Errors);
        Assert.NotEmpty(RefSign.cacheMap);
        Assert.NotEmpty(RefTask.cacheMap);
    }

    [Fact]
    public void UnitKeysRunFromZeroWithoutGaps()
    {
        LoadContent();

        // Sorted keys must equal 0, 1, 2 and so on up to Count - 1, so a gap or a different start
        // fails.
        Assert.Equal(Enumerable.Range(0, RefUnits.cacheMap.Count), RefUnits.cacheMap.Keys.Order());
        Assert.All(RefUnits.cacheMap.Values, u => Assert.NotEmpty(u.Part));
        Assert.Equal(RefUnits.cacheMap.Count, RefUnits.cacheMap.Values.Select(u => u.Part).Distinct().Count());
    }

    [Fact]
    public void WorldsAreConsecutiveFrom100AndSplitTheFactoriesInOrder()
    {
        LoadContent();
        var worlds = RefWorld.cacheMap.Values.ToList();

        // Worlds are compared in table order, without sorting, so rows that are out of sequence
        // fail even when their numbers are complete. The neighbour check below relies on the same
        // order.
        Assert.Equal(Enumerable.Range(100, worlds.Count), worlds.Select(w => w.Index));
        Assert.Equal(1, worlds[0].StartFactory);
        // Ranges must touch without overlapping: a world that ends at factory 3 must be followed
        // by one that starts at 4.
        for (var i = 1; i < worlds.Count; i++)
            Assert.Equal(worlds[i - 1].EndFactory + 1, worlds[i].StartFactory);
        var factories = RefFloor.cacheMap.Values.Select(f => f.Factory).Distinct().Order().ToList();
        // The last world's end fixes the number of factories. The floor table and the map table
        // must both cover exactly 1 to that number, so adding a world means extending all three.
        Assert.Equal(Enumerable.Range(1, worlds[^1].EndFactory), factories);
        Assert.Equal(factories, RefMap.cacheMap.Keys.Order());
    }

    [Fact]
    public void FloorsAreNumberedFromOneSixPerFactoryWithTheTradeOfTheirPlace()
    {
        LoadContent();
        var floors = RefFloor.cacheMap.Values.ToList();

        Assert.Equal(Enumerable.Range(1, floors.Count), floors.Select(f => f.FloorID));
        Assert.All(floors.GroupBy(f => f.Factory), g => Assert.Equal(6, g.Count()));
        foreach (var floor in floors)
        {
            // A remainder of 0 means the sixth place: floor 6 gives 6, floor 7 gives 1 and floor
            // 12 gives 6. The factory comes from whole division, so floor 12 is in (12 - 1) / 6 +
            // 1 = 2.
            var position = floor.FloorID % 6 == 0 ? 6 : floor.FloorID % 6;
            Assert.Equal((floor.FloorID - 1) / 6 + 1, floor.Factory);
            // The place number doubles as the ProductType value, the product id and the tip model,
            // so reordering that enum would break the floor rows.
            Assert.Equal((ProductType)position, floor.ProductType);
            Assert.Equal(position, floor.ProductID);
            Assert.Equal(position, floor.TipModel);
            Assert.Equal(FactoryType.Place, floor.FactoryType);
            Assert.True(floor.GrindRate >= 1, $"floor {floor.FloorID}");
        }
        Assert.Equal(0, RefFloor.GetRef(1)!.UnlockTime);
    }

    [Fact]
    public void ProductSpeedsCoverEveryLevel()
    {
        LoadContent();

        Assert.Equal(Enumerable.Range(1, MaxFloorLevel), RefProduct.cacheMap.Keys.Order());
        var speeds = RefProduct.cacheMap.Values.OrderBy(p => p.Lv).Select(p => p.Speed).ToList();
        Assert.All(speeds, s => Assert.True(s > 0));
        // Speeds in level order must equal the same speeds sorted, so a higher level may match the
        // one before it but never be slower.
        Assert.Equal(speeds.Order(), speeds);
    }

    [Fact]
    public void BoostsHaveOneRowPerKindWithDistinctMultiples()
    {
        LoadContent();
        var boosts = RefBoost.cacheMap.Values.ToList();

        // Comparing whole sequences catches both a kind without a row and a kind with two.
        Assert.Equal(Enum.GetValues<BoostType>(), boosts.Select(b => b.BoostType).Order());
        Assert.Equal(boosts.Count, boosts.Select(b => b.Multiple).Distinct().Count());
        Assert.All(boosts, b => Assert.True(b.Multiple > 1 && b.Time > 0));
    }

    [Fact]
    public void ResearchRowsNameExistingWorldsAndStayWithinSafeLimits()
    {
        LoadContent();
        var rows = RefUpgrade.cacheMap.Values.ToList();

        Assert.DoesNotContain(rows, r => r.ProfitType == ProfitType.FreeCash);
        // Costs and profits must be positive, and Max is limited to 50 levels.
        Assert.All(rows, r => Assert.True(r.Max >= 1 && r.Max <= 50 && r.BaseCost > 0 && r.Profit > 0, r.Name));
        Assert.All(rows.Where(r => r.UpgradeType == UpgradeType.Common), r => Assert.NotNull(RefWorld.GetRef(r.WorldID)));
        // World 0 stands for research that counts in each world. MaxResearch depends on this when
        // it adds such rows to a world's own.
        Assert.All(rows.Where(r => r.UpgradeType == UpgradeType.Epic), r => Assert.Equal(0, r.WorldID));
        // Both limits assume each research row is at Max. Cost bonuses that add up to 0.8 leave a
        // factor of 0.2 and pass, while 0.95 leaves 0.05 and fails. A chest bonus of 3.0 leaves
        // 180 - 150 = 30 seconds, the shortest interval allowed.
        foreach (var world in RefWorld.cacheMap.Keys)
        {
            Assert.True(1 - MaxResearch(ProfitType.ResearchCost, world) > 0.1, $"research cost in {world}");
            // The treasure chest comes every 180 s minus 50 s per 1.0 of this bonus.
            Assert.True(180 - 50 * MaxResearch(ProfitType.GoldProduct, world) >= 30, $"chest interval in {world}");
        }
    }

    [Fact]
    public void CeoSkillsResolveAndDiscountsStayAboveATenth()
    {
        LoadContent();

        foreach (var ceo in RefCEO.cacheMap.Values)
        {
            // Splitting an empty text still gives one empty piece, so a CEO without skills is
            // caught by the failed number parse and not by the length check. MaxCeoAddition parses
            // the same pieces without a guard.
            var pieces = ceo.Skills.Split(',');
            Assert.All(pieces, p => Assert.True(
                int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && RefCEOSkill.cacheMap.ContainsKey(index), ceo.Name));
            Assert.InRange(pieces.Length, 1, 3);
            Assert.True(ceo.Probability > 0 && ceo.Cost > 0, ceo.Name);
        }
        // Discounts are negative additions. An Add of -0.05 at level 5 takes off 0.25, and the sum
        // over all CEOs must leave more than a tenth of the base.
        foreach (var kind in Enum.GetValues<CEOSkillType>())
            Assert.True(1 + MaxCeoAddition(kind) > 0.1, kind.ToString());
    }

    [Fact]
    public void RewardsFollowTheContentRules()
    {
        LoadContent();

        Assert.All(RefShop.cacheMap.Values, s => Assert.Equal(UnLockType.Diamond, s.UnLockType));
        // For boost items, Value is a key into the boost table and not an amount.
        Assert.All(RefShop.cacheMap.Values.Where(s => s.ItemType == ItemType.Boost), s => Assert.True(RefBoost.cacheMap.ContainsKey(s.Value)));
        Assert.All(RefShop.cacheMap.Values, s => Assert.True(s.Param > 0 && s.Value >= 0));
        Assert.All(RefSpin.cacheMap.Values, s => Assert.NotEqual(RewardType.Item, s.RewardType));
        Assert.All(RefSpin.cacheMap.Values.Where(s => s.RewardType == RewardType.Diamond), s => Assert.InRange(s.Value, 1, 50));
        Assert.All(RefSpin.cacheMap.Values, s => Assert.True(s.Probability > 0));
        Assert.All(RefMission.cacheMap.Values, m => Assert.InRange(m.RewardValue, 3, 6));
        Assert.All(RefTipGift.cacheMap.Values, g => Assert.NotEqual(TipGiftType.None, g.TipGiftType));
        // Both gift kinds need at least one row, because the gift and chest timers each look for a
        // row of their own kind.
        Assert.Contains(RefTipGift.cacheMap.Values, g => g.TipGiftType == TipGiftType.Cash);
        Assert.Contains(RefTipGift.cacheMap.Values, g => g.TipGiftType == TipGiftType.GoldProduct);
        Assert.All(RefTipGuide.cacheMap.Values, g => Assert.True(g.Time > 0));
    }

    [Fact]
    public void MissionsCountTheirGoalsOnTheRightCounters()
    {
        LoadContent();
        // Row counts serve as the highest floor and factory numbers, which holds because both
        // tables are numbered from 1 without gaps.
        var lastFloor = RefFloor.cacheMap.Count;
        var factories = RefMap.cacheMap.Count;

        foreach (var m in RefMission.cacheMap.Values)
        {
            // The upper limit depends on what is counted: factories overall, the six floors inside
            // one named factory, or floors across the whole game. A goal above its limit could
            // never be reached. FactorId must be 0 where no single factory is meant.
            switch (m.MissionType)
            {
                case MissionType.UnlockFactory:
                    Assert.Equal(0, m.FactorId);
                    Assert.InRange(m.Condition, 1, factories);
                    break;
                case MissionType.ReachFloor:
                    Assert.InRange(m.FactorId, 1, factories);
                    Assert.InRange(m.Condition, 1, 6);
                    break;
                case MissionType.ReachFloorAny:
                    Assert.Equal(0, m.FactorId);
                    Assert.InRange(m.Condition, 1, lastFloor);
                    break;
                // A new mission type fails here until a case with its own limits is added.
                default:
                    Assert.Fail($"mission {m.MissionId} has type {m.MissionType}");
                    break;
            }
        }
    }

    [Fact]
    public void GodHasBothLinesWithSaneValuesAtEveryLevel()
    {
        LoadContent();
        var speed = RefGod.GetRef(0)!;
        var lifespan = RefGod.GetRef(1)!;

        Assert.Equal(3f, speed.BaseValue);
        // The value must stay above zero after nine steps down. From 3, an Addtion of -0.3 leaves
        // 0.3 and passes, while -0.4 would give -0.6.
        Assert.True(speed.Addtion < 0 && speed.BaseValue + speed.Addtion * 9 > 0);
        Assert.True(lifespan.Addtion > 0 && lifespan.BaseValue >= 1);
        Assert.All(new[] { speed, lifespan }, g => Assert.True(g.BaseCost > 0 && g.CostMul > 0));
    }

    [Fact]
    public void EveryDescFormatsWithTheArgumentsItIsGiven()
    {
        LoadContent();

        // Finding the argument in the result proves that the placeholder is there. A placeholder
        // with a higher number than the arguments supplied makes string.Format throw, which fails
        // the test too.
        Assert.All(RefUpgrade.cacheMap.Values, r => Assert.Contains("+10%", string.Format(CultureInfo.InvariantCulture, r.Desc, "+10%")));
        Assert.All(RefCEOSkill.cacheMap.Values, s => Assert.Contains("+35", string.Format(CultureInfo.InvariantCulture, s.Desc, "+35")));
        Assert.All(RefAchievement.cacheMap.Values, a => Assert.Contains("1234", string.Format(CultureInfo.InvariantCulture, a.Desc, "1234")));
        foreach (var m in RefMission.cacheMap.Values)
        {
            // The position of the goal count depends on FactorId: it is {1} after the factory
            // number when one is set, and {0} otherwise.
            var text = m.FactorId != 0
                ? string.Format(CultureInfo.InvariantCulture, m.Desc, m.FactorId, "1234")
                : string.Format(CultureInfo.InvariantCulture, m.Desc, "1234");
            Assert.Contains("1234", text);
        }
        // These texts are expected to hold no placeholders, so a brace would reach the player as
        // it stands. Empty texts fail as well.
        var plain = RefShop.cacheMap.Values.Select(s => s.Desc)
            .Concat(RefTipGift.cacheMap.Values.Select(g => g.Desc))
            .Concat(RefTipGuide.cacheMap.Values.Select(g => g.Desc))
            .Concat(RefTipNews.cacheMap.Values.SelectMany(n => new[] { n.Title, n.Desc }))
            .Concat(RefCEO.cacheMap.Values.SelectMany(c => new[] { c.Name, c.Desc }))
            .Concat(RefUpgrade.cacheMap.Values.Select(r => r.Name));
        Assert.All(plain, t => Assert.True(t.Length > 0 && t.IndexOfAny(new[] { '{', '}' }) < 0, t));
    }

    [Fact]
    public void TheFirstUpgradeIsAffordableWithinHalfAMinuteOfTheFirstFloor()
    {
        LoadContent();
        var floor = RefFloor.GetRef(1)!;

        var incomePerSecond = 10 * RefProduct.GetRef(1)!.Speed / 2;
        // The cost is 120 times GrindRate. With a GrindRate of 1, income must reach 120 / 30 = 4
        // per second, which needs a Speed of at least 0.8.
        var firstUpgrade = 10 * 4 * floor.GrindRate * 3 * 1;
        Assert.True(firstUpgrade / incomePerSecond <= 30);
    }

    [Fact]
    public void UnlockWaitsGrowFromNothingToHours()
    {
        LoadContent();
        var waits = RefFloor.cacheMap.Values.Select(f => f.UnlockTime).ToList();

        // The first entry is taken in table order, so floor 1 has to come first. The upper limit
        // of 24 * 60 is 1440.
        Assert.Equal(0, waits[0]);
        Assert.True(waits.Max() >= 60);
        Assert.All(waits, w => Assert.InRange(w, 0, 24 * 60));
    }

    [Fact]
    public void LargestReachableAmountIsFiniteAndPrintsWithASuffix()
    {
        LoadContent();
        var last = RefFloor.cacheMap.Values.MaxBy(f => f.FloorID)!;
        // Prestige doubles per place in the factory, so a last floor in sixth place gives 2 to the
        // power 6, or 64.
        var prestige = Math.Pow(2, last.FloorID % 6 == 0 ? 6 : last.FloorID % 6);
        var speed = RefProduct.cacheMap.Values.Max(p => p.Speed);
        // Achievement profit adds up within a world, so the best world counts. The lower bound of
        // 1 keeps small sums from shrinking the result.
        var achievement = Math.Max(1, RefAchievement.cacheMap.Values.GroupBy(a => a.WorldID).Max(g => g.Sum(a => a.Profit)));
        // Multiples of boosts running together are added, not multiplied: 2 and 4 give 6.
        var boosts = RefBoost.cacheMap.Values.Sum(b => b.Multiple);
        // The level part is 10 + 7 * 24 = 178 at level 25. Research maxima are picked per type and
        // may come from different worlds, so the product can exceed what one world allows but does
        // not fall below it.
        var gain = prestige * Math.Pow(10, last.FloorID - 1) * (10 + 7 * (MaxFloorLevel - 1))
            * (1 + MaxCeoAddition(CEOSkillType.Profits))
            * (1 + MaxResearchAnywhere(ProfitType.ProductPrice)) * (1 + MaxResearchAnywhere(ProfitType.Revenue)) * achievement;
        // Income with every bonus at its top, the speed boost and every shop boost running at once.
        var income = gain * speed * (1 + MaxResearchAnywhere(ProfitType.Efficiency)) / 2
            * (1 + MaxResearchAnywhere(ProfitType.ConveyorSpeed)) * 3 * boosts;
        var upgrade = prestige * Math.Pow(10, last.FloorID) * 12 * last.GrindRate * (MaxFloorLevel - 1);
        var yearOfIncome = income * 365 * 24 * 3600;

        // double.MaxValue is added to test the formatter at the very end of the range, beyond what
        // the tables produce.
        foreach (var amount in new[] { income, upgrade, yearOfIncome, double.MaxValue })
        {
            Assert.True(double.IsFinite(amount));
            var text = AcNumMgr.ACNum(amount, false, 3);
            Assert.True(char.IsLetter(text[^1]), text);
        }
    }

    [Fact]
    public void TheRealLastFloorAtEveryMaximumEarnsAFiniteAmountThatPrintsWithASuffix()
    {
        LoadContent();
        var last = RefFloor.cacheMap.Values.MaxBy(f => f.FloorID)!;
        // Single throws when no world, or more than one, contains the last factory, so overlapping
        // ranges fail here too.
        var world = RefWorld.cacheMap.Values.Single(w => last.Factory >= w.StartFactory && last.Factory <= w.EndFactory);
        // The save is filled before the game starts, because the managers take their levels and
        // states from it. Keys are built with the game's own constants and SaveKey, so a changed
        // key format carries over to this test.
        var store = new MemoryPreferenceStore();
        store.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, world.Index);
        store.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, last.Factory);
        store.SetInt(FloorInfo.SaveKey(FloorInfo.FLOOR_LEVEL, last.FloorID, last.Factory), MaxFloorLevel);
        store.SetInt(FloorInfo.SaveKey(FloorInfo.FLOOR_PRESTIGE_LEVEL, last.FloorID, last.Factory), last.FloorID % 6 == 0 ? 6 : last.FloorID % 6);
        foreach (var research in RefUpgrade.cacheMap.Values)
            store.SetInt(string.Format(CultureInfo.InvariantCulture, UpgradeInfo.UPGRADE_LV_KEY, research.Index), research.Max);
        foreach (var ceo in RefCEO.cacheMap.Values)
            store.SetInt(CEOInfo.CEO_LV_KEY + ceo.Index.ToString(CultureInfo.InvariantCulture), MaxCeoLevel);
        foreach (var achievement in RefAchievement.cacheMap.Values)
            store.SetInt(string.Format(CultureInfo.InvariantCulture, AchievementData.ACHIEVEMENT_STATE_KEY, achievement.Index), (int)AchievementState.Complete);

        using var game = HeadlessGame.Start(store);
        var floor = FactoryMgr.Instance.FactoryDic[last.Factory].GetFloorInfoFromID(last.FloorID)!;
        // Every maximum took hold, so this really is the top of the game.
        Assert.Equal(MaxFloorLevel, floor.Level);
        Assert.Equal(last.FloorID % 6 == 0 ? 6 : last.FloorID % 6, floor.PrestigeLv);
        Assert.True(CEOMgr.Instance.GetTypeAddition(CEOSkillType.Profits) > 0);
        Assert.True(UpgradeMgr.Instance.GetProfit(ProfitType.ProductPrice) > 0);
        Assert.True(AchievementMgr.Instance.GetProfit(world.Index) > 0);

        // The speed boost and every shop boost at once, for a year.
        var income = floor.GetBaseSecondIncome() * FactoryMgr.Instance.BoostMul * RefBoost.cacheMap.Values.Sum(b => b.Multiple);
        // Amounts must also be above zero, since a zero income would be finite and still mean that
        // the setup had failed.
        foreach (var amount in new[] { income, income * 365 * 24 * 3600, floor.GetUpgradeCost() })
        {
            Assert.True(double.IsFinite(amount) && amount > 0, amount.ToString(CultureInfo.InvariantCulture));
            var text = AcNumMgr.ACNum(amount, false, 3);
            Assert.True(char.IsLetter(text[^1]), text);
        }
    }

    /// <summary>
    /// Adds Profit * Max over the rows of one type that belong to the world or to world 0: two rows
    /// of 0.05 with Max 10 give 1.0.
    /// </summary>
    private static float MaxResearch(ProfitType type, int world) =>
        RefUpgrade.cacheMap.Values
            .Where(r => r.ProfitType == type && (r.WorldID == world || r.WorldID == 0))
            .Sum(r => r.Profit * r.Max);

    private static float MaxResearchAnywhere(ProfitType type) => RefWorld.cacheMap.Keys.Max(w => MaxResearch(type, w));

    /// <summary>
    /// Sums over CEOs and not over distinct skills, so a skill shared by two CEOs counts twice. A
    /// skill number missing from the table throws.
    /// </summary>
    private static float MaxCeoAddition(CEOSkillType type) =>
        RefCEO.cacheMap.Values
            .SelectMany(c => c.Skills.Split(','))
            .Select(p => RefCEOSkill.cacheMap[int.Parse(p, CultureInfo.InvariantCulture)])
            .Where(s => s.CEOSkillType == type)
            .Sum(s => s.Add * MaxCeoLevel);

    /// <summary>
    /// The content folder must be set before LoadAll, which reads from it. The returned sink holds
    /// what loading logged, so callers can check for errors.
    /// </summary>
    private CapturingLogSink LoadContent()
    {
        _scope.UseContentFolder();
        Tables.LoadAll();
        return _scope.LogSink;
    }
}
