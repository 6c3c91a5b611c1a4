using System.Globalization;
using System.Text;
using Mudworks.Engine;
using Mudworks.Tests.Shared;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Economy;

/// <summary>
/// A fresh game state for model tests: no singletons, an empty bus and store, a wall clock the test moves,
/// captured log lines, and small tables loaded from text.
/// </summary>
internal sealed class EconomyScope : IDisposable
{
    public const long StartTime = 1_000_000;

    private readonly GameScope _scope;

    public EconomyScope(int factories = 1, int worldSize = 0, Func<int, int>? unlockMinutes = null, IPreferenceStore? store = null)
    {
        _scope = new GameScope(store);
        Now = StartTime;
        Runtime.Current.Clock.WallClock = () => DateTime.UnixEpoch.AddSeconds(Now);
        Tables.LoadText<RefFloor>(FloorTable(factories, unlockMinutes ?? (_ => 0)));
        Tables.LoadText<RefWorld>(WorldTable(factories, worldSize == 0 ? factories : worldSize));
        Tables.LoadText<RefProduct>(ProductTable);
        Tables.LoadText<RefBoost>(BoostTable);
    }

    public CapturingLogSink LogSink => _scope.LogSink;

    /// <summary>Unix seconds of the wall clock.</summary>
    public long Now { get; set; }

    public IPreferenceStore Store => Runtime.Current.Preferences;

    /// <summary>The boost rows: ×2 for 600 s, ×4 for 300 s and ×5 for 60 s.</summary>
    public const string BoostTable = "boosts\nIndex\tBoostType\tMultiple\tTime\tIconStr\n" +
        "1\tBoost_x2\t2\t600\tb2\n2\tBoost_x4\t4\t300\tb4\n3\tBoost_x5\t5\t60\tb5\n";

    /// <summary>Six floors per factory, grind rate 1, trades in floor order.</summary>
    public static string FloorTable(int factories, Func<int, int> unlockMinutes)
    {
        var text = new StringBuilder("floors\nFloorID\tFactory\tGrindRate\tUnlockTime\tFactoryType\tProductID\tProductType\tTipModel\n");
        for (var id = 1; id <= factories * 6; id++)
            text.Append($"{id}\t{(id - 1) / 6 + 1}\t1\t{unlockMinutes(id)}\tPlace\t{id}\t{(id - 1) % 6 + 1}\t1\n");
        return text.ToString();
    }

    /// <summary>Worlds from 100 of <paramref name="worldSize"/> factories each.</summary>
    public static string WorldTable(int factories, int worldSize)
    {
        var text = new StringBuilder("worlds\nIndex\tWorldID\tMapName\tStartFactory\tEndFactory\n");
        for (var w = 0; w * worldSize < factories; w++)
            text.Append($"{100 + w}\t{100 + w}\tWorld{w}\t{w * worldSize + 1}\t{Math.Min(factories, (w + 1) * worldSize)}\n");
        return text.ToString();
    }

    /// <summary>Speed 2 (a one-second cycle) for levels 2 to 25, so level 1 runs at the default speed.</summary>
    public static string ProductTable { get; } =
        "products\nLv\tSpeed\n" + string.Concat(Enumerable.Range(2, 24).Select(lv => $"{lv}\t2\n"));

    /// <summary>One research upgrade of this type for every world, bought up to <paramref name="level"/>.</summary>
    public void Research(ProfitType type, float profit, int level = 1)
    {
        Tables.LoadText<RefUpgrade>("upgrades\nIndex\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate\n" +
            $"1\t0\tCommon\tResearch\ticon\tdesc\t1\t{profit.ToString(CultureInfo.InvariantCulture)}\t{type}\t10\t1\n");
        Store.SetInt("1_UpgradeLv", level);
        UpgradeMgr.Instance.Init();
    }

    /// <summary>One CEO with one skill of this kind, hired at level 1 in an earlier run unless <paramref name="hired"/> is false.</summary>
    public void Ceo(CEOSkillType skill, float add, bool hired = true)
    {
        Tables.LoadText<RefCEOSkill>("skills\nIndex\tCEOSkillType\tDesc\tAdd\n" +
            $"1\t{skill}\tdesc\t{add.ToString(CultureInfo.InvariantCulture)}\n");
        Tables.LoadText<RefCEO>("ceos\nIndex\tName\tSkills\tProbability\tCost\tIcon\tDesc\tBuildingID\tBuildingName\n" +
            "1\tAda\t1\t1\t10\tceo1\tdesc\t0\t\n");
        Store.SetInt(CEOInfo.CEO_LV_KEY + "1", hired ? 1 : 0);
        CEOMgr.Instance.Init();
    }

    /// <summary>Every message of these types sent from now on, with its arguments.</summary>
    public List<(SendType Type, object[] Args)> Record(params SendType[] types)
    {
        var sent = new List<(SendType, object[])>();
        foreach (var type in types)
            Send.RegisterMsg(type, args => sent.Add((type, args.ToObjects())));
        return sent;
    }

    /// <summary>Starts the economy managers the way start-up does.</summary>
    public FactoryMgr StartEconomy()
    {
        CurrencyMgr.Instance.Init();
        BoostMgr.Instance.Init();
        OfflineMgr.Instance.Init();
        FactoryMgr.Instance.Init();
        return FactoryMgr.Instance;
    }

    /// <summary>Saves a floor's state the way a previous run would have left it.</summary>
    public void SaveFloor(int floorId, int level, int prestige = 0, long unlockTime = 0, int workers = 0)
    {
        var suffix = $"_{floorId}_{(floorId - 1) / 6 + 1}";
        Store.SetInt("FLOOR_LEVEL" + suffix, level);
        Store.SetInt("FLOOR_PRESTIGE_LEVEL" + suffix, prestige);
        Store.SetString("FLOOR_UNLOCK_TIME" + suffix, unlockTime.ToString(CultureInfo.InvariantCulture));
        Store.SetInt("WorkerCount" + suffix, workers);
    }

    /// <summary>Factory 1 earning 100 coins a second: floor 2 open at level 1, its product on a one-second cycle.</summary>
    public void SaveHundredPerSecond()
    {
        Tables.LoadText<RefProduct>(ProductTable + "1\t2\n");
        SaveFloor(2, 1);
    }

    public static FloorInfo Floor(int floorId) =>
        FactoryMgr.Instance.FactoryDic[(floorId - 1) / 6 + 1].GetFloorInfoFromID(floorId)!;

    /// <summary>A new process over the same store: singletons and bus dropped, the tables kept.</summary>
    public void Restart()
    {
        var store = Store;
        GameReset.All();
        Runtime.Reset(store);
        Runtime.Current.Clock.WallClock = () => DateTime.UnixEpoch.AddSeconds(Now);
    }

    public void Frame(float deltaTime) => Runtime.Current.Tick(deltaTime);

    public void Dispose() => _scope.Dispose();
}
