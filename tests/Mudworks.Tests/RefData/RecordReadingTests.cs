/*
 * Checks how record types turn text cells into typed values and which errors they report. Each
 * entry in Cases holds a description, a load action, a read function, the expected text and the
 * expected errors. The one test method loads a single row, reads it back through Show and then
 * compares the log. Load and Show keep the entries short by building the table text and joining
 * the values.
 */
using Mudworks.Tests.Shared;
using System.Globalization;
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.RefData;

/// <summary>Records read their own columns with the right cell rules.</summary>
public sealed class RecordReadingTests : IDisposable
{
    /// <summary>
    /// The actions in Cases fill static tables, so they must run while this scope is alive.
    /// </summary>
    private readonly GameScope _scope = new();

    /// <summary>
    /// Loading and reading are passed as delegates, so building the list touches no table; the work
    /// happens inside the test. Errors name row 3 because the text starts with a description line
    /// and a header line, which puts the data third. Casting an enum to int in a read shows its
    /// number where the name alone would not prove the value.
    /// </summary>
    public static TheoryData<string, Action, Func<string>, string, string[]> Cases => new()
    {
        {
            "a fractional unlock wait reads as a whole number: 0, reported",
            Load<RefFloor>("FloorID\tFactory\tGrindRate\tUnlockTime\tFactoryType\tProductID\tProductType\tTipModel", "4\t1\t2\t2.5\tPlace\t4\tEgg\t4"),
            () => Show(RefFloor.GetRef(4)!.UnlockTime, RefFloor.GetRef(4)!.ProductType, RefFloor.GetRef(4)!.FactoryType),
            "0|Egg|Place",
            new[] { "表\"RefFloor\"：第3行第UnlockTime列数据填写错误: 2.5" }
        },
        {
            "a boost multiple keeps its fraction; enum names ignore case",
            Load<RefBoost>("Index\tBoostType\tMultiple\tTime\tIconStr", "0\tboost_x4\t2.5\t60\tb4"),
            () => Show(RefBoost.GetRef(0)!.BoostType, RefBoost.GetRef(0)!.Multiple, RefBoost.GetRef(0)!.Time),
            "Boost_x4|2.5|60",
            Array.Empty<string>()
        },
        {
            "a boost kind that does not exist reads as the first kind",
            Load<RefBoost>("Index\tBoostType\tMultiple\tTime\tIconStr", "0\tBoost_x3\t3\t60\tb3"),
            () => Show(RefBoost.GetRef(0)!.BoostType),
            "Boost_x2",
            new[] { "字段名BoostType:填写错误 BoostType枚举不存在Boost_x3这个值, 将返回一个默认值" }
        },
        {
            "the world name is read from the MapName column",
            Load<RefWorld>("Index\tWorldID\tWorldName\tStartFactory\tEndFactory", "100\t100\tValley\t1\t3"),
            () => Show(RefWorld.GetRef(100)!.WorldName, RefWorld.GetRef(100)!.EndFactory),
            "|3",
            new[] { "表\"RefWorld\"：第3行第MapName列数据填写错误: " }
        },
        {
            "an empty factory kind reads as value 0",
            Load<RefMap>("Index\tMapName\tShowZoo\tFactoryType", "2\tFactory_1_2\ttrue\t"),
            () => Show(RefMap.GetRef(2)!.MapName, RefMap.GetRef(2)!.ShowZoo, (int)RefMap.GetRef(2)!.FactoryType),
            "Factory_1_2|True|0",
            Array.Empty<string>()
        },
        {
            "a mission counter named in lower case",
            Load<RefMission>("MissionId\tMissionType\tMissionMethod\tFactorId\tCondition\tDesc\tRewardType\tRewardValue", "9\tplaytime\tSingle\t0\t5\tPlay {0}\tdiamond\t4"),
            () => Show(RefMission.GetRef(9)!.MissionType, (int)RefMission.GetRef(9)!.MissionType, RefMission.GetRef(9)!.RewardType, RefMission.GetRef(9)!.Desc),
            "PlayTime|100|Diamond|Play {0}",
            Array.Empty<string>()
        },
        {
            "a skill that is not in the table",
            Load<RefCEOSkill>("Index\tCEOSkillType\tDesc\tAdd", "1\tProfits\tIncome {0}%\t0.07"),
            () => Show(RefCEOSkill.GetRef(7) == null, RefCEOSkill.GetRef(1)!.Add),
            "True|0.07",
            new[] { "error RefCEOSkill key:7" }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReadsColumnsByTheirRules(string name, Action load, Func<string> read, string expected, string[] errors)
    {
        var log = _scope.LogSink;

        // The order matters: a lookup can log an error itself, as the missing skill with key 7
        // does, so the log is compared after read has run.
        load();

        // Assert.True is used so that a failure prints the case description.
        Assert.True(expected == read(), name);
        // The whole list is compared in order, so an empty array demands that nothing was
        // reported.
        Assert.Equal(errors, log.Errors);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Returns the action without running it. The first line stands in for the description row that
    /// the loader skips before the header.
    /// </summary>
    private static Action Load<T>(string header, string row) where T : RefRecord<T>, new() =>
        () => Tables.LoadText<T>("columns\n" + header + "\n" + row + "\n");

    /// <summary>
    /// The invariant culture keeps 2.5 from turning into 2,5 on some machines. Enums print their
    /// name and booleans print True or False.
    /// </summary>
    private static string Show(params object[] values) =>
        string.Join("|", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));
}
