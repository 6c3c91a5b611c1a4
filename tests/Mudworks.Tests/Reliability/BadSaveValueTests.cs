using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Reliability;

/// <summary>
/// Saves edited by hand, written by another build or damaged: every key the game reads, set at once to one kind of
/// bad value, through the start-up, 30 s of play with an autosave, a quit and a restart.
/// </summary>
public sealed class BadSaveValueTests
{
    private static readonly Lazy<Dictionary<string, string>> GameKeys = new(ReadAtStartup);

    public static TheoryData<string> Kinds =>
        ["wrong type", "NaN", "+inf", "-inf", "negative", "huge", "empty", "unicode", "unknown keys"];

    /// <summary>A saved level that would crash or hang, what the game reads instead, and the key its error line names.</summary>
    public static TheoryData<string, int, Func<int>, int> Clamps => new()
    {
        { "FLOOR_LEVEL_1_1", 999, () => Floor(1).Level, 25 },
        { "FLOOR_LEVEL_1_1", -3, () => Floor(1).Level, 0 },
        { "FLOOR_PRESTIGE_LEVEL_2_1", 99, () => Floor(2).PrestigeLv, 2 },
        { "FLOOR_PRESTIGE_LEVEL_2_1", -1, () => Floor(2).PrestigeLv, 0 },
        // The floor view recreates the workers.
        { "WorkerCount_1_1", 99, () => { Floor(1).InitWorker(); return Floor(1).WorkerInfoList.Count; }, 5 },
        { "1_UpgradeLv", 999, () => Research(1).Lv, 20 },
        { "1_UpgradeLv", -8, () => Research(1).Lv, 0 },
        { "CEOLv_1", 99, () => CEOMgr.Instance.infoList[0].Lv, 5 },
        { "HireCEOCount", -4, () => CEOMgr.Instance.HireCount, 0 },
        { "CUR_WORLD_ID_KEY", 7, () => FactoryMgr.Instance.CurWorldID, 100 },
        { "CURRENT_FACTORY_ID_KEY", 999, () => FactoryMgr.Instance.CurFactoryID, 1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKeyOfTheGameHoldingABadValueStartsAndPlays(string kind)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, type) in GameKeys.Value)
            Write(store, key, type, kind);

        using var game = HeadlessGame.Start(store);
        // As the floor views do when they are built.
        for (var id = 1; id <= RefFloor.cacheMap.Count; id++)
            FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(id)?.InitWorker();
        game.RunSeconds(Launch.AUTOSAVE_INTERVAL + 1);
        game.Quit();
        game.Restart();
        game.RunSeconds(1);

        Assert.True(double.IsFinite(CurrencyMgr.Instance.Gold), "gold " + CurrencyMgr.Instance.Gold);
        Assert.True(double.IsFinite(CurrencyMgr.Instance.Diamond), "diamonds " + CurrencyMgr.Instance.Diamond);
    }

    [Theory]
    [MemberData(nameof(Clamps))]
    public void ALevelThatWouldCrashIsClampedWithAnErrorLine(string key, int saved, Func<int> read, int expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("FLOOR_LEVEL_1_1", 1);
        store.SetInt(key, saved);

        using var game = HeadlessGame.Start(store);
        game.RunSeconds(Launch.AUTOSAVE_INTERVAL + 1);

        Assert.Equal(expected, read());
        Assert.Contains(game.LogSink.Errors, e => e.StartsWith(key + " "));
    }

    private static FloorInfo Floor(int id) => FactoryMgr.Instance.GetFacotryInfoFromID(1)!.GetFloorInfoFromID(id)!;

    private static UpgradeInfo Research(int index) =>
        UpgradeMgr.Instance.upgradeDic.Values.SelectMany(list => list).First(u => u.refUpgrade.Index == index);

    private static void Write(IPreferenceStore store, string key, string type, string kind)
    {
        switch (kind, type)
        {
            case ("wrong type", "string"): store.SetInt(key, 7); break;
            case ("wrong type", _): store.SetString(key, "7"); break;
            case ("NaN", "string"): store.SetString(key, "NaN"); break;
            case ("NaN", _): store.SetFloat(key, float.NaN); break;
            case ("+inf", "string"): store.SetString(key, "Infinity"); break;
            case ("+inf", _): store.SetFloat(key, float.PositiveInfinity); break;
            case ("-inf", "string"): store.SetString(key, "-1e400"); break;
            case ("-inf", _): store.SetFloat(key, float.NegativeInfinity); break;
            case ("negative", "string"): store.SetString(key, "-5"); break;
            case ("negative", "int"): store.SetInt(key, int.MinValue); break;
            case ("negative", _): store.SetFloat(key, -5); break;
            case ("huge", "string"): store.SetString(key, "9" + new string('9', 400)); break;
            case ("huge", "int"): store.SetInt(key, int.MaxValue); break;
            case ("huge", _): store.SetFloat(key, float.MaxValue); break;
            case ("empty", _): store.SetString(key, ""); break;
            case ("unicode", _): store.SetString(key, "金币\u0663\u200d🪙"); break;
            // As a newer build might write beside the keys this one knows.
            case ("unknown keys", _):
                store.SetInt(key + "#next", 3);
                store.SetFloat("next#" + key, 1.5f);
                store.SetString(key + "#note", "from a newer build");
                break;
        }
    }

    // Every key read by a fresh game, then by one where every value is 1 (floors open, workers hired, boosts held),
    // and the keys the index lists that only screens not built headless read.
    private static Dictionary<string, string> ReadAtStartup()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["MakeManSpeed"] = "int", ["HumanLifespan"] = "int", ["LastSignedTime"] = "string", ["SignInDay"] = "int",
            ["BestScore"] = "int",
        };
        var fresh = Play(new ReadKeys());
        var developed = new ReadKeys();
        foreach (var (key, type) in fresh)
        {
            if (type == "string")
                developed.SetString(key, "1");
            else
                developed.SetInt(key, 1);
        }
        foreach (var (key, type) in fresh.Concat(Play(developed)))
        {
            keys.TryAdd(key, type);
            if (key.StartsWith("FLOOR_LEVEL_", StringComparison.Ordinal))
                keys.TryAdd(FloorInfo.WORKER_COUNT + key["FLOOR_LEVEL".Length..], "int");
        }
        return keys;
    }

    private static Dictionary<string, string> Play(ReadKeys store)
    {
        using (var game = HeadlessGame.Start(store))
        {
            game.RunSeconds(Launch.AUTOSAVE_INTERVAL + 1);
            game.Quit();
        }
        return store.Types;
    }
}
